using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using ImGuiNET;

namespace Demos;

/// <summary>The gallery's developer window: what the drawing module holds this frame, through the dev GUI.</summary>
internal sealed class GalleryDevWindow
{
    private readonly Runtime _runtime;
    private readonly Engine.Drawing.Fonts.Font? _font;

    public GalleryDevWindow(Runtime runtime, Engine.Drawing.Fonts.Font? font)
    {
        _runtime = runtime;
        _font = font;
    }

    public void Draw()
    {
        var drawing = DrawingSystem.Of(_runtime);
        ImGui.SetNextWindowPos(new Vector2(20, 150), ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowSize(new Vector2(250, 110), ImGuiCond.FirstUseEver);
        if (ImGui.Begin("Drawing"))
        {
            ImGui.TextUnformatted($"cameras {drawing.Cameras.Count}, renderers {drawing.Renderers.Count}");
            ImGui.TextUnformatted($"draws {drawing.List.Commands.Count}, vertices {drawing.List.Geometry.VertexCount}");
            if (_font is not null)
            {
                ImGui.TextUnformatted($"font atlas {_font.Texture.Width}x{_font.Texture.Height}");
            }
        }

        ImGui.End();
    }
}
