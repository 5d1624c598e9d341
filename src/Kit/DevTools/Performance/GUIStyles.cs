namespace NuvoKIDS.DevTools.Performance;

/// <summary>Label styles the tools offer.</summary>
public static class GUIStyles
{
    private static GUIStyle? _labelBold24;

    /// <summary>The default label style, bold, font size 24; made once.</summary>
    public static GUIStyle label_bold_24 => _labelBold24 ??= new GUIStyle { bold = true, fontSize = 24 };

    internal static void Reset() => _labelBold24 = null;
}
