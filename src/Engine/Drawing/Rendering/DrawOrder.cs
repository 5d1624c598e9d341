namespace Engine.Drawing.Rendering;

/// <summary>
/// The order of commands within a camera: depth masks first, then sorting layer, then sorting order (both
/// ascending), then distance from the camera, farthest first; remaining ties keep the order the renderers
/// were gathered in.
/// </summary>
public static class DrawOrder
{
    public static int Compare(DrawCommand a, DrawCommand b)
    {
        var maskA = a.Shader == ShaderKind.DepthMask ? 0 : 1;
        var maskB = b.Shader == ShaderKind.DepthMask ? 0 : 1;
        if (maskA != maskB)
        {
            return maskA.CompareTo(maskB);
        }

        if (a.SortingLayer != b.SortingLayer)
        {
            return a.SortingLayer.CompareTo(b.SortingLayer);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        var byDistance = b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Sequence.CompareTo(b.Sequence);
    }
}
