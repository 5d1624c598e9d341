using System.Collections;
using System.Numerics;
using Corvani.UI.Input;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Routines;
using Engine.Drawing;
using Engine.Media.Input;

namespace Corvani.UI.Controls;

/// <summary>
/// A text field edited through the on-screen keyboard: a click starts editing (keyboard open, blinking caret,
/// placeholder hidden); the keyboard's text is taken every frame until it is done or cancelled, or a touch
/// lands elsewhere. <see cref="ValueChanged"/> comes only on a change; <see cref="EditEnded"/> when an edit ends.
/// </summary>
public class InputField : Element, IClickable
{
    /// <summary>Milliseconds between two deletions while backspace is held.</summary>
    public const int BackspaceTickFrequency = 50;

    public const string TooLongWarning = "Text length more than maximum characters";

    /// <summary>Shows the value.</summary>
    public Text? Text;

    /// <summary>The caret object; optional.</summary>
    public Transform? Caret;

    /// <summary>Shown while the value is empty and the field is not being edited.</summary>
    public Text? Placeholder;

    /// <summary>Switches the text's line breaking on (the keyboard still opens single-line).</summary>
    public bool AllowMultiline;

    private float _caretTickTime = 0.3f;
    private int _maxCharacters = 100;
    private bool _limitTouchKeyboard = true;
    private ScreenKeyboardType _keyboardType;
    private TextAnchor _textAnchor = TextAnchor.MiddleCenter;
    private Vector2 _caretOffset;
    private bool _isCaretVisible;
    private ScreenKeyboard? _keyboard;
    private Routine? _caretBlink;
    private DateTime _startBackspacePressTime = DateTime.MinValue;
    private Renderer? _caretRenderer;

    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    /// <summary>Seconds between two caret blinks.</summary>
    public float CaretTickTime
    {
        get => _caretTickTime;
        set => _caretTickTime = value;
    }

    /// <summary>The longest value accepted.</summary>
    public int MaxCharacters
    {
        get => _maxCharacters;
        set => _maxCharacters = value;
    }

    /// <summary>Passes <see cref="MaxCharacters"/> to the on-screen keyboard as its limit.</summary>
    public bool LimitTouchKeyboard
    {
        get => _limitTouchKeyboard;
        set => _limitTouchKeyboard = value;
    }

    public ScreenKeyboardType KeyboardType
    {
        get => _keyboardType;
        set => _keyboardType = value;
    }

    /// <summary>The anchor of the text and the placeholder; places the caret in an empty field.</summary>
    public TextAnchor TextAnchor
    {
        get => _textAnchor;
        set => _textAnchor = value;
    }

    public Vector2 CaretOffset
    {
        get => _caretOffset;
        set => _caretOffset = value;
    }

    /// <summary>The field is being edited.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The open on-screen keyboard, or none.</summary>
    public ScreenKeyboard? Keyboard => _keyboard;

    /// <summary>
    /// Set: a value longer than <see cref="MaxCharacters"/> is refused with a warning; an equal value changes
    /// nothing; otherwise the text, the caret and the placeholder follow and <see cref="ValueChanged"/> is raised.
    /// </summary>
    public string Value
    {
        get => Text?.Value ?? "";
        set
        {
            value ??= "";
            if (value.Length > _maxCharacters)
            {
                Log.Warning(TooLongWarning);
                return;
            }
            if (Text is null || value == Text.Value)
                return;
            Text.Value = value;
            SetCaretPosition();
            SetPlaceholderVisible(value.Length == 0);
            ValueChanged?.Invoke(value);
        }
    }

    public bool IsCaretVisible
    {
        get => _isCaretVisible;
        set
        {
            if (value)
                SetCaretPosition();
            if (value == _isCaretVisible)
                return;
            if (CaretRenderer is { } renderer)
                renderer.Enabled = value;
            _isCaretVisible = value;
        }
    }

    /// <summary>
    /// For a backspace key the caller reports held (true) or released (false): held deletes one character every
    /// <see cref="BackspaceTickFrequency"/> milliseconds after the press.
    /// </summary>
    public bool BackspacePressed
    {
        set
        {
            if (!value)
            {
                _startBackspacePressTime = DateTime.MinValue;
                return;
            }
            var now = Runtime.Time.UtcNow;
            if (_startBackspacePressTime == DateTime.MinValue)
            {
                _startBackspacePressTime = now;
                return;
            }
            if ((now - _startBackspacePressTime).TotalMilliseconds >= BackspaceTickFrequency)
            {
                DeleteLastCharacter();
                _startBackspacePressTime = now;
            }
        }
    }

