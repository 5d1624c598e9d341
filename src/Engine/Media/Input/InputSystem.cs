using System.Numerics;
using System.Text;
using Engine.Core;

namespace Engine.Media.Input;

/// <summary>
/// The input state the frame reads. <see cref="Update"/> runs first in every frame: it applies the
/// <see cref="Queue"/> in order, latching edges so that nothing is lost inside one frame: a mouse button, key or
/// touch changes at most once per frame, and an event that would change it again (the release of a press made in
/// this frame, say) waits for the next frame together with everything queued after it. So a press is seen in one
/// frame and its release in the next.
/// While an on-screen keyboard is open, typed characters, Backspace, Enter and Escape edit it; the Escape it
/// consumes is hidden from the key state, so editing never also triggers the back key.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    public const int MouseButtons = 3;
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _buttonHeld = new bool[MouseButtons];
    private readonly bool[] _buttonDown = new bool[MouseButtons];
    private readonly bool[] _buttonUp = new bool[MouseButtons];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _keyUp = new bool[KeyCount];
    private readonly bool[] _keySwallowed = new bool[KeyCount];
    private readonly List<Touch> _touches = [];
    private readonly List<int> _touchesBegun = [];
    private readonly StringBuilder _typed = new();
    private readonly InputAxis[] _axes =
    [
        new(Horizontal, [Key.Right, Key.D], [Key.Left, Key.A]),
        new(Vertical, [Key.Up, Key.W], [Key.Down, Key.S]),
    ];

    private Vector2 _previousMouse;

    /// <summary>
    /// The engine's input, made with the engine: it reads the device queue early in every frame's input phase, and
    /// focus changes from its queue reach every component.
    /// </summary>
    public static InputSystem Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.TryGet<InputSystem>() is { } existing)
            return existing;
        var input = new InputSystem();
        input.FocusChanged += runtime.SetFocus;
        runtime.Services.Set(input);
        runtime.AddSystem(FramePhase.Input, input, FrameOrder.Input);
        return input;
    }

    /// <summary>The device is read also while a foreground activity holds the game: the activity takes the input.</summary>
    public bool RunsUnderForeground => true;

    /// <summary>Raised during <see cref="Update"/> when a queued focus change arrives.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Where input is queued: by the desktop host, by tests, by scripted runs.</summary>
    public InputQueue Queue { get; } = new();

    /// <summary>Whether a mouse is attached: true on the desktop; tests may clear it to take the touch path.</summary>
    public bool MousePresent { get; set; } = true;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta => MousePosition - _previousMouse;

    /// <summary>The wheel movement of this frame (y up is away from the user).</summary>
    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Focus as last queued (the desktop host hands window focus to the engine itself).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>While set, releasing the back key (Escape) asks the application to quit.</summary>
    public bool BackButtonLeavesApp { get; set; }

    /// <summary>The characters typed in this frame.</summary>
    public string TypedText { get; private set; } = "";

    public int TouchCount => _touches.Count;

    /// <summary>The open on-screen keyboard, or null.</summary>
    public ScreenKeyboard? Keyboard { get; private set; }

    public bool GetMouseButton(int button) => _buttonHeld[button];

    public bool GetMouseButtonDown(int button) => _buttonDown[button];

    public bool GetMouseButtonUp(int button) => _buttonUp[button];

    public bool GetKey(Key key) => _keyHeld[(int)key];

    public bool GetKeyDown(Key key) => _keyDown[(int)key];

    public bool GetKeyUp(Key key) => _keyUp[(int)key];

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The smoothed value of "Horizontal" or "Vertical", in [-1, 1].</summary>
    public float GetAxis(string name) => GetInputAxis(name).Value;

    /// <summary>-1, 0 or 1 from the keys held now.</summary>
    public float GetAxisRaw(string name) => GetInputAxis(name).RawValue;

    /// <summary>Any key of the axis is held.</summary>
    public bool GetButton(string name) => AnyKey(GetInputAxis(name), _keyHeld);

    /// <summary>A key of the axis went down in this frame.</summary>
    public bool GetButtonDown(string name) => AnyKey(GetInputAxis(name), _keyDown);

    /// <summary>A key of the axis went up in this frame.</summary>
    public bool GetButtonUp(string name) => AnyKey(GetInputAxis(name), _keyUp);

    /// <summary>
    /// Opens the on-screen keyboard with a starting text; a keyboard still open loses focus. The desktop stand-in
    /// takes the physical keyboard's typing.
    /// </summary>
    public ScreenKeyboard OpenKeyboard(
        string text, ScreenKeyboardType type = ScreenKeyboardType.Default, bool autocorrection = true,
        bool multiline = false, bool secure = false, bool alert = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        Keyboard?.Close();
        Keyboard = new ScreenKeyboard(text, type, autocorrection, multiline, secure, alert);
        return Keyboard;
    }

    /// <summary>Starts a frame: clears last frame's edges, applies the queue, then steps the axes.</summary>
    public void Update(float unscaledDeltaSeconds)
    {
        BeginFrame();
        Drain();
        TypedText = _typed.Length == 0 ? "" : _typed.ToString();
        for (var i = 0; i < _axes.Length; i++)
        {
            var axis = _axes[i];
            var target = (AnyKey(axis.Positive, _keyHeld) ? 1f : 0f) - (AnyKey(axis.Negative, _keyHeld) ? 1f : 0f);
            axis.Step(target, unscaledDeltaSeconds);
        }
        if (Keyboard is { Active: false })
            Keyboard = null;
    }

    /// <summary>The frame's input step: <see cref="Update"/> with unscaled time, then the back key's quit request.</summary>
    public void RunFrame(Runtime runtime)
    {
        Update(runtime.Time.UnscaledDeltaTime);
        if (BackButtonLeavesApp && GetKeyUp(Key.Escape))
            runtime.Application.Quit();
    }

    private void BeginFrame()
    {
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        _previousMouse = MousePosition;
        MouseScrollDelta = Vector2.Zero;
        _typed.Clear();
        _touchesBegun.Clear();
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var touch = _touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                _touches.RemoveAt(i);
            else
                _touches[i] = touch with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    private void Drain()
    {
        var events = Queue.Events;
        var applied = 0;
        while (applied < events.Count && Apply(events[applied]))
            applied++;
        events.RemoveRange(0, applied);
    }

    /// <summary>Applies one event; false when it must wait for the next frame.</summary>
    private bool Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseMove:
                MousePosition = e.Value;
                return true;
            case InputEventKind.MouseDown:
                if (_buttonUp[e.Code])
                    return false;
                if (!_buttonHeld[e.Code])
                    _buttonHeld[e.Code] = _buttonDown[e.Code] = true;
                return true;
            case InputEventKind.MouseUp:
                if (_buttonDown[e.Code])
                    return false;
                if (_buttonHeld[e.Code])
                {
                    _buttonHeld[e.Code] = false;
                    _buttonUp[e.Code] = true;
                }
                return true;
            case InputEventKind.Scroll:
                MouseScrollDelta += e.Value;
                return true;
            case InputEventKind.KeyDown:
                return KeyDown(e.Code);
            case InputEventKind.KeyUp:
                return KeyUp(e.Code);
            case InputEventKind.Character:
                _typed.Append((char)e.Code);
                if (Keyboard is { Active: true })
                    Keyboard.Append((char)e.Code);
                return true;
            case InputEventKind.TouchBegin:
                return BeginTouch(e.Code, e.Value);
            case InputEventKind.TouchMove:
                MoveTouch(e.Code, e.Value);
                return true;
            case InputEventKind.TouchEnd:
            case InputEventKind.TouchCancel:
                return EndTouch(e.Code, e.Kind == InputEventKind.TouchEnd ? TouchPhase.Ended : TouchPhase.Canceled);
            case InputEventKind.Focus:
                var focused = e.Code != 0;
                if (focused != HasFocus)
                {
                    HasFocus = focused;
                    FocusChanged?.Invoke(focused);
                }
                return true;
            default:
                return true;
        }
    }

    private bool KeyDown(int key)
    {
        if (_keyUp[key])
            return false;
        if (_keyHeld[key] || _keySwallowed[key])
            return true;
        if (Keyboard is { Active: true } keyboard && EditKeyboard(keyboard, (Key)key))
            return true;
        _keyHeld[key] = _keyDown[key] = true;
        return true;
    }

    private bool KeyUp(int key)
    {
        if (_keySwallowed[key])
        {
            _keySwallowed[key] = false;
            return true;
        }
        if (_keyDown[key])
            return false;
        if (_keyHeld[key])
        {
            _keyHeld[key] = false;
            _keyUp[key] = true;
        }
        return true;
    }

    /// <summary>Handles an editing key; true when the key is consumed and hidden from the key state.</summary>
    private bool EditKeyboard(ScreenKeyboard keyboard, Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                keyboard.Backspace();
                return false;
            case Key.Enter:
                keyboard.Finish(ScreenKeyboardStatus.Done);
                return false;
            case Key.Escape:
                keyboard.Finish(ScreenKeyboardStatus.Canceled);
                _keySwallowed[(int)key] = true;
                return true;
            default:
                return false;
        }
    }

    private bool BeginTouch(int fingerId, Vector2 position)
    {
        foreach (var existing in _touches)
        {
            if (existing.FingerId == fingerId)
                return existing.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        _touches.Add(new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began));
        _touchesBegun.Add(fingerId);
        return true;
    }

    private void MoveTouch(int fingerId, Vector2 position)
    {
        var index = FindTouch(fingerId);
        if (index < 0)
            return;
        var touch = _touches[index];
        var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        _touches[index] = touch with { Position = position, DeltaPosition = touch.DeltaPosition + (position - touch.Position), Phase = phase };
    }

    private bool EndTouch(int fingerId, TouchPhase phase)
    {
        var index = FindTouch(fingerId);
        if (index < 0)
            return true;
        if (_touchesBegun.Contains(fingerId))
            return false;
        _touches[index] = _touches[index] with { Phase = phase };
        return true;
    }

    private int FindTouch(int fingerId)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == fingerId && _touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                return i;
        }
        return -1;
    }

    private InputAxis GetInputAxis(string name)
    {
        for (var i = 0; i < _axes.Length; i++)
        {
            if (_axes[i].Name == name)
                return _axes[i];
        }
        throw new ArgumentException($"Input axis {name} is not set up.", nameof(name));
    }

    private static bool AnyKey(InputAxis axis, bool[] state) =>
        AnyKey(axis.Positive, state) || AnyKey(axis.Negative, state);

    private static bool AnyKey(Key[] keys, bool[] state)
    {
        foreach (var key in keys)
        {
            if (state[(int)key])
                return true;
        }
        return false;
    }
}
