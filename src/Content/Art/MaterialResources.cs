using Engine.Core;
using Engine.Core.Startup;
using Engine.Drawing;

namespace Content.Art;

/// <summary>The game's packaged materials: "Materials/DepthMask", the depth-only material of the UI's masks.</summary>
public static class MaterialResources
{
    public const string DepthMask = "Materials/DepthMask";

    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Resources.Register(DepthMask, () => new Material(Shader.Find(Shader.DepthMaskName)!) { Name = "DepthMask" });
}
