using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ImGuiNET;
using Raylib_cs;
using Gui = ImGuiNET.ImGui;

namespace Engine.Desktop.Rendering.ImGui;

/// <summary>
/// Runs Dear ImGui (through ImGui.NET) on a raylib window: owns the GUI context and its font texture, feeds
/// it the mouse, wheel and keys from the window and the typed characters it is given, and draws its draw lists with rlgl (one batch per command,
/// clipped by its scissor rectangle). Screen coordinates are pixels from the top-left.
/// </summary>
public sealed class ImGuiBridge : IDisposable
{
    private readonly IntPtr _context;
    private uint _fontTexture;
    private bool _inFrame;

    /// <summary>Needs the window (and its GL context) to be open.</summary>
    public unsafe ImGuiBridge()
    {
        _context = Gui.CreateContext();
        Gui.SetCurrentContext(_context);
        var io = Gui.GetIO();
        // No layout file: the GUI must not write into the working folder.
        io.NativePtr->IniFilename = null;
        io.BackendFlags |= ImGuiBackendFlags.RendererHasVtxOffset;
        // Copy and paste in the GUI's text fields go through the window's clipboard.
        io.NativePtr->SetClipboardTextFn = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, sbyte*, void>)&SetClipboard;
        io.NativePtr->GetClipboardTextFn = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, sbyte*>)&GetClipboard;
        io.Fonts.AddFontDefault();
        UploadFonts();
        Gui.StyleColorsDark();
    }

    /// <summary>The GUI wanted the pointer in the last frame.</summary>
    public bool WantsPointer { get; private set; }

    /// <summary>The GUI wanted typed keys in the last frame.</summary>
    public bool WantsKeyboard { get; private set; }

    /// <summary>Hands the GUI typed characters (UTF-16); they reach its text fields in the next frame begun.</summary>
    public void AddTypedText(ReadOnlySpan<char> typed)
    {
        Gui.SetCurrentContext(_context);
        var io = Gui.GetIO();
        foreach (var c in typed)
            io.AddInputCharacterUTF16(c);
    }

    /// <summary>Starts a GUI frame for a screen of the given size, with the pointer at a screen point.</summary>
    public void BeginFrame(int width, int height, float deltaSeconds, Vector2 pointer)
    {
        Gui.SetCurrentContext(_context);
        var io = Gui.GetIO();
        io.DisplaySize = new Vector2(Math.Max(1, width), Math.Max(1, height));
        io.DisplayFramebufferScale = Vector2.One;
        io.DeltaTime = deltaSeconds > 0 ? deltaSeconds : 1f / 60f;
        FeedInput(io, pointer);
        Gui.NewFrame();
        _inFrame = true;
    }

    /// <summary>Ends the GUI frame and draws it into the current target.</summary>
    public void EndFrame()
    {
        if (!_inFrame)
        {
            return;
        }

        _inFrame = false;
        Gui.Render();
        var io = Gui.GetIO();
        WantsPointer = io.WantCaptureMouse;
        WantsKeyboard = io.WantCaptureKeyboard;
        Draw(Gui.GetDrawData());
    }

    public void Dispose()
    {
        if (_fontTexture != 0)
        {
            Rlgl.UnloadTexture(_fontTexture);
            _fontTexture = 0;
        }

        Gui.DestroyContext(_context);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void SetClipboard(IntPtr userData, sbyte* text) => Raylib.SetClipboardText(text);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe sbyte* GetClipboard(IntPtr userData) => Raylib.GetClipboardText();

    private unsafe void UploadFonts()
    {
        var io = Gui.GetIO();
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out var width, out var height, out _);
        _fontTexture = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        io.Fonts.SetTexID((IntPtr)_fontTexture);
        io.Fonts.ClearTexData();
    }

    private static void FeedInput(ImGuiIOPtr io, Vector2 pointer)
    {
        io.AddMousePosEvent(pointer.X, pointer.Y);
        io.AddMouseButtonEvent(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        io.AddMouseButtonEvent(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        io.AddMouseButtonEvent(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            io.AddMouseWheelEvent(wheel.X, wheel.Y);
        }

        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Ctrl, ctrl);
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Shift, shift);
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Alt, alt);
        foreach (var (raylibKey, guiKey) in ImGuiKeys.Map)
        {
            io.AddKeyEvent(guiKey, Raylib.IsKeyDown(raylibKey));
        }
    }

    private static unsafe void Draw(ImDrawDataPtr data)
    {
        if (data.CmdListsCount == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var origin = data.DisplayPos;
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var command = list.CmdBuffer[c];
                if (command.UserCallback != IntPtr.Zero || command.ElemCount == 0)
                {
                    continue;
                }

                var clip = command.ClipRect;
                Raylib.BeginScissorMode((int)(clip.X - origin.X), (int)(clip.Y - origin.Y),
                    (int)(clip.Z - clip.X), (int)(clip.W - clip.Y));
                DrawTriangles(list, command);
                Raylib.EndScissorMode();
            }
        }

        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    // After a flush the batch's draw is of the default kind, so Begin opens a triangle draw and the texture
    // set right after it stays on that draw.
    private static unsafe void DrawTriangles(ImDrawListPtr list, ImDrawCmdPtr command)
    {
        var vertices = (ImDrawVert*)list.VtxBuffer.Data;
        var indices = (ushort*)list.IdxBuffer.Data;
        var count = (int)command.ElemCount;
        var start = (int)command.IdxOffset;
        var offset = (int)command.VtxOffset;
        for (var done = 0; done < count;)
        {
            var chunk = Math.Min(count - done, 3 * 1000);
            Rlgl.DrawRenderBatchActive();
            Rlgl.CheckRenderBatchLimit(chunk);
            Rlgl.Begin(0x0004);
            Rlgl.SetTexture((uint)command.TextureId);
            for (var i = 0; i < chunk; i++)
            {
                var v = vertices[offset + indices[start + done + i]];
                var col = v.col;
                Rlgl.Color4ub((byte)col, (byte)(col >> 8), (byte)(col >> 16), (byte)(col >> 24));
                Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
                Rlgl.Vertex2f(v.pos.X, v.pos.Y);
            }

            Rlgl.End();
            done += chunk;
        }

        Rlgl.DrawRenderBatchActive();
    }
}
