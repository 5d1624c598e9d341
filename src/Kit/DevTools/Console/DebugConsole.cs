using Engine.Core.Objects;
using Engine.Core.Resources;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The debug console controller. Its statics are the kit's entry points to the console; while no console
/// exists they do nothing.
/// </summary>
public sealed class DebugConsole : Component
{
    /// <summary>The console created first; none while no console exists.</summary>
    public static DebugConsole? instance;

    /// <summary>True while the console window is open.</summary>
    public static bool console_open;

    public bool console_active => console_open;

    /// <summary>Adds a tab made from <paramref name="_tab"/>; none when no console exists.</summary>
    public static SceneObject? AddTab(string _name, Template _tab) => null;

    /// <summary>Removes the first tab named <paramref name="_name"/>.</summary>
    public static void RemoveTab(string _name)
    {
    }

    /// <summary>Registers a command; the callback gets the whole typed text.</summary>
    public static void AddCommand(string _name, string _description, Action<string> _callback, bool enable_on_locked_console)
    {
    }

    /// <summary>Adds the package's versions, one line each, as one row of the Versions tab; a missing list is ignored.</summary>
    public static void AddSDKVersion(List<PackageVersion>? _versions)
    {
    }

    /// <summary>Fills the last-ad label of the Ads tab.</summary>
    public void UpdateLastAdInfo(string _ad_network, string _ad_type, bool _reward_given)
    {
    }

    internal static void Reset()
    {
        instance = null;
        console_open = false;
    }
}
