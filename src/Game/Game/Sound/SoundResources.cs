using Engine.Core;
using Engine.Core.Logging;
using Engine.Media.Audio;

namespace Corvani;

/// <summary>
/// The sound table, the packaged asset "Sounds": its groups and entries, indexed by <see cref="Init"/> into one
/// list per group and one entry per id (the first entry keeps an id that appears twice).
/// </summary>
public sealed class SoundResources
{
    public const string ResourcePath = "Sounds";

    private static SoundResources? _instance;

    private readonly Dictionary<SoundGroup, List<SoundClip>> _soundsByGroup = [];
    private readonly Dictionary<int, SoundClip> _soundByName = [];
    private readonly HashSet<int> _reportedMissing = [];

    public SoundResources(IEnumerable<SoundGroup>? groups = null, IEnumerable<SoundClip>? sounds = null)
    {
        Groups = groups?.ToList() ?? [];
        SoundsList = sounds?.ToList() ?? [];
    }

    /// <summary>The table of this engine, loaded on first use; an empty one (logged) when the resources hold none.</summary>
    public static SoundResources Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = Runtime.Current.Resources.Load<SoundResources>(ResourcePath);
                if (_instance is null)
                {
                    _instance = new SoundResources();
                    Log.Error("Created new Sounds");
                }
            }
            return _instance;
        }
    }

    public List<SoundGroup> Groups { get; }

    public List<SoundClip> SoundsList { get; }

    /// <summary>True once <see cref="Init"/> has built the indexes of this engine's table.</summary>
    public static bool IsIndexed => _instance is { } table && table._soundByName.Count > 0;

    /// <summary>Builds the indexes; the loading page calls it once.</summary>
    public static void Init()
    {
        if (Instance is not { } table)
        {
            Log.Error("Ошибка загрузки SoundResources");
            return;
        }
        table._soundsByGroup.Clear();
        foreach (var entry in table.SoundsList)
        {
            if (!table._soundsByGroup.TryGetValue(entry.Group, out var list))
            {
                list = [];
                table._soundsByGroup.Add(entry.Group, list);
            }
            list.Add(entry);
            if (!table._soundByName.TryAdd(entry.Id, entry))
                Log.Error("[Sounds] Звук " + entry.Clip?.Name + "уже присутствует.");
        }
    }

    /// <summary>
    /// The clip of the entry with <paramref name="id"/>; none when the table has no such entry, reported by one
    /// error line per id, so that a caller's sound falls through to <see cref="SoundManager.PlaySound"/>'s missing clip.
    /// </summary>
    public static AudioClip? Get(int id) => Instance.Find(id);

    /// <summary>The entries of <paramref name="group"/> in table order, once <see cref="Init"/> has run.</summary>
    public IReadOnlyList<SoundClip> InGroup(SoundGroup group) =>
        _soundsByGroup.TryGetValue(group, out var list) ? list : [];

    internal static void ResetStatics() => _instance = null;

    private AudioClip? Find(int id)
    {
        if (_soundByName.TryGetValue(id, out var entry))
            return entry.Clip;
        if (_reportedMissing.Add(id))
            Log.Error($"[Sounds] No sound with id 0x{id:X8} in the table.");
        return null;
    }
}
