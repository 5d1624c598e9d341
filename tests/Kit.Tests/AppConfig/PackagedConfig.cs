/*
 * Finds the repository root by walking up from the test output folder until DuckCamp.slnx turns
 * up, so the depth of the build folder does not matter; if no parent holds that file, Path throws.
 */
namespace Kit.Tests.Configuration;

/// <summary>The packaged configuration file of the repository.</summary>
public static class PackagedConfig
{
    public static string Path
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(System.IO.Path.Combine(folder.FullName, "DuckCamp.slnx")))
                    return System.IO.Path.Combine(folder.FullName, "assets", "config", "app_config.android.json");
            }
            throw new InvalidOperationException("The repository root was not found.");
        }
    }

    public static string Text() => File.ReadAllText(Path);
}
