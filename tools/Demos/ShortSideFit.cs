using Engine.Core.Objects;
using Engine.Drawing;

namespace Demos;

/// <summary>Keeps <see cref="Units"/> world units across the shorter side of the screen, in landscape and portrait.</summary>
public sealed class ShortSideFit : Component
{
    public float Units { get; set; } = 10f;

    protected override void OnLateUpdate()
    {
        var screen = Runtime.Screen;
        if (GetComponent<Camera>() is not { } camera || screen.Width <= 0 || screen.Height <= 0)
            return;
        camera.OrthographicSize = Units / 2f * Math.Max(1f, (float)screen.Height / screen.Width);
    }
}
