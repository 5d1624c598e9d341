using System.Collections;
using System.Numerics;
using Corvani;
using Corvani.UI.Layout;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Drawing;
using Engine.Drawing.Kit;
using Engine.Mathematics;
using Engine.Motion.Pointer;
using Engine.Motion.Tweens;

namespace Minigames.DotsConnection;

/// <summary>
/// The connect-the-dots minigame: every connection of the figure must be traced exactly once in one stroke. A
/// press on a dot starts the stroke; the finger line snaps towards the available dot it points at and reaching it
/// draws the connection. Lifting the finger, or a dead end with connections left, fails the stroke: the drawn
/// line winds back dot by dot with falling notes. Drawing the last connection wins. Every press is an attempt.
/// </summary>
public class DotsManager : BaseMinigame
{
    public static readonly Color ConnectionLineColor = new Color32(255, 250, 100, 255).ToColor();
    public static readonly Color ConnectionLineFailColor = new Color32(255, 60, 60, 255).ToColor();

    /// <summary>Within this angle (degrees) of an available dot the finger line lies along its connection.</summary>
    public const float SnapAngle = 25f;

    /// <summary>The finger has reached the dot when the snapped line's end is closer to it than this, squared.</summary>
    public const float ReachDistanceSquared = 0.1f;

    /// <summary>How fast the finger line runs back over a connection while a failed stroke winds back.</summary>
    public const float WindBackSpeed = 30f;

    public const float ScrollingSpeed = 20f;
    public const float HideDuration = 0.7f;
    public const float DeadEndDelay = 1f;

    private static readonly int[] PointSounds =
    [
        SoundsNames.Pazzle_Point_1, SoundsNames.Pazzle_Point_2, SoundsNames.Pazzle_Point_3, SoundsNames.Pazzle_Point_4,
        SoundsNames.Pazzle_Point_5, SoundsNames.Pazzle_Point_6, SoundsNames.Pazzle_Point_7, SoundsNames.Pazzle_Point_8,
        SoundsNames.Pazzle_Point_9, SoundsNames.Pazzle_Point_10, SoundsNames.Pazzle_Point_11, SoundsNames.Pazzle_Point_12,
        SoundsNames.Pazzle_Point_13, SoundsNames.Pazzle_Point_14, SoundsNames.Pazzle_Point_15,
    ];

    private static KitCamera? _camera;

    internal LineRenderer? _referenceLine;
    internal LineRenderer? _connectionLine;
    internal LineRenderer? _mouseLine;

    public Dot[] Points = [];
    public List<Connection> Connections = [];

    private readonly List<Dot> _connectedDots = [];
    private readonly List<Dot> _availableDots = [];
    private readonly List<Connection> _availablePaths = [];
    private bool _isDragging;
    private int _usedConnectionsCount;
    private Audio? _loopSound;
    private Dot? _lastConnectedDot;
    private Dot? _nextExpectingPoint;
    private int _attempts;

    /// <summary>The stroke has ended: won, or failed and winding back.</summary>
    public bool IsFinished { get; private set; }

    public bool IsDragging => _isDragging;

    public int Attempts => _attempts;

    /// <summary>The dots reached in the current stroke, in order (a dot may be there more than once).</summary>
    public IReadOnlyList<Dot> ConnectedDots => _connectedDots;

    /// <summary>The available dot that the finger points at most directly.</summary>
    public Dot? NextExpectingPoint => _nextExpectingPoint;

    /// <summary>The engine's statics start over with each engine: the shared camera belongs to the last one.</summary>
    internal static void ResetStatics() => _camera = null;

    public override void Init() => SetPointsState(false);

    protected override void StartGame()
    {
        SetPointsState(true);
        GamePage.Instance?.ShowProgressbar(false, 0);
    }

    public void OnDotPressed(Dot dot)
    {
        ArgumentNullException.ThrowIfNull(dot);
        _loopSound = SoundManager.PlaySound(Sounds.Forest.Magic_Loop, loop: true);
        SoundManager.PlaySound(Sounds.Forest.Pazzle_Point_1);
        _isDragging = true;
        IsFinished = false;
        _attempts++;
        _connectedDots.Add(dot);
        _lastConnectedDot = dot;
        foreach (var point in Points)
        {
            if (point != dot)
                point.SetInactiveColor();
        }

        var at = dot.Transform.LocalPosition;
        if (_connectionLine is not null)
        {
            _connectionLine.PositionCount = 1;
            _connectionLine.SetPosition(0, at);
        }
        if (_mouseLine is not null)
        {
            _mouseLine.PositionCount = 2;
            _mouseLine.SetPosition(0, at with { Z = 0f });
            _mouseLine.SetPosition(1, at with { Z = 0f });
        }
        UpdatePaths(dot);
        GameHaptics.LightImpact();
    }

    public void OnDotReleased()
    {
        if (_isDragging && !IsFinished)
            StartRoutine(FailAnimation(0f));
    }

