namespace NuvoKIDS;

/// <summary>Gets the outcome of a write or append.</summary>
public delegate void OnFileSavedCallback(FileTaskCode _code);
