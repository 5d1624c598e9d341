namespace ContactSheet;

/// <summary>Finds the repository's assets folder (the one holding art/) from a folder inside the repository.</summary>
public static class AssetsFolder
{
    public static string? FindUpwards(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }
        return null;
    }
}
