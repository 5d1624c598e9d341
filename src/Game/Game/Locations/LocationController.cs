using Engine.Core;
using Engine.Core.Objects;
using Engine.Drawing.Kit;

namespace Corvani;

/// <summary>
/// The location of the loaded scene, as far as the activities at a segment's end need it: its name (the scene's
/// name, the root of its stored keys) and the current segment. The walk, the segments and the stored progress
/// join it with the linear locations.
/// </summary>
public class LocationController : Component
{
    /// <summary>The scene's name.</summary>
    public string LocationName = "";

    /// <summary>The location's camera, through which pointer positions become world points.</summary>
    public KitCamera? MainCamera;

    protected int _currentSegmentIndex;

    /// <summary>The controller of the loaded scene; none once it is destroyed.</summary>
    public static LocationController? Instance { get; private set; }

    public int CurrentSegmentIndex => _currentSegmentIndex;

    /// <summary>The build index of the scene named <see cref="LocationName"/> (-1 when none is registered).</summary>
    public int LevelIndex => Runtime.Scenes.GetBuildIndex(LocationName);

    /// <summary>The build index of the current location's scene, -1 without one.</summary>
    internal static int CurrentLevelIndex => Instance.IsAlive() ? Instance!.LevelIndex : -1;

    /// <summary>The current location's segment, 0 without one.</summary>
    internal static int CurrentStageIndex => Instance.IsAlive() ? Instance!.CurrentSegmentIndex : 0;

    /// <summary>The current location's name, empty without one.</summary>
    internal static string CurrentLocationName => Instance.IsAlive() ? Instance!.LocationName : "";

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    internal static void Reset() => Instance = null;
}
