using Engine.Core.Objects;
using NuvoKIDS;
using NuvoKIDS.Utils.Debug.Console;

namespace Demos.DevTools;

/// <summary>
/// Opens the demo's console on one tab once the console has started (a demo shortcut: players unlock it with
/// the hidden button and the access code).
/// </summary>
internal sealed class ConsoleTabDemo : Component
{
    public string tab = "";

    private bool _done;

    protected override void OnUpdate()
    {
        if (_done || GetComponent<DebugConsole>() is not { console: { } window } controller)
            return;
        _done = true;
        controller.Show();
        if (window.custom_tabs.Find(t => t.Name == NuvoKIDS.Utils.Debug.Console.Console.TAB_PREFIX + tab) is { } shown)
            window.ShowCustomTab(shown);
    }
}
