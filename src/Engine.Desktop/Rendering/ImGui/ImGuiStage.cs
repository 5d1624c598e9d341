using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Drawing;
using Engine.Desktop.Input;
using Engine.Media.Input;
using Raylib_cs;

namespace Engine.Desktop.Rendering.ImGui;

/// <summary>
/// The desktop host's stage that draws the engine's <see cref="DevGui"/> windows with Dear ImGui over the
/// frame, and tells the engine whether the GUI wants the pointer and keys; while it is open the engine's
/// clipboard is the window's. When Dear ImGui's native library cannot be loaded, it logs one warning and the
/// windows stay inert.
/// </summary>
public sealed class ImGuiStage : IDesktopFrameStage, IDisposable
{
    private ImGuiBridge? _bridge;
    private ImGuiImmediateGui? _gui;
    private Action<Exception>? _report;

    public void Open(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The engine's clipboard is the window's (the console copies its rows there).
        runtime.Application.ClipboardWriter = static text => Raylib.SetClipboardText(text);
        runtime.Application.ClipboardReader = static () => Raylib.GetClipboardText_() ?? "";
        try
        {
            _bridge = new ImGuiBridge();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // The dev GUI is a tool: without its native library the game runs on, with the windows inert.
            runtime.Log.Warning($"Developer GUI unavailable: Dear ImGui's native library could not be loaded ({e.GetType().Name}).");
            return;
        }

        var gui = new ImGuiImmediateGui();
        _gui = gui;
        _report = e =>
        {
            gui.CloseOpenScopes();
            runtime.Log.Exception(e);
        };
        DevGui.Of(runtime).HasBackend = true;
    }

    public void Draw(Runtime runtime, DesktopView view)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var gui = DevGui.Of(runtime);
        if (_bridge is null || _report is null || !gui.Visible || gui.Windows.Count == 0)
        {
            gui.WantsPointer = false;
            gui.WantsKeyboard = false;
            gui.ClearHeldTypedText();
            return;
        }

        // The GUI gets what was typed this frame: the game's share from the engine's input (the input stage
        // has drained the window's queue by now) and what the input stage kept back for the GUI.
        _bridge.AddTypedText(InputSystem.Of(runtime).TypedText);
        _bridge.AddTypedText(gui.HeldTypedText);
        gui.ClearHeldTypedText();
        _bridge.BeginFrame(view.ScreenWidth, view.ScreenHeight, runtime.Time.UnscaledDeltaTime, DesktopPointer.Current(view));
        try
        {
            gui.DrawWindows(_gui!, _report);
            _gui!.CloseOpenScopes();
        }
        finally
        {
            _bridge.EndFrame();
        }

        gui.WantsPointer = _bridge.WantsPointer;
        gui.WantsKeyboard = _bridge.WantsKeyboard;
    }

    public void Close(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Application.ClipboardWriter = null;
        runtime.Application.ClipboardReader = null;
        DevGui.Of(runtime).HasBackend = false;
        Dispose();
    }

    /// <summary>Frees the GUI's context and the bridge's textures; <see cref="Close"/> does it too.</summary>
    public void Dispose()
    {
        _gui?.Dispose();
        _gui = null;
        _bridge?.Dispose();
        _bridge = null;
    }
}
