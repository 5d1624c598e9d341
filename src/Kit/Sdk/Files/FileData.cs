namespace NuvoKIDS;

/// <summary>One file request and its result; after a failure <see cref="contents"/> describes it.</summary>
public sealed class FileData
{
    public FileData(string path, string contents, OnFileSavedCallback? callback)
    {
        this.path = path;
        this.contents = contents;
        write_callback = callback;
    }

    public FileData(string path, OnFileReadCallback? callback)
    {
        this.path = path;
        contents = "";
        read_callback = callback;
    }

    public string path;
    public string contents;
    public FileTaskCode code;
    public OnFileSavedCallback? write_callback;
    public OnFileReadCallback? read_callback;
}
