using Engine.Core;
using Engine.Drawing;
using Engine.Drawing.Immediate;
using Engine.Mathematics;
using Engine.Media.Input;

namespace Platform.Desktop.Ads;

/// <summary>
/// The full-screen ad the desktop stand-ins of the ad networks show: a coloured card over a dark shade with a
/// count-down bar, and a close button in the card's top right corner that can be pressed once the count-down has
/// run out (a rewarded ad) or at any time (any other ad). It holds the game as a foreground activity
/// (<see cref="Runtime.OpenForeground"/>) and tells <see cref="Closed"/> whether the reward was earned: a rewarded
/// ad closed after its count-down. A playable carries tap targets on its card: each one pops when it is tapped, and
/// <see cref="Tapped"/> tells which.
/// </summary>
public sealed class DesktopAdCreative : IForegroundActivity
{
    private static readonly Color32 Shade = new(0, 0, 0, 200);
    private static readonly Color32 BarBack = new(120, 84, 52, 50);
    private static readonly Color32 BarFill = new(255, 214, 64, 255);
    private static readonly Color32 CloseReady = new(120, 84, 52, 235);
    private static readonly Color32 CloseWaiting = new(190, 180, 168, 255);
    private static readonly Color32 Cross = new(255, 248, 232, 255);
    private static readonly Color32 Target = new(255, 214, 64, 255);
    private static readonly Color32 TargetRing = new(255, 248, 232, 255);

    private readonly Color32 _cardColor;
    private readonly bool[] _popped;

    /// <param name="cardColor">The network's colour, so testers can tell the stand-ins apart.</param>
    /// <param name="seconds">The count-down; a rewarded ad pays only after it.</param>
    /// <param name="rewarded">Whether this is a rewarded ad (its close button waits for the count-down).</param>
    /// <param name="tapTargets">How many targets a playable puts on the card (0 for any other ad).</param>
    public DesktopAdCreative(Color32 cardColor, float seconds, bool rewarded, int tapTargets = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentOutOfRangeException.ThrowIfNegative(tapTargets);
        _popped = new bool[tapTargets];
        _cardColor = cardColor;
        Duration = seconds;
        Remaining = seconds;
        Rewarded = rewarded;
    }

    /// <summary>Raised once when the ad closes, with whether the reward was earned.</summary>
    public event Action<bool>? Closed;

    /// <summary>Raised with a target's index when it is tapped (once per target).</summary>
    public event Action<int>? Tapped;

    public int TapTargets => _popped.Length;

    /// <summary>Targets not tapped yet.</summary>
    public int TargetsLeft => _popped.Count(popped => !popped);

    public float Duration { get; }

    /// <summary>Seconds of the count-down left, in real time.</summary>
    public float Remaining { get; private set; }

    public bool Rewarded { get; }

    public bool IsClosed { get; private set; }

    /// <summary>Whether the close button answers now.</summary>
    public bool CanClose => !Rewarded || Remaining <= 0f;

    /// <summary>Whether closing now earns the reward.</summary>
    public bool RewardEarned => Rewarded && Remaining <= 0f;

    /// <summary>The card, in pixels with the origin bottom-left, as last laid out.</summary>
    public Rect CardRect { get; private set; }

    public Rect CloseRect { get; private set; }

