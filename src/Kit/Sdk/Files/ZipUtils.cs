/*
 * Packs folders into zip archives and unpacks archives entry by entry. The Zip and Extract methods
 * are the outer layer: they turn the expected file and format exceptions into a logged error and
 * false. Beneath them the ExtractTo methods let exceptions through, so a direct caller must handle
 * them. Control runs from an archive to each of its entries, where the target path is checked
 * before the entry's data is written. No state is kept between calls.
 */
using System.IO.Compression;
using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>Zips folders and extracts archives; an entry that would land outside the destination stops the extraction.</summary>
public static class ZipUtils
{
    private const int BUFFER_SIZE = 4096;

    public static bool Zip(string _source_folder_path, string _destination_zip_path, CompressionLevel _compression_level, bool _include_base_directory)
    {
        try
        {
            // An archive already present at the destination path raises an IOException, so the
            // result is false and the old file is kept.
            ZipFile.CreateFromDirectory(_source_folder_path, _destination_zip_path, _compression_level, _include_base_directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("ZipUtils::Zip, Failed zipping folder with message: " + e.Message);
            return false;
        }
    }

    /// <summary>Extracts the archive file into the folder without overwriting; entries done before a failure stay.</summary>
    public static bool Extract(string _archive_path, string _destination_folder)
    {
        try
        {
            ExtractToDirectory(_archive_path, _destination_folder);
            // InvalidDataException is listed by itself below because it does not derive from
            // IOException; without it a corrupt archive would throw instead of returning false.
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            Log.Error("ZipUtils::Extract, Failed unzipping archive with message: " + e.Message + ", Stack: " + e.StackTrace);
            return false;
        }
    }

    /// <summary>Extracts a zip read from the stream, which stays open, without overwriting.</summary>
    public static bool Extract(Stream _stream, string _destination_folder)
    {
        try
        {
            using var archive = new ZipArchive(_stream, ZipArchiveMode.Read, leaveOpen: true);
            ExtractToDirectory(archive, _destination_folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            Log.Error("ZipUtils::Extract, Failed unzipping archive with message: " + e.Message);
            return false;
        }
    }

    public static void ExtractToDirectory(string _archive_path, string _destination_directory_name, bool _overwrite_files = false)
    {
        using var archive = ZipFile.OpenRead(_archive_path);
        ExtractToDirectory(archive, _destination_directory_name, _overwrite_files);
    }

    /// <summary>Extracts every entry in archive order; failures propagate.</summary>
    public static void ExtractToDirectory(ZipArchive _source, string _destination_directory_name, bool _overwrite_files = false)
    {
        ArgumentNullException.ThrowIfNull(_source);
        // When two entries resolve to the same file, the second one fails unless overwriting is
        // on, in which case the later entry wins.
        foreach (var entry in _source.Entries)
            ExtractRelativeToDirectory(entry, _destination_directory_name, _overwrite_files);
    }

    /// <summary>Extracts one entry below the folder; a name that resolves outside it fails and writes nothing.</summary>
    public static void ExtractRelativeToDirectory(ZipArchiveEntry _source, string _destination_directory_name, bool _overwrite = false)
    {
        ArgumentNullException.ThrowIfNull(_source);
        ArgumentNullException.ThrowIfNull(_destination_directory_name);
        var root = Directory.CreateDirectory(_destination_directory_name).FullName;
        // The closing separator makes the prefix test stop at a folder boundary. With root
        // "/data/out/", the entry "../out2/a" resolves to "/data/out2/a" and is refused, though it
        // does start with "/data/out".
        if (!root.EndsWith(Path.DirectorySeparatorChar))
            root += Path.DirectorySeparatorChar;
        // GetFullPath collapses ".." parts before the comparison, and Combine drops the root when
        // the entry name is itself rooted, so the check must look at this final path.
        var target = Path.GetFullPath(Path.Combine(root, _source.FullName));
        if (!target.StartsWith(root, StringComparison.Ordinal))
            throw new IOException("Extracting entry " + _source.FullName + " would write outside the destination folder.");
        // An entry name ending in a separator, such as "img/", stands for a folder and leaves no
        // file name, so only the directory is made.
        if (Path.GetFileName(target).Length == 0)
        {
            Directory.CreateDirectory(target);
            return;
        }
        // An archive may hold "img/a.png" without an entry for "img/", and opening a FileStream
        // does not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        ExtractToFile(_source, target, _overwrite);
    }

    /// <summary>Writes the entry's data to the file (create-new unless <paramref name="_overwrite"/>), then its time stamp.</summary>
    public static void ExtractToFile(ZipArchiveEntry _source, string _destination_file_name, bool _overwrite)
    {
        ArgumentNullException.ThrowIfNull(_source);
        ArgumentNullException.ThrowIfNull(_destination_file_name);
        // Both streams close at the end of this statement, before the time stamp is set, since a
        // later flush would change the write time again.
        using (var output = new FileStream(_destination_file_name, _overwrite ? FileMode.Create : FileMode.CreateNew, FileAccess.Write, FileShare.None, BUFFER_SIZE))
        using (var input = _source.Open())
            input.CopyTo(output);
        try
        {
            File.SetLastWriteTime(_destination_file_name, _source.LastWriteTime.DateTime);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The time stamp is a nicety.
        }
    }
}
