using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Media.Input;
using Engine.Testing.Gui;
using Kit.Testing;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;
using Console = NuvoKIDS.Utils.Debug.Console.Console;

namespace Kit.Tests.DevTools;

/// <summary>
/// The kit with a debug console placed in its scene, its developer windows drawn into a recording GUI after
/// every step, the access code "duck-code", and the pointer driven through the engine's input queue.
/// </summary>
internal sealed class ConsoleHost : IDisposable
{
    public const string Code = "duck-code";

    public ConsoleHost(bool placeConsole = true, KitHostOptions? options = null)
    {
        Kit = new KitHost(options ?? new KitHostOptions { FirstScene = KitStartup.DEMO_SCENE });
        if (placeConsole)
            PlaceConsole();
    }

    public KitHost Kit { get; }

    public RecordingImmediateGui Gui { get; } = new();

    public DebugConsole Controller => DebugConsole.instance ?? throw new InvalidOperationException("No console.");

    public Console Window => Controller.console!;

    public InputQueue Input => InputSystem.Of(Kit.Runtime).Queue;

    /// <summary>
    /// Places the console once the kit's start-up has settled (its configuration loads in the background and
    /// logs as it goes), so that the records a test makes follow each other.
    /// </summary>
    public void PlaceConsole()
    {
        Kit.Host.RunUntil(() => AppConfig.state is AppConfig.STATE_LOADED or AppConfig.STATE_FAILED or AppConfig.STATE_DISABLED, 60);
        Kit.Host.RunFrames(60);
        var console = Kit.Runtime.Resources.Instantiate(DebugConsole.TEMPLATE)!;
        console.GetComponent<DebugConsole>()!.KEY = DebugConsoleKey.Digest(Code);
        Frame();
    }

    /// <summary>One engine step, then the developer windows drawn into <see cref="Gui"/>.</summary>
    public void Frame(float delta = 1f / 60f)
    {
        Gui.BeginFrame();
        Kit.Host.Step(delta);
        DevGui.Of(Kit.Runtime).DrawWindows(Gui, e => throw new InvalidOperationException("A window failed.", e));
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 1f / 60f)
            Frame();
    }

    /// <summary>A press and release at a screen point (origin bottom-left), over two frames.</summary>
    public void Press(Vector2 position)
    {
        Input.Click(position);
        Frames(2);
    }

    /// <summary>A press on the hidden button in the top-right corner.</summary>
    public void PressHiddenButton() =>
        Press(new Vector2(Kit.Runtime.Screen.Width - 10, Kit.Runtime.Screen.Height - 10));

    /// <summary>Types a text into the console's field and ends the editing.</summary>
    public void Submit(string text)
    {
        Gui.Submit(ConsoleWindow.FIELD_LABEL, text);
        Frame();
    }

    public void Unlock()
    {
        for (var i = 0; i < DebugConsole.CLICK_THRESHOLD; i++)
            PressHiddenButton();
        Frame();
        Submit(Code);
    }

    public ContentText Logs => Window.content_logs!;

    public void ShowTab(string name) =>
        Window.ShowCustomTab(Window.custom_tabs.First(t => t.Name == Console.TAB_PREFIX + name));

    public void Dispose() => Kit.Dispose();
}