    public void OnDotEnter(Dot dot)
    {
        if (!_isDragging || _lastConnectedDot is not { } last || !_availableDots.Contains(dot))
            return;
        Connection? path = null;
        foreach (var candidate in _availablePaths)
        {
            if (!candidate.IsUsed && candidate.HasPoints(dot, last))
            {
                path = candidate;
                break;
            }
        }
        if (path is null)
            return;
        path.IsUsed = true;
        _usedConnectionsCount++;

        var at = dot.Transform.LocalPosition;
        if (_connectionLine is not null)
        {
            _connectionLine.PositionCount++;
            _connectionLine.SetPosition(_connectionLine.PositionCount - 1, at);
        }
        if (_mouseLine is { PositionCount: > 0 })
            _mouseLine.SetPosition(0, at with { Z = 0f });
        _connectedDots.Add(dot);
        _lastConnectedDot = dot;
        UpdatePaths(dot);

        if (_availableDots.Count > 0)
        {
            dot.SetActiveColor();
            GameHaptics.LightImpact();
            PlayDotSound(_connectedDots.Count);
        }
        else if (_usedConnectionsCount == Connections.Count)
        {
            OnComplete();
        }
        else
        {
            OnFail();
        }
    }

    /// <summary>The win: the loop stops, the drawn figure and its colours stay, the dots take no more presses.</summary>
    public override void OnComplete()
    {
        _loopSound?.Stop();
        _loopSound = null;
        IsFinished = true;
        Clear();
        // A press during the fade-out would start a stroke (and its looping sound) on a hidden game.
        SetPointsState(false);
        base.OnComplete();
    }

    public override void SendOnCompleteAnalytics(bool isCompleted, Dictionary<string, int>? spent)
    {
        spent ??= [];
        spent["Attempts"] = _attempts;
        base.SendOnCompleteAnalytics(isCompleted, spent);
        AnalyticsEvents.DotConnectionPlayed(isCompleted ? 1 : 0, SegmentIndex, _attempts);
    }

    /// <summary>At once with <paramref name="instant"/>; otherwise the figure and the drawn line fade out first.</summary>
    public override void HideGame(bool instant)
    {
        if (instant)
        {
            base.HideGame(true);
            return;
        }
        if (_referenceLine is not null)
            _referenceLine.Enabled = false;
        if (_connectionLine is { } line)
        {
            line.ColorTo(line.StartColor with { A = 0f }, line.EndColor with { A = 0f }, HideDuration).WithTarget(this)
                .WhenCompleted(() => base.HideGame(false));
        }
        else
        {
            base.HideGame(false);
        }
        foreach (var point in Points)
            point.DoFade(0f, HideDuration);
    }

    /// <summary>The undrawn connections of <paramref name="fromPoint"/>, in list order, and their far ends.</summary>
    internal void UpdatePaths(Dot fromPoint)
    {
        _availablePaths.Clear();
        _availableDots.Clear();
        foreach (var connection in Connections)
        {
            if (connection.IsUsed || !connection.HasPoint(fromPoint) || connection.GetAnother(fromPoint) is not { } other)
                continue;
            _availablePaths.Add(connection);
            _availableDots.Add(other);
        }
    }

    /// <summary>Plays the note of <paramref name="index"/>, clamped to the 15 notes of the rising scale.</summary>
    internal static void PlayDotSound(int index) =>
        SoundManager.PlaySound(SoundResources.Get(PointSounds[Math.Clamp(index, 1, PointSounds.Length) - 1]));

    internal void OnFail()
    {
        SoundManager.PlaySound(Sounds.Forest.Puzzle_Error);
        StartRoutine(FailAnimation(DeadEndDelay));
    }

    /// <summary>The failed stroke winds back, connection by connection, with falling notes; then the dots take a new stroke.</summary>
    internal IEnumerator FailAnimation(float delay)
    {
        GameHaptics.Failure();
        SetLoopPitch(-1f);
        _isDragging = false;
        IsFinished = true;
        SetPointsState(false);
        SetLinesEndColor(ConnectionLineFailColor);
        if (_mouseLine is not null)
            _mouseLine.Enabled = false;

        if (delay > 0f)
            yield return Wait.Seconds(delay);

        var line = _connectionLine;
        line?.Material.SetFloat(LineRenderer.ScrollingSpeedProperty, ScrollingSpeed);
        PlayDotSound(line?.PositionCount ?? 0);
        if (_mouseLine is not null)
            _mouseLine.Enabled = true;

        while (line is { PositionCount: > 1 } && _mouseLine is { } mouse)
        {
            var i = line.PositionCount - 1;
            if (i < _connectedDots.Count)
            {
                var dot = _connectedDots[i];
                _connectedDots.RemoveAt(i);
                if (!_connectedDots.Contains(dot))
                    dot.SetInactiveColor();
            }
            var from = line.GetPosition(i - 1);
            mouse.PositionCount = 2;
            mouse.SetPosition(0, from);
            mouse.SetPosition(1, line.GetPosition(i));
            line.PositionCount = i;
            yield return mouse.PointTo(1, from, WindBackSpeed).WithSpeedBased().WithEase(Ease.Linear).WithTarget(this);
            PlayDotSound(i);
        }

        IsFinished = false;
        SetLinesEndColor(ConnectionLineColor);
        line?.Material.SetFloat(LineRenderer.ScrollingSpeedProperty, -ScrollingSpeed);
        SetLoopPitch(1f);
        _loopSound?.Stop();
        _loopSound = null;
        SetPointsState(true);
        Clear();
    }

