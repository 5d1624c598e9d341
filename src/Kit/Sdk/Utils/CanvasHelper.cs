using Engine.Core.Objects;

namespace NuvoKIDS;

/// <summary>Scene-authored canvas values with no behaviour of their own.</summary>
public sealed class CanvasHelper : Component
{
    public Transform? safeAreaRect;
    public ScreenOrientation orientation;

    public enum ScreenOrientation
    {
        Portrait = 1,
        PortraitUpsideDown = 2,
        LandscapeLeft = 3,
        LandscapeRight = 4,
        AutoRotation = 5,
    }
}
