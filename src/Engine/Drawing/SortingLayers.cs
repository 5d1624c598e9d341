namespace Engine.Drawing;

/// <summary>
/// The named sorting layers, drawn in the order they are defined; "Default" always exists. A renderer on an
/// unknown layer name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly List<string> s_names = [DefaultName];

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Changes whenever the layer list is replaced, so that ranks can be cached until then.</summary>
    internal static int Version { get; private set; }

    /// <summary>Replaces the layer list; "Default" is kept where it is given, or first when not given.</summary>
    public static void Define(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        s_names.Clear();
        Version++;
        if (!names.Contains(DefaultName, StringComparer.Ordinal))
        {
            s_names.Add(DefaultName);
        }

        foreach (var name in names)
        {
            if (!s_names.Contains(name, StringComparer.Ordinal))
            {
                s_names.Add(name);
            }
        }
    }

    /// <summary>The draw rank of a layer: later-defined layers draw on top. Unknown names rank as "Default".</summary>
    public static int ValueOf(string? name)
    {
        var index = name is null ? -1 : s_names.IndexOf(name);
        return index >= 0 ? index : s_names.IndexOf(DefaultName);
    }
}
