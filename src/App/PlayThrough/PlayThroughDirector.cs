using System.Numerics;
using Corvani;
using Corvani.UI;
using Corvani.UI.Controls;
using Corvani.UI.Views;
using Engine.Core;
using Engine.Drawing;
using Minigames;
using Minigames.DotsConnection;

namespace App.PlayThrough;

/// <summary>
/// Plays the game from its start the way a child would, only through input: the play button, the camp walked to
/// its end by a drag, then each location from its level card, walked or driven by a drag, its dots drawn with a
/// finger, its tasks played, its animals tapped, the Sky and the Sea steered by the <see cref="EndlessPilot"/>,
/// and its statistics closed with OK back to the camp. Call <see cref="Step"/> once a frame before the frame runs.
/// </summary>
public sealed class PlayThroughDirector
{
    /// <summary>Frames between two taps, so that every press and release lands in a frame of its own.</summary>
    public const int TapGap = 12;

    private readonly Runtime _runtime;
    private readonly VirtualFinger _finger;
    private readonly EndlessPilot _pilot;
    private readonly Queue<string> _locations;
    private readonly DotsDrawer _dots;
    private readonly SlidingBlocksPlayer _blocks;
    private readonly GarbageSorter _garbage;
    private readonly TaskPlayer _tasks;
    private int _wait;
    private bool _walking;
    private Vector2 _press;
    private bool _campWalked;
    private string? _playing;
    private string? _reported;
    private readonly CampShopper? _shopper;

    /// <param name="shop">Buy and use the camp's items, playing locations again while coins are short.</param>
    public PlayThroughDirector(Runtime runtime, IEnumerable<string> locations, bool shop = false)
    {
        _runtime = runtime;
        _finger = new VirtualFinger(runtime);
        _pilot = new EndlessPilot(runtime);
        _dots = new DotsDrawer(_finger);
        _blocks = new SlidingBlocksPlayer(_finger);
        _garbage = new GarbageSorter(_finger);
        _tasks = new TaskPlayer(_finger);
        _locations = new Queue<string>(locations);
        _shopper = shop ? new CampShopper(runtime, _finger, Tap) : null;
    }

    /// <summary>The camp's shopping, when the run shops.</summary>
    public CampShopper? Shopper => _shopper;

    /// <summary>Raised when a location's statistics have opened (its name), before OK is pressed.</summary>
    public event Action<string>? LocationFinished;

    /// <summary>Raised when the duck is back in the camp after a location (its name).</summary>
    public event Action<string>? BackInCamp;

    /// <summary>The main menu has opened: the game's start is over.</summary>
    public bool Started { get; private set; }

    /// <summary>Every location played and the duck back in the camp.</summary>
    public bool Done { get; private set; }

    /// <summary>The location being played, if any.</summary>
    public string? Playing => _playing;

    public void Step()
    {
        if (Done)
            return;
        if (_wait > 0)
        {
            _wait--;
            if (_wait == TapGap / 2)
                _finger.Release();
            return;
        }
        if (BasePopup.Get<StatisticsPopup>() is { State: ViewState.Open, OkButton: { } ok } && _playing is { } finished)
        {
            StopSteering();
            _pilot.Lift();
            // The popup stays open through its closing: the location is reported at the first press of OK only.
            if (Tap(ok) && _reported != finished)
            {
                _reported = finished;
                LocationFinished?.Invoke(finished);
            }
            return;
        }
        if (BasePopup.Get<LevelSelectionPopup>() is { State: ViewState.Open } levels)
        {
            StopSteering();
            if (_locations.TryPeek(out var next) && levels.Cards.FirstOrDefault(c => c.LevelName == next) is { PlayButton: { } play } && Tap(play))
            {
                _playing = _locations.Dequeue();
                _wait = TapGap * 4;
            }
            return;
        }
        // Anything else that opens on the way (a camp item's offer) is the shopping's, or closed again.
        if (BasePopup.Top is Popup { State: ViewState.Open } other and not StatisticsPopup and not LevelSelectionPopup)
        {
            StopSteering();
            if (_shopper?.OnPopup(other) != true && other.CloseButton is { } close)
                Tap(close);
            return;
        }
        // The main page sits under the page stack: it is on top when the stack is empty.
        if (BasePage.IsStackEmpty && BasePage.BaseMainPage is MainPage { State: ViewState.Open, PlayButton: { } start })
        {
            Started = true;
            Tap(start);
            _wait = TapGap * 4;
            return;
        }
        if (LocationController.Instance is not { } location || PlayerController.Instance is not { } duck || !BasePopup.IsStackEmpty)
            return;
        if (location is EndlessLocationController)
        {
            _pilot.Step();
            return;
        }
        if (location.IsCampScene)
            Camp(location, duck);
        else
            Walk(location, duck);
    }

