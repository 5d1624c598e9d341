namespace Engine.Drawing.Kit;

/// <summary>How a kit camera sizes its view.</summary>
public enum KitCameraSizing
{
    /// <summary>The view is 2 × orthographic size high in world units, whatever the screen.</summary>
    OrthographicSize = 0,

    /// <summary>One world unit is <see cref="KitCamera.PixelsPerMeter"/> pixels of the native resolution, whose height fills the screen.</summary>
    PixelsPerMeter = 1,
}
