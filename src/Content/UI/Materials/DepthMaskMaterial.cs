using Corvani.UI.Controls;
using Engine.Core;
using Engine.Core.Startup;
using Engine.Drawing;

namespace Content.UI.Materials;

/// <summary>Registers "Materials/DepthMask": the depth-only material that the UI's masks are drawn with.</summary>
public static class DepthMaskMaterial
{
    [OnEngineLoad]
    private static void Register(Runtime runtime) =>
        runtime.Resources.Register(Mask.MaterialPath, () => new Material(Shader.Find(Shader.DepthMaskName)!) { Name = "DepthMask" });
}
