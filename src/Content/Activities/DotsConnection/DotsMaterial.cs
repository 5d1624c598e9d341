using Content.Art;
using Engine.Core;
using Engine.Core.Startup;
using Engine.Drawing;

namespace Content.Activities.DotsConnection;

/// <summary>
/// "Materials/ScrollingLine": the dots' drawn line, a rounded dash repeated along the line and scrolled by its
/// "_ScrollingSpeed" (−20 while drawing: the dashes run towards the finger).
/// </summary>
public static class DotsMaterial
{
    public const string Path = "Materials/ScrollingLine";
    public const string DashSprite = "stroke_dash";
    public const float DrawingSpeed = -20f;

    /// <summary>Texels per SVG unit of the dash, as its sheet draws it.</summary>
    private const float DashScale = 2f;

    [OnEngineLoad]
    private static void Register(Runtime runtime) => runtime.Resources.Register(Path, () => Build(runtime));

    private static Material Build(Runtime runtime)
    {
        var material = new Material(Shader.Find(Shader.ScrollingLineName)!) { Name = "ScrollingLine" };
        material.SetFloat(LineRenderer.ScrollingSpeedProperty, DrawingSpeed);
        var file = System.IO.Path.Combine(runtime.Application.StreamingAssetsPath, "art", DotsBuilder.Sheet, DashSprite + ".svg");
        if (File.Exists(file))
            material.MainTexture = SvgRasteriser.Rasterise(File.ReadAllText(file), DashScale, DashSprite).ToTexture(DashSprite);
        return material;
    }

}