    private Renderer? CaretRenderer => _caretRenderer ??= Caret?.GetComponent<Renderer>();

    /// <summary>Removes the last character; a surrogate pair goes as one.</summary>
    public void DeleteLastCharacter()
    {
        var value = Value;
        if (value.Length == 0)
            return;
        var cut = value.Length > 1 && char.IsLowSurrogate(value[^1]) && char.IsHighSurrogate(value[^2]) ? 2 : 1;
        Value = value[..^cut];
    }

    public virtual void OnClick()
    {
        if (IsActive)
            return;
        IsActive = true;
        SetPlaceholderVisible(false);
        IsCaretVisible = true;
        _caretBlink = StartRoutine(CaretBlink());
        _keyboard = InputSystem.Of(Runtime).OpenKeyboard(Value, _keyboardType, autocorrection: false, multiline: false, secure: false, alert: false);
        if (_limitTouchKeyboard)
            _keyboard.CharacterLimit = _maxCharacters;
    }

    /// <summary>Places the caret after the text's end, or on the anchor's row of an empty field.</summary>
    public void SetCaretPosition()
    {
        if (Caret is null || Text is null)
            return;
        Caret.LocalScale = Text.FactorSize * Vector3.One;
        var end = Text.GetTextEndPosition;
        var caretSize = CaretRenderer?.Bounds.Size ?? Vector3.Zero;
        float y;
        if (Text.Value.Length == 0)
        {
            var textY = Text.Transform.LocalPosition.Y;
            var half = Text.Boundary.Y / 2f;
            y = (int)_textAnchor switch
            {
                >= 0 and <= 2 => textY + half - (caretSize.Y / 2f),
                >= 3 and <= 5 => textY,
                >= 6 and <= 8 => textY - half + (caretSize.Y / 2f),
                _ => throw new ArgumentOutOfRangeException(nameof(TextAnchor), _textAnchor, null),
            };
        }
        else
        {
            y = end.Y + _caretOffset.Y;
        }
        var x = end.X + (caretSize.X / 2f * Text.Scale) + _caretOffset.X;
        Caret.LocalPosition = Caret.LocalPosition with { X = x, Y = y };
    }

    protected override void OnCreate()
    {
        if (Text is not null)
        {
            SetPlaceholderVisible(Text.Value.Length == 0);
            Text.LineBreaking = AllowMultiline;
            Text.TextAnchor = _textAnchor;
        }
        if (Placeholder is not null)
            Placeholder.TextAnchor = _textAnchor;
        if (CaretRenderer is { } renderer)
            renderer.Enabled = false;
        InputManager.InputDetected += OnInputDetected;
    }

    protected override void OnDestroy() => InputManager.InputDetected -= OnInputDetected;

    protected override void OnUpdate()
    {
        if (!IsActive || _keyboard is null)
            return;
        Value = _keyboard.Text;
        if (_keyboard.Status is ScreenKeyboardStatus.Done or ScreenKeyboardStatus.Canceled)
            OnEntryComplete();
    }

    private void OnEntryComplete()
    {
        IsActive = false;
        _keyboard?.Close();
        _keyboard = null;
        if (Value.Length == 0)
            SetPlaceholderVisible(true);
        if (_caretBlink is not null)
        {
            StopRoutine(_caretBlink);
            _caretBlink = null;
        }
        if (_isCaretVisible)
            IsCaretVisible = false;
        EditEnded?.Invoke(Value);
    }

    /// <summary>A touch that misses this field ends the edit in progress.</summary>
    private void OnInputDetected(RawInputData data)
    {
        if (IsActive && !data.Controls.Contains(this))
            OnEntryComplete();
    }

    private void SetPlaceholderVisible(bool visible)
    {
        if (Placeholder is not null)
            Placeholder.Visible = visible;
    }

    /// <summary>Flips the caret every <see cref="CaretTickTime"/> seconds of wall-clock time, checked at the end of each frame.</summary>
    private IEnumerator CaretBlink()
    {
        var last = Runtime.Time.UtcNow;
        while (true)
        {
            yield return Wait.EndOfFrame;
            var now = Runtime.Time.UtcNow;
            if (Math.Abs((now - last).TotalSeconds) < _caretTickTime)
                continue;
            if (CaretRenderer is { } renderer)
                renderer.Enabled = !_isCaretVisible;
            _isCaretVisible = !_isCaretVisible;
            last = now;
        }
    }
}
