/*
 * Checks where the application's data folder and preferences file are placed, for a normal user
 * and for an explicit data directory. The environment lookup and home folder are passed in, so the
 * machine's own settings play no part.
 */
using Engine.Desktop.Hosting;

namespace App.Tests.Hosting;

public class AppFoldersTests
{
    /// <summary>
    /// Only an absolute XDG path is used. An unset, empty or relative one falls back to the default
    /// below the home folder, so "relative/data" gives "/home/u/.local/share/duckcamp".
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/u/.local/share/duckcamp", "/home/u/.config/duckcamp/preferences.json")]
    [InlineData("/xdg/data", "/xdg/config", "/xdg/data/duckcamp", "/xdg/config/duckcamp/preferences.json")]
    [InlineData("", "", "/home/u/.local/share/duckcamp", "/home/u/.config/duckcamp/preferences.json")]
    [InlineData("relative/data", "relative/config", "/home/u/.local/share/duckcamp", "/home/u/.config/duckcamp/preferences.json")]
    public void User_folders_follow_the_xdg_rules(string? dataHome, string? configHome, string data, string preferences)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["XDG_CONFIG_HOME"] = configHome };

        var folders = AppFolders.ForUser("duckcamp", name => environment.GetValueOrDefault(name), "/home/u", useXdg: true);

        Assert.Equal(new AppFolders(data, preferences), folders);
    }

    [Fact]
    public void Data_dir_holds_both_roots_apart()
    {
        var folders = AppFolders.Under("/tmp/run");

        Assert.Equal(new AppFolders("/tmp/run/data", "/tmp/run/config/preferences.json"), folders);
    }
}
