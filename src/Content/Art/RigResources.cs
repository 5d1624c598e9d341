using Engine.Core;
using Engine.Core.Startup;
using Engine.Motion.Skeletal;

namespace Content.Art;

/// <summary>Registers every rig file under "rigs/" of the packaged assets as "Rigs/&lt;name&gt;", read on first use.</summary>
public static class RigResources
{
    public const string PathPrefix = "Rigs/";

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        RigLoader.RegisterFolder(runtime.Resources, Path.Combine(runtime.Application.StreamingAssetsPath, "rigs"), PathPrefix);
}