    /// <summary>Closes the ad when its close button answers; false while a rewarded count-down runs.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose)
            return false;
        IsClosed = true;
        Closed?.Invoke(RewardEarned);
        return true;
    }

    /// <summary>Where target <paramref name="index"/> sits on the card as last laid out (its square), in pixels.</summary>
    public Rect TargetRect(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TapTargets);
        var size = MathF.Min(CardRect.Width / (TapTargets * 2f), CardRect.Height * 0.28f);
        var gap = (CardRect.Width - size * TapTargets) / (TapTargets + 1);
        // Staggered up and down so the row reads as a little game, not a toolbar.
        var lift = index % 2 == 0 ? 0.08f : -0.08f;
        return new Rect(CardRect.X + gap + index * (size + gap), CardRect.Y + CardRect.Height * (0.42f + lift) - size / 2f, size, size);
    }

    /// <summary>Pops target <paramref name="index"/>; false when it was popped already or the ad is closed.</summary>
    public bool Tap(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TapTargets);
        if (IsClosed || _popped[index])
            return false;
        _popped[index] = true;
        Tapped?.Invoke(index);
        return true;
    }

    public void RunFrame(Runtime runtime, float realDelta)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Remaining = MathF.Max(0f, Remaining - realDelta);
        Layout(runtime.Screen.Width, runtime.Screen.Height);
        var input = InputSystem.Of(runtime);
        if (input.GetMouseButtonUp(0))
        {
            var at = input.MousePosition;
            if (CloseRect.Contains(at))
                Close();
            for (var i = 0; i < TapTargets && !IsClosed; i++)
            {
                if (TargetRect(i).Contains(at))
                    Tap(i);
            }
        }
        if (!IsClosed)
            Draw(DrawingSystem.Of(runtime).Overlay, runtime.Screen.Width, runtime.Screen.Height);
    }

    private void Layout(float width, float height)
    {
        var cardWidth = MathF.Min(width * 0.8f, 900f);
        var cardHeight = MathF.Min(height * 0.8f, 560f);
        CardRect = new Rect((width - cardWidth) / 2f, (height - cardHeight) / 2f, cardWidth, cardHeight);
        var button = MathF.Max(32f, MathF.Min(cardWidth, cardHeight) * 0.09f);
        CloseRect = new Rect(CardRect.X + cardWidth - button * 1.25f, CardRect.Y + cardHeight - button * 1.25f, button, button);
    }

    private void Draw(ImmediateCanvas canvas, float width, float height)
    {
        canvas.SetPass(null);
        canvas.LoadPixelMatrix();
        canvas.Begin(ImmediatePrimitive.Quads);
        canvas.Quad(new Rect(0, 0, width, height), Shade);
        canvas.End();
        DesktopAdShapes.Card(canvas, CardRect, _cardColor, face: TapTargets == 0);
        canvas.Begin(ImmediatePrimitive.Quads);
        var bar = new Rect(CardRect.X + CardRect.Width * 0.1f, CardRect.Y + CardRect.Height * 0.08f, CardRect.Width * 0.8f, CardRect.Height * 0.04f);
        canvas.Quad(bar, BarBack);
        var done = Duration <= 0f ? 1f : 1f - Remaining / Duration;
        canvas.Quad(new Rect(bar.X, bar.Y, bar.Width * done, bar.Height), BarFill);
        DesktopAdShapes.RoundedRect(canvas, CloseRect, CloseRect.Width * 0.3f, CanClose ? CloseReady : CloseWaiting);
        for (var i = 0; i < TapTargets; i++)
        {
            if (_popped[i])
                continue;
            var target = TargetRect(i);
            var r = target.Width / 2f;
            DesktopAdShapes.Disc(canvas, target.X + r, target.Y + r, r, TargetRing);
            DesktopAdShapes.Disc(canvas, target.X + r, target.Y + r, r * 0.78f, Target);
            DesktopAdShapes.Disc(canvas, target.X + r * 0.8f, target.Y + r * 1.25f, r * 0.18f, TargetRing);
        }
        canvas.End();

        // The close button's cross.
        var inset = CloseRect.Width * 0.25f;
        canvas.Begin(ImmediatePrimitive.Lines);
        canvas.Color(Cross);
        canvas.Vertex3(CloseRect.X + inset, CloseRect.Y + inset, 0f);
        canvas.Vertex3(CloseRect.X + CloseRect.Width - inset, CloseRect.Y + CloseRect.Height - inset, 0f);
        canvas.Vertex3(CloseRect.X + inset, CloseRect.Y + CloseRect.Height - inset, 0f);
        canvas.Vertex3(CloseRect.X + CloseRect.Width - inset, CloseRect.Y + inset, 0f);
        canvas.End();
    }
}
