using Engine.Core;
using Engine.Core.Logging;

namespace NuvoKIDS;

/// <summary>
/// Loads asset bundles from "AssetBundles/" + platform folder in the packaged files. Bundles exist only on the
/// phone platforms; elsewhere every load logs "Platform not supported: " + the platform and gives none.
/// </summary>
public static class AssetBundlesWrapper
{
    public static Task<AssetBundle?> LoadAssetBundle(string _name) => Task.FromResult(LoadAssetBundleSync(_name));

    public static Task<AssetBundle?> GetAssetBundle(string _folder, string _name) => Task.FromResult(GetAssetBundleSync(_folder, _name));

    public static AssetBundle? LoadAssetBundleSync(string _name)
    {
        var folder = PlatformFolder();
        return folder is null ? null : GetAssetBundleSync(folder, _name);
    }

    /// <summary>This engine loads no bundles: the load fails and gives none.</summary>
    public static AssetBundle? GetAssetBundleSync(string _folder, string _name)
    {
        Log.Error("Platform not supported: " + Runtime.Current.Application.PlatformName);
        return null;
    }

    /// <summary>"CustomPlatform" on Android, "iOS" on iPhone; none elsewhere, logged.</summary>
    private static string? PlatformFolder()
    {
        var platform = Runtime.Current.Application.PlatformName;
        switch (platform)
        {
            case "Android":
                return "CustomPlatform";
            case "iOS":
                return "iOS";
            default:
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Platform not supported: {0}", platform));
                return null;
        }
    }
}
