using Engine.Mathematics;

namespace NuvoKIDS.DevTools.Performance;

/// <summary>How an immediate-mode label is drawn: its font size, weight and colour.</summary>
public sealed class GUIStyle
{
    public float fontSize = 13f;
    public bool bold;
    public Color textColor = Color.White;

    public GUIStyle Copy() => new() { fontSize = fontSize, bold = bold, textColor = textColor };
}
