/*
 * Renders the console from state held elsewhere: Draw reads the DebugConsole passed to the
 * constructor and hands clicks and typed text back to it or to its Console. The main window and
 * the field are checked separately, so either can appear without the other. Inside the main window
 * the tab bar comes before the content, and the shown tab is looked up again after the bar. The
 * tab's content is drawn by the IConsoleTab components found on it. The array and list fields are
 * buffers refilled while drawing and carry no state between calls.
 */
using System.Numerics;
using Engine.Drawing.Gui;
using Engine.Mathematics;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// Draws the console in the developer GUI: while the window is open, the game info line, the indicator, the
/// tab bar and the shown tab; while the field is shown (to unlock, or as the command line), the field.
/// </summary>
public sealed class ConsoleWindow : IDevGuiWindow
{
    public const string TITLE = "Debug Console";
    public const string FIELD_TITLE = "Console Field";
    public const string FIELD_LABEL = "console_input";
    public const string SHOW_HIDE_LABEL = "Tabs";

    private static readonly Color InfoColor = new(0.8f, 0.86f, 0.9f);

    private readonly DebugConsole _controller;
    private readonly Vector2[] _indicator = new Vector2[6];
    private readonly List<IConsoleTab> _tabParts = [];

    public ConsoleWindow(DebugConsole controller) => _controller = controller;

    public void Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (_controller.IsDestroyed)
            return;
        var screen = _controller.Runtime.Screen;
        if (_controller.consoleContainer is { ActiveInHierarchy: true } && _controller.console is { } window)
            DrawWindow(gui, window, new Vector2(screen.Width, screen.Height));
        if (_controller.input is { } input && input.SceneObject.ActiveInHierarchy)
            DrawField(gui, new Vector2(screen.Width, screen.Height));
    }

    private void DrawWindow(IImmediateGui gui, Console window, Vector2 screen)
    {
        // The window leaves 20 pixels on either side and ends at least 90 above the screen's
        // bottom, where the field starts at 70. An 800 by 600 screen gives 760 by 470; a larger
        // one stops at 760 by 540.
        var size = new Vector2(MathF.Min(760, screen.X - 40), MathF.Min(540, screen.Y - 130));
        if (gui.BeginWindow(TITLE, new Vector2(20, 40), size, GuiWindowFlags.None))
        {
            DrawIndicator(gui, window);
            gui.Text(_controller.txtGameInfo, InfoColor);
            DrawTabBar(gui, window);
            if (window.ShownTab() is { } tab)
            {
                _tabParts.Clear();
                tab.GetComponents(_tabParts);
                for (var i = 0; i < _tabParts.Count; i++)
                    _tabParts[i].DrawTab(gui);
            }
        }
        // EndWindow runs whatever BeginWindow returned; only the content depends on that result.
        gui.EndWindow();
    }

    private void DrawIndicator(IImmediateGui gui, Console window)
    {
        if (!window.warningShown)
            return;
        // A square in the window's top-right corner.
        var corner = gui.WindowPosition + new Vector2(gui.WindowSize.X - 34, 28);
        const float side = 20f;
        // Two triangles of three points each share the diagonal, so two corners appear twice. In a
        // window 760 wide the square spans 726 to 746 from the left edge.
        _indicator[0] = corner;
        _indicator[1] = corner + new Vector2(side, 0);
        _indicator[2] = corner + new Vector2(side, side);
        _indicator[3] = corner + new Vector2(side, side);
        _indicator[4] = corner + new Vector2(0, side);
        _indicator[5] = corner;
        gui.Triangles(_indicator, window.warningColor);
    }

    private static void DrawTabBar(IImmediateGui gui, Console window)
    {
        // Read once before the loop, so a click handled halfway does not move the highlight for
        // the buttons that follow in this pass.
        var shown = window.ShownTab();
        var first = true;
        for (var i = 0; i < window.custom_tabs_buttons.Count; i++)
        {
            var button = window.custom_tabs_buttons[i];
            if (!button.ActiveSelf || button.IsDestroyed || button.GetComponent<TabButton>() is not { } tabButton)
                continue;
            if (!first)
                gui.SameLineIfFits(tabButton.label);
            // Cleared only by a button that is drawn: skipped entries do not count, and the first
            // visible one starts the line.
            first = false;
            if (gui.Selectable(tabButton.label, tabButton.tab == shown, i) && tabButton.tab is { } tab)
                window.ShowCustomTab(tab);
        }
        if (!first)
            gui.SameLineIfFits(SHOW_HIDE_LABEL, button: true);
        // The tab buttons pass their list index from 0 up, so -1 cannot coincide with one of them.
        if (gui.Button(SHOW_HIDE_LABEL, -1))
            window.ShowHideButtons();
    }

    private void DrawField(IImmediateGui gui, Vector2 screen)
    {
        var width = MathF.Min(520, screen.X - 40);
        if (gui.BeginWindow(FIELD_TITLE, new Vector2(20, screen.Y - 70), new Vector2(width, 50), GuiWindowFlags.Pinned | GuiWindowFlags.NoTitle))
        {
            if (gui.InputLine(FIELD_LABEL, _controller.input_field))
                _controller.onInputFieldChange(_controller.input_field.Text);
        }
        gui.EndWindow();
    }
}
