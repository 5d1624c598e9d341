/*
 * Walks from the test's base directory up to the root and returns the first existing match, so the
 * nearest folder wins; Bytes relies on Path and throws likewise when nothing is found.
 */
namespace Engine.Tests.Drawing;

/// <summary>Finds files of the repository (fonts, art) from the test's output folder.</summary>
internal static class RepositoryFiles
{
    public static string Path(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"No {relative} above {AppContext.BaseDirectory}.");
    }

    public static byte[] Bytes(string relative) => File.ReadAllBytes(Path(relative));
}