    private void Camp(LocationController location, PlayerController duck)
    {
        if (_playing is { } back && duck.CurrentState == PlayerState.FreeMovement)
        {
            _playing = null;
            _reported = null;
            _shopper?.Returned(back);
            BackInCamp?.Invoke(back);
        }
        if (!_campWalked)
        {
            Walk(location, duck);
            // The camp's segments end without an activity: the walk stops at the edge of the level the duck is on.
            _campWalked = location.CurrentSegment?.FinishPosition is { } edge
                && duck.SceneObject.Transform.Position.X >= edge.Position.X - 0.3f;
            return;
        }
        StopSteering();
        if (_shopper is not null && _shopper.Step(location, duck))
            return;
        if (_locations.Count == 0 && _shopper is { WantsCoins: true, ReplayLocation: { } again })
            _locations.Enqueue(again);
        if (_locations.Count == 0)
        {
            Done = duck.CurrentState == PlayerState.FreeMovement;
            return;
        }
        if (duck.CurrentState == PlayerState.FreeMovement && GamePage.Instance?.LevelsButton is { } levels && Tap(levels))
            _shopper?.Leaving();
    }

    /// <summary>A drag to the right while the duck may walk; the segment's minigame played; the animal tapped once it waits for it.</summary>
    private void Walk(LocationController location, PlayerController duck)
    {
        var camera = location.MainCamera?.GetComponent<Camera>();
        var segment = location.CurrentSegment;
        if (segment?.MinigameController is DotsManager { IsPlaying: true } dots && camera is not null)
        {
            StopSteering();
            _dots.Step(dots, camera);
            return;
        }
        if (segment?.MinigameController is Minigames.UnblockMe.Board { IsPlaying: true } board && camera is not null)
        {
            StopSteering();
            _blocks.Step(board, camera);
            return;
        }
        if (segment?.MinigameController is Minigames.GarbageCollection.TrashController { IsPlaying: true } garbage && camera is not null)
        {
            StopSteering();
            _garbage.Step(garbage, camera);
            return;
        }
        if (segment?.TaskController is { Phase: not (TaskPhase.Ready or TaskPhase.Completed) } task && camera is not null)
        {
            StopSteering();
            _tasks.Step(task, camera);
            return;
        }
        if (_tasks.Busy)
            _tasks.Reset();
        if (duck.CurrentState == PlayerState.Cutscene && segment?.CutsceneController?.AssistantCharacter is { _collider: { Enabled: true } actor } && camera is not null)
        {
            StopSteering();
            Tap(VirtualFinger.ScreenPoint(camera, actor.Bounds.Center));
            return;
        }
        if (duck.CurrentState != PlayerState.FreeMovement)
        {
            StopSteering();
            return;
        }
        // Pressed where the play area gets the press (no finished figure, animal or button over it).
        if (!_walking)
        {
            if (_finger.PlayAreaPoint() is not { } press)
                return;
            _press = press;
            _finger.Press(press);
            _walking = true;
            return;
        }
        // Held a unit and a half to the right of the press: full speed.
        _finger.Move(_press + new Vector2(_runtime.Screen.Height / 6f, 0f));
    }

    private void StopSteering()
    {
        if (!_walking)
            return;
        _finger.Release();
        _walking = false;
    }

    private bool Tap(BaseButton button)
    {
        if (!button.SceneObject.ActiveInHierarchy || button.Collider is { Enabled: false } || VirtualFinger.ScreenPoint(button.SceneObject) is not { } point)
            return false;
        Tap(point);
        return true;
    }

    private void Tap(Vector2 point)
    {
        _finger.Press(point);
        _wait = TapGap;
    }
}
