namespace NuvoKIDS;

/// <summary>A bundle of engine assets loaded from the packaged files; this engine has none, so none is ever made.</summary>
public sealed class AssetBundle
{
    private AssetBundle()
    {
    }
}
