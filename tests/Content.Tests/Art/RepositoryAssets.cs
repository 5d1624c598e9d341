/*
 * Walks up from the test's base directory and returns the first assets folder that has an art
 * folder inside, passing over any assets folder without one; reaching the root without a match
 * throws.
 */
namespace Content.Tests.Art;

/// <summary>The repository's assets folder, found from the test's output folder.</summary>
internal static class RepositoryAssets
{
    public static string Folder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "art")))
                {
                    return candidate;
                }
            }

            throw new DirectoryNotFoundException("No assets/art above " + AppContext.BaseDirectory);
        }
    }
}
