/*
 * Checks how the kit's settings are read from JSON and passed on to the engine's runtime options.
 * Two tests use files in a temporary folder: one with varying report URLs, one that does not
 * exist. The last loads the settings file kept in the repository, so it fails when that file is
 * edited inconsistently.
 */
using Engine.Core;
using Engine.Testing;
using Kit.Testing;
using NuvoKIDS;

namespace Kit.Tests.Sdk;

public sealed class KitSettingsTests : IDisposable
{
    private readonly KitHost _kit = new();
    private readonly TempFolder _folder = new("settings");

    public void Dispose()
    {
        _kit.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("https://api.example.com", "https://api.example.com")]
    [InlineData("http://api.example.com", "")]
    [InlineData("not a url", "")]
    public void Only_https_error_report_urls_are_kept(string url, string kept)
    {
        var path = _folder.File("app_settings.json");
        // The URL is pasted into the JSON unescaped, so test values must not hold quotes or
        // backslashes.
        File.WriteAllText(path, "{\"bundle_id\":\"com.a.b\",\"version\":\"2.0.1\",\"version_code\":2000001,\"error_report_base_url\":\"" + url + "\"}");

        var settings = KitSettings.Load(path);

        // A rejected URL becomes an empty string while the other fields still load, so one bad
        // value does not discard the file.
        Assert.Equal(kept, settings.error_report_base_url);
        Assert.Equal(2_000_001, settings.version_code);
        var options = settings.ApplyTo(new RuntimeOptions { PersistentDataPath = _folder.Path });
        Assert.Equal(("com.a.b", "2.0.1"), (options.BundleId, options.Version));
    }

    [Fact]
    public void A_missing_file_gives_empty_settings_and_one_error()
    {
        var settings = KitSettings.Load(_folder.File("none.json"));

        Assert.Equal("", settings.error_report_base_url);
        // A missing file does not throw; the error is read from the host's log, which is why a kit
        // runs in this class.
        Assert.Single(_kit.Host.Log.Messages(Engine.Core.Logging.LogKind.Error));
    }

    [Fact]
    public void The_packaged_settings_file_is_complete_and_its_version_code_matches_its_version()
    {
        var path = Path.Combine(RepositoryRoot(), "assets", KitSettings.FILE_PATH);

        var settings = KitSettings.Load(path);

        Assert.NotEqual("", settings.bundle_id);
        Assert.Matches("^[0-9]+$", settings.production_app_id);
        Assert.Matches("^[0-9]+$", settings.app_id);
        Assert.StartsWith("https://", settings.error_report_base_url, StringComparison.Ordinal);
        // Version and code must be changed together: 2.0.1, for example, goes with 2000001.
        Assert.Equal(SystemUtils.ConvertVersionStringToCode(settings.version), settings.version_code);
    }

    /// <summary>
    /// Walks up from the test binaries until a folder holds the solution file, so it does not
    /// depend on build depth; past the drive's root the folder is null and it throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "DuckCamp.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }
}
