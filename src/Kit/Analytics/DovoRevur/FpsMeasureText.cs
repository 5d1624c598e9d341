using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Drawing.Gui;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// The on-screen result of a frame-rate measurement taken while the debug console was open: one bold line near
/// the top-right corner, drawn as a developer-GUI label over the game, hidden again after a while.
/// </summary>
public sealed class FpsMeasureText : Component, IDevGuiWindow
{
    public const string OBJECT_NAME = "FPS measure container";
    public const float FONT_SCALE = 2f;

    /// <summary>From the top-right corner, in pixels: 230 left, 200 down.</summary>
    public static readonly Vector2 OFFSET = new(-230, -200);

    private double _hideIn;

    public string Text { get; private set; } = "";

    public void Show(string text, double seconds)
    {
        Text = text;
        _hideIn = seconds;
        SceneObject.SetActive(true);
    }

    public void Draw(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        var width = gui.TextHeight(FONT_SCALE) * 0.5f * Text.Length;
        var at = new Vector2(Runtime.Screen.Width + OFFSET.X - width / 2, -OFFSET.Y);
        gui.Label(at + Vector2.One, Text, new Color(0, 0, 0, 0.6f), FONT_SCALE);
        gui.Label(at, Text, Color.White, FONT_SCALE);
    }

    protected override void OnEnable() => DevGui.Of(Runtime).Add(this);

    protected override void OnDisable() => DevGui.Of(Runtime).Remove(this);

    protected override void OnUpdate()
    {
        _hideIn -= TimeUtils.GetUnscaledDeltaTime();
        if (_hideIn <= 0)
            SceneObject.SetActive(false);
    }
}
