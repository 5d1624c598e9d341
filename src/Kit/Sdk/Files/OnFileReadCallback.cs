namespace NuvoKIDS;

/// <summary>Gets the outcome of a read and, on success, the file's text (else an empty text).</summary>
public delegate void OnFileReadCallback(FileTaskCode _code, string _text);
