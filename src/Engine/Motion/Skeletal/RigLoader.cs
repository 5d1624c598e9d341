/*
 * Turns rig JSON into a SkeletonData in which every reference by name has become a list index.
 * Load reads a file and hands its text to Parse, which opens the document and passes the root to
 * Read. Read goes through bones, slots, skins and animations in that order, because each stage
 * looks names up in the index maps filled by the earlier ones. ReadAnimation does the same for the
 * timelines of one animation. RegisterFolder only registers callbacks that call Load later. The
 * small helpers at the end decide what a missing or mistyped property means.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Core.Resources;
using Engine.Mathematics;

namespace Engine.Motion.Skeletal;

/// <summary>
/// Reads rig files (JSON): "name", "atlas", "bones" [{name, parent, x, y, rotation, scaleX, scaleY}],
/// "slots" [{name, bone, attachment, color "rrggbbaa"}], "skins" {skin: {slot: {attachment: {sprite, x, y,
/// rotation, scaleX, scaleY}}}}, "animations" {name: {duration, bones: {bone: {rotate: [{time, value, curve}],
/// translate / scale: [{time, x, y, curve}]}}, slots: {slot: {color: [{time, color}], attachment: [{time, name}]}},
/// events: [{time, name, int, float, string}]}}. Rotate and translate keys add to the setup pose, scale keys multiply it;
/// a missing duration is the time of the last key or event. A malformed file is a <see cref="FormatException"/> naming the fault.
/// </summary>
public static class RigLoader
{
    public static SkeletonData Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            // Each JsonElement is a view into this document, which is disposed on return. Read
            // must therefore copy out all it needs, and no lazy query over elements may outlive
            // it.
            using var doc = JsonDocument.Parse(json);
            return Read(doc.RootElement);
        }
        catch (JsonException e)
        {
            throw new FormatException("Rig file is not valid JSON: " + e.Message, e);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            // JsonElement accessors throw InvalidOperationException when a value has the wrong
            // kind, such as a string where a number is expected. FormatExceptions thrown while
            // reading already name the fault and pass through unwrapped.
            throw new FormatException("Rig file is malformed: " + e.Message, e);
        }
    }

    public static SkeletonData Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>Registers every rig file of <paramref name="folder"/> as "<paramref name="prefix"/> + file name without extension", loaded on first use.</summary>
    public static int RegisterFolder(ResourceStore resources, string folder, string prefix = "Rigs/")
    {
        ArgumentNullException.ThrowIfNull(resources);
        // A missing folder counts as one without rigs instead of failing.
        if (!Directory.Exists(folder)) return 0;
        var count = 0;
        // File systems list files in differing orders; the ordinal sort makes the registration
        // order repeatable. Subfolders are not searched.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var path = file;
            resources.Register(prefix + Path.GetFileNameWithoutExtension(file), () => Load(path));
            count++;
        }
        // Counts registrations, not rigs that parsed: a malformed file is still included, since
        // nothing has been read yet.
        return count;
    }

    private static SkeletonData Read(JsonElement root)
    {
        var name = String(root, "name") ?? "rig";
        var atlas = String(root, "atlas") ?? "";
        var bones = new List<BoneData>();
        var boneIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var b in Array(root, "bones"))
        {
            var boneName = String(b, "name") ?? throw new FormatException("A bone has no name.");
            var parentName = String(b, "parent");
            // Stays -1 for a bone without a parent, because the look-up below is then skipped;
            // Skeleton treats a negative parent as a root.
            var parent = -1;
            // The map holds only the bones read so far, so this enforces parents before children
            // and rejects a bone that names itself. Skeleton relies on that order when it links
            // bones and when it updates world matrices in a single pass.
            if (parentName is not null && !boneIndex.TryGetValue(parentName, out parent))
                throw new FormatException($"Bone \"{boneName}\" names parent \"{parentName}\", which is not listed before it.");
            // The count before the bone is added is the index it will get, so map value, list
            // position and BoneData index agree.
            if (!boneIndex.TryAdd(boneName, bones.Count)) throw new FormatException($"Bone \"{boneName}\" is listed twice.");
            bones.Add(new BoneData(bones.Count, boneName, parent, Float(b, "x"), Float(b, "y"), Float(b, "rotation"),
                Float(b, "scaleX", 1f), Float(b, "scaleY", 1f)));
        }
        if (bones.Count == 0) throw new FormatException("A rig needs at least one bone.");

        var slots = new List<SlotData>();
        var slotIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var s in Array(root, "slots"))
        {
            var slotName = String(s, "name") ?? throw new FormatException("A slot has no name.");
            var boneName = String(s, "bone") ?? throw new FormatException($"Slot \"{slotName}\" has no bone.");
            if (!boneIndex.TryGetValue(boneName, out var bone)) throw new FormatException($"Slot \"{slotName}\" names unknown bone \"{boneName}\".");
            if (!slotIndex.TryAdd(slotName, slots.Count)) throw new FormatException($"Slot \"{slotName}\" is listed twice.");
            // The slot's list position is also its draw order and the key under which skins store
            // its attachments. Without an "attachment" the slot starts out showing nothing.
            slots.Add(new SlotData(slots.Count, slotName, bone, String(s, "attachment"), ColorOf(s, "color")));
        }

        var skins = new List<Skin>();
        if (root.TryGetProperty("skins", out var skinsElement))
        {
            foreach (var skinProperty in skinsElement.EnumerateObject())
            {
                var skin = new Skin(skinProperty.Name);
                foreach (var slotProperty in skinProperty.Value.EnumerateObject())
                {
                    var slot = Lookup(slotIndex, slotProperty.Name, "slot", skin.Name);
                    foreach (var a in slotProperty.Value.EnumerateObject())
                    {
                        var v = a.Value;
                        // An attachment without a "sprite" uses its own name as the sprite name.
                        // If a slot lists the same attachment name twice, the later one replaces
                        // the earlier.
                        skin.Add(slot, new Attachment(a.Name, String(v, "sprite") ?? a.Name, Float(v, "x"), Float(v, "y"),
                            Float(v, "rotation"), Float(v, "scaleX", 1f), Float(v, "scaleY", 1f)));
                    }
                }
                skins.Add(skin);
            }
        }

        var animations = new List<RigAnimation>();
        if (root.TryGetProperty("animations", out var animationsElement))
        {
            foreach (var a in animationsElement.EnumerateObject())
                animations.Add(ReadAnimation(a.Name, a.Value, boneIndex, slotIndex));
        }
        return new SkeletonData(name, atlas, bones, slots, skins, animations);
    }

    private static RigAnimation ReadAnimation(string name, JsonElement a, Dictionary<string, int> bones, Dictionary<string, int> slots)
    {
        var timelines = new List<Timeline>();
        // Running maximum of all key and event times, used when the file gives no duration. With
        // keys up to 1.2 and an event at 1.5 it ends at 1.5; with neither it stays 0.
        var end = 0f;
        if (a.TryGetProperty("bones", out var boneTimelines))
        {
            foreach (var bone in boneTimelines.EnumerateObject())
            {
                var index = Lookup(bones, bone.Name, "bone", name);
                foreach (var t in bone.Value.EnumerateObject())
                {
                    var target = t.Name switch
                    {
                        "rotate" => TimelineTarget.Rotate,
                        "translate" => TimelineTarget.Translate,
                        "scale" => TimelineTarget.Scale,
                        _ => throw new FormatException($"Animation \"{name}\" has unknown bone timeline \"{t.Name}\"."),
                    };
                    // An omitted axis gets the value that changes nothing: 1 for scale, which
                    // multiplies, and 0 for translate, which adds. A key with only x = 2 becomes
                    // (2, 1) as scale and (2, 0) as translate. ToList runs the query once, as the
                    // keys are read again for the maximum below.
                    var keys = t.Value.EnumerateArray().Select(k => target == TimelineTarget.Rotate
                        ? new Keyframe(Float(k, "time"), Float(k, "value"), Curve: CurveOf(k))
                        : new Keyframe(Float(k, "time"), Float(k, "x", target == TimelineTarget.Scale ? 1f : 0f),
                            Float(k, "y", target == TimelineTarget.Scale ? 1f : 0f), Curve: CurveOf(k))).ToList();
                    timelines.Add(new Timeline(target, index, keys));
                    end = Math.Max(end, keys.Max(k => k.Time));
                }
            }
        }
        if (a.TryGetProperty("slots", out var slotTimelines))
        {
            foreach (var slot in slotTimelines.EnumerateObject())
            {
                var index = Lookup(slots, slot.Name, "slot", name);
                foreach (var t in slot.Value.EnumerateObject())
                {
                    // Attachment keys read no curve, since Timeline.Evaluate holds them until the
                    // next key whatever their curve. A key without a name gives null, which hides
                    // the slot.
                    List<Keyframe> keys = t.Name switch
                    {
                        "color" => t.Value.EnumerateArray().Select(k =>
                        {
                            var c = ColorOf(k, "color");
                            return new Keyframe(Float(k, "time"), c.R, c.G, c.B, c.A, CurveOf(k));
                        }).ToList(),
                        "attachment" => t.Value.EnumerateArray().Select(k => new Keyframe(Float(k, "time"), 0f, Name: String(k, "name"))).ToList(),
                        _ => throw new FormatException($"Animation \"{name}\" has unknown slot timeline \"{t.Name}\"."),
                    };
                    // The switch above has thrown for other names, so anything but "color" is
                    // "attachment" here.
                    timelines.Add(new Timeline(t.Name == "color" ? TimelineTarget.Color : TimelineTarget.Attachment, index, keys));
                    end = Math.Max(end, keys.Max(k => k.Time));
                }
            }
        }
        var events = new List<RigEvent>();
        foreach (var e in Array(a, "events"))
        {
            events.Add(new RigEvent(Float(e, "time"), String(e, "name") ?? throw new FormatException($"An event of \"{name}\" has no name."),
                e.TryGetProperty("int", out var i) ? i.GetInt32() : 0, Float(e, "float"), String(e, "string")));
            end = Math.Max(end, events[^1].Time);
        }
        // A duration in the file wins even when it is shorter than the last key or event.
        var duration = a.TryGetProperty("duration", out var d) ? d.GetSingle() : end;
        // Checked here so that the fault is reported as a FormatException naming the animation,
        // before the RigAnimation constructor would reject the value with its own exception type.
        if (duration < 0f) throw new FormatException($"Animation \"{name}\" has a negative duration.");
        return new RigAnimation(name, duration, timelines, events);
    }

    private static int Lookup(Dictionary<string, int> map, string key, string kind, string owner) =>
        map.TryGetValue(key, out var index) ? index : throw new FormatException($"\"{owner}\" names unknown {kind} \"{key}\".");

    /// <summary>
    /// A missing property reads as an empty list, which makes the section optional. A present value
    /// of another kind makes EnumerateArray throw, and Parse reports that as malformed.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement e, string name) =>
        e.TryGetProperty(name, out var a) ? a.EnumerateArray() : [];

    /// <summary>
    /// A value of another kind reads as missing, so a bone whose name is a number is reported as
    /// having no name.
    /// </summary>
    private static string? String(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// The fallback covers only a missing property; a value that is not a number throws.
    /// </summary>
    private static float Float(JsonElement e, string name, float fallback = 0f) =>
        e.TryGetProperty(name, out var v) ? v.GetSingle() : fallback;

    private static CurveKind CurveOf(JsonElement e) => String(e, "curve") switch
    {
        null or "linear" => CurveKind.Linear,
        "stepped" => CurveKind.Stepped,
        var other => throw new FormatException($"Unknown curve \"{other}\"."),
    };

    private static Color ColorOf(JsonElement e, string name)
    {
        var hex = String(e, name);
        // White leaves a tint unchanged, so it serves as the default for slots and colour keys.
        if (hex is null) return Color.White;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"Colour \"{hex}\" is not rrggbb or rrggbbaa.");
        // Moves rrggbb up one byte and fills in full alpha, so both lengths unpack alike: ff8000
        // becomes ff8000ff, giving 1, 0.502, 0, 1.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
