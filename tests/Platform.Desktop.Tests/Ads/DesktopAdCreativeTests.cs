/*
 * Checks the full-screen ad card shown on the desktop: when its close button works, when it grants
 * a reward, how it is drawn and how a playable's targets react. Each test opens a creative as the
 * runtime's foreground, moves time on by frames and clicks through the real input queue. Results
 * are read from the creative's events and state, and from a component that records pauses of the
 * game.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;
using Engine.Mathematics;
using Engine.Media.Input;
using Engine.Testing;
using Platform.Desktop.Ads;

namespace Platform.Desktop.Tests.Ads;

public sealed class DesktopAdCreativeTests
{
    /// <summary>
    /// The ad lasts 5 s. A rewarded one ignores the button at 2 s and closes with a reward at 5.5
    /// s; one without a reward closes at 0.5 s already and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, false, false)]
    [InlineData(true, 5.5f, true, true)]
    [InlineData(false, 0.5f, true, false)]
    public void The_close_button_answers_once_allowed_and_pays_only_a_finished_rewarded_ad(bool rewarded, float wait, bool closes, bool reward)
    {
        using var host = TestEngine.Create();
        var creative = new DesktopAdCreative(new Color32(60, 120, 220, 255), 5f, rewarded);
        var rewards = new List<bool>();
        creative.Closed += rewards.Add;
        // Added before the creative opens, so that the pause caused by opening is recorded.
        var game = new SceneObject(host.Runtime, "Game").AddComponent<PauseCounter>();
        host.Runtime.OpenForeground(creative);

        host.RunSeconds(wait);
        Click(host, Centre(creative.CloseRect));

        Assert.Equal(closes, creative.IsClosed);
        Assert.Equal(closes ? [reward] : [], rewards);
        // Opening pauses the game and closing resumes it, so a refused click leaves the single
        // true.
        Assert.Equal(closes ? [true, false] : [true], game.Pauses);
    }

    [Fact]
    public void A_click_beside_the_button_does_nothing_and_the_card_is_drawn_over_a_shade()
    {
        using var host = TestEngine.Create();
        // With a length of 0 s the button would answer at once, so the card stays open because of
        // where the click lands and not because of the time.
        var creative = new DesktopAdCreative(new Color32(60, 120, 220, 255), 0f, rewarded: false);
        host.Runtime.OpenForeground(creative);
        host.Step();

        Click(host, Centre(creative.CardRect));
        host.Step();

        Assert.False(creative.IsClosed);
        var overlay = DrawingSystem.Of(host.Runtime).Overlay;
        // The first vertex sits at the screen's origin, so the shade is laid down ahead of the
        // card.
        Assert.Equal(new Vector3(0, 0, 0), overlay.Vertices[0].Position);
        Assert.Contains(overlay.Vertices, v => v.Color == new Color32(60, 120, 220, 255));
    }

    [Fact]
    public void A_playables_targets_pop_once_each_when_tapped()
    {
        using var host = TestEngine.Create();
        var creative = new DesktopAdCreative(new Color32(170, 70, 190, 255), 5f, rewarded: false, tapTargets: 3);
        var tapped = new List<int>();
        creative.Tapped += tapped.Add;
        host.Runtime.OpenForeground(creative);
        host.Step();

        Click(host, Centre(creative.TargetRect(2)));
        // The second click on the same target must not count, so two of three targets are popped
        // and one is left.
        Click(host, Centre(creative.TargetRect(2)));
        Click(host, Centre(creative.TargetRect(0)));

        Assert.Equal([2, 0], tapped);
        Assert.Equal(1, creative.TargetsLeft);
        Assert.False(creative.IsClosed);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(creative.CardRect.Contains(Centre(creative.TargetRect(i)))));
    }

    private static Vector2 Centre(Rect rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    /// <summary>
    /// Press and release each get a frame of their own, so the creative sees a button going down
    /// and then up.
    /// </summary>
    private static void Click(Engine.Hosting.HeadlessHost host, Vector2 at)
    {
        var queue = InputSystem.Of(host.Runtime).Queue;
        queue.MoveMouse(at);
        queue.PressMouse(0);
        host.Step();
        queue.ReleaseMouse(0);
        host.Step();
    }

    private sealed class PauseCounter : Component
    {
        public List<bool> Pauses { get; } = [];

        protected override void OnPauseChanged(bool paused) => Pauses.Add(paused);
    }
}