    /// <summary>Forgets the stroke; a won stroke keeps its drawn line and the dots' colours.</summary>
    internal void Clear()
    {
        _isDragging = false;
        _connectedDots.Clear();
        _availableDots.Clear();
        _availablePaths.Clear();
        _lastConnectedDot = null;
        _nextExpectingPoint = null;
        if (_mouseLine is not null)
            _mouseLine.PositionCount = 0;
        if (!IsFinished)
        {
            foreach (var point in Points)
                point.SetInactiveColor();
            if (_connectionLine is not null)
                _connectionLine.PositionCount = 0;
        }
        foreach (var connection in Connections)
            connection.IsUsed = false;
        _usedConnectionsCount = 0;
    }

    /// <summary>Enables or disables every dot (and with it its collider).</summary>
    internal void SetPointsState(bool isActive)
    {
        foreach (var point in Points)
            point.Enabled = isActive;
    }

    protected override void OnEnable()
    {
        if (!_camera.IsAlive())
            _camera = Camera.Main?.GetComponent<KitCamera>();
    }

    /// <summary>A game hidden or left in the middle of a stroke must not leave its loop playing.</summary>
    protected override void OnDisable()
    {
        if (_loopSound is null)
            return;
        SetLoopPitch(1f);
        _loopSound.Stop();
        _loopSound = null;
    }

    protected override void OnDestroy()
    {
        Tweening.Kill(this);
        base.OnDestroy();
    }

    protected override void OnUpdate() => StrokeStep();

    /// <summary>The stroke's step: the finger line follows the finger, or lies along the connection it points at and reaches its dot.</summary>
    internal void StrokeStep()
    {
        if (!_isDragging || _lastConnectedDot is not { } last || _mouseLine is not { PositionCount: 2 } mouse)
            return;
        var pointer = PointerLocal();
        var from = last.Transform.LocalPosition;
        var toPointer = new Vector2(pointer.X - from.X, pointer.Y - from.Y);

        var smallest = float.PositiveInfinity;
        Dot? next = null;
        foreach (var dot in _availableDots)
        {
            var at = dot.Transform.LocalPosition;
            var angle = VectorMath.Angle(new Vector2(at.X - from.X, at.Y - from.Y), toPointer);
            if (angle < smallest)
            {
                smallest = angle;
                next = dot;
            }
        }
        _nextExpectingPoint = next;

        if (next is null || smallest > SnapAngle)
        {
            mouse.SetPosition(1, new Vector3(pointer.X, pointer.Y, 0f));
            return;
        }

        var target = next.Transform.LocalPosition;
        var along = new Vector2(target.X - from.X, target.Y - from.Y);
        var projected = Project(toPointer, along);
        var end = VectorMath.ClampMagnitude(projected, along.Length());
        mouse.SetPosition(1, new Vector3(from.X + end.X, from.Y + end.Y, from.Z));
        if ((projected - along).LengthSquared() < ReachDistanceSquared)
            OnDotEnter(next);
    }

    /// <summary>The projection of <paramref name="vector"/> onto <paramref name="onto"/>; zero onto a zero vector.</summary>
    private static Vector2 Project(Vector2 vector, Vector2 onto)
    {
        var lengthSquared = onto.LengthSquared();
        return lengthSquared == 0f ? Vector2.Zero : onto * (Vector2.Dot(vector, onto) / lengthSquared);
    }

    private Vector3 PointerLocal()
    {
        var screen = PointerEventSystem.Of(Runtime).PointerPosition;
        // The camera taken first may have gone with its scene (the camp's, before a location was loaded).
        if (!_camera.IsAlive())
            _camera = Camera.Main?.GetComponent<KitCamera>();
        var world = _camera.IsAlive() ? _camera!.ScreenToWorldPoint2D(screen) : screen;
        var local = Transform.InverseTransformPoint(new Vector3(world, 0f));
        return local with { Z = 0f };
    }

    private void SetLinesEndColor(Color color)
    {
        if (_connectionLine is not null)
            _connectionLine.EndColor = color;
        if (_mouseLine is not null)
            _mouseLine.EndColor = color;
    }

    private void SetLoopPitch(float pitch)
    {
        if (_loopSound is not null)
            _loopSound.Source.Pitch = pitch;
    }
}
