using System.Numerics;
using Corvani.UI.Layout;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Drawing.Rendering;
using Engine.Mathematics;

namespace Content.Building;

/// <summary>Cameras ten units in front of the scene, looking at it.</summary>
public static class Cameras
{
    private static readonly Vector3 Position = new(0, 0, -10);

    /// <summary>A camera that clears to <paramref name="background"/> (or keeps the colour and clears depth, by <paramref name="clear"/>).</summary>
    public static Camera Add(string name, Color background, int cullingMask = -1, float depth = 0f,
        CameraClear clear = CameraClear.SolidColor, int layer = 0)
    {
        var camera = SceneNodes.Add(name, at: Position, layer: layer).AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = cullingMask;
        camera.ClearFlags = clear;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>
    /// A UI camera that sees only <paramref name="layer"/>: 7.2 units tall for a 1280 x 720 screen (100 pixels a unit),
    /// with the UI's pointer input.
    /// </summary>
    public static Camera Ui(string name, int layer, Color background, float depth = 0f, CameraClear clear = CameraClear.SolidColor)
    {
        var camera = Add(name, background, 1 << layer, depth, clear, layer);
        var kit = camera.SceneObject.AddComponent<KitCamera>();
        kit.OrthographicSize = 3.6f;
        kit.NativeResolution = new Vector2(1280, 720);
        camera.SceneObject.AddComponent<UICamera>();
        return camera;
    }
}
