using Engine.Drawing;

namespace Corvani.UI.Extensions;

/// <summary>Culling-mask edits on a camera; the mutators return the camera.</summary>
public static class CameraExtensions
{
    /// <summary>ORs <paramref name="layer"/> into the mask; the integer is a bit mask, not a layer number.</summary>
    public static Camera AddCullingMask(this Camera camera, int layer)
    {
        camera.CullingMask |= layer;
        return camera;
    }

    /// <summary>Adds the bit of the named layer (an unknown name is layer −1, so bit 31).</summary>
    public static Camera AddCullingMask(this Camera camera, string layerName) => camera.AddCullingMask(Bit(layerName));

    public static Camera AddCullingMask(this Camera camera, int[] layers)
    {
        foreach (var layer in layers)
            camera.AddCullingMask(layer);
        return camera;
    }

    public static Camera AddCullingMask(this Camera camera, string[] layerNames)
    {
        foreach (var name in layerNames)
            camera.AddCullingMask(name);
        return camera;
    }

    public static Camera RemoveCullingMask(this Camera camera, int layer)
    {
        camera.CullingMask &= ~layer;
        return camera;
    }

    public static Camera RemoveCullingMask(this Camera camera, string layerName) => camera.RemoveCullingMask(Bit(layerName));

    public static Camera RemoveCullingMask(this Camera camera, int[] layers)
    {
        foreach (var layer in layers)
            camera.RemoveCullingMask(layer);
        return camera;
    }

    public static Camera RemoveCullingMask(this Camera camera, string[] layerNames)
    {
        foreach (var name in layerNames)
            camera.RemoveCullingMask(name);
        return camera;
    }

    /// <summary>Whether the mask shares the bits, read as a signed number greater than zero (so bit 31 alone is false).</summary>
    public static bool ContainsCullingMask(this Camera camera, int layer) => (camera.CullingMask & layer) > 0;

    public static bool ContainsCullingMask(this Camera camera, string layerName) => camera.ContainsCullingMask(Bit(layerName));

    private static int Bit(string layerName) => 1 << (Layers.NameToLayer(layerName) & 31);
}
