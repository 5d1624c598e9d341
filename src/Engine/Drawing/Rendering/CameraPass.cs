using System.Numerics;
using Engine.Mathematics;

namespace Engine.Drawing.Rendering;

/// <summary>One camera's part of a frame: its matrices, viewport in pixels, clear and its commands in order.</summary>
public readonly record struct CameraPass(
    object Source,
    float Depth,
    Matrix4x4 ViewProjection,
    Rect PixelRect,
    CameraClear Clear,
    Color Background,
    int FirstCommand,
    int CommandCount);
