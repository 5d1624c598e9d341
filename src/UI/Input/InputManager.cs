/*
 * Runs the input step that turns the mouse or the first touch into events and control callbacks.
 * OnUpdate calls PreProcess once per frame or, in the other mode with a mouse, once per button
 * edge. PreProcess fills the shared _inputPoint, then Common raycasts it, raises the static events
 * and drives InputPointHandler; hover handling follows for the mouse only. Init has to run first,
 * since it creates the component and registers the processors that bind controls.
 */
using Corvani.UI.Layout;
using Corvani.UI.Views;
using Engine.Core.Objects;
using Engine.Core.Startup;
using Engine.Media.Input;

namespace Corvani.UI.Input;

/// <summary>
/// Pumps the one pointer (the mouse when present, else touch 0) each frame: raycasts it through the UI cameras,
/// raises the five pointer events and drives the controls' handlers. Every touch in progress is cancelled on a
/// focus change, when a page starts closing, and when a popup or message box starts opening or closing.
/// </summary>
[ExecutionOrder(-100)]
public sealed class InputManager : Component
{
    private const int MouseButton = 0;

    private static InputManager? _instance;
    private static bool _enable = true;

    private UpdateMethod _updateMethod = UpdateMethod.PerFrame;
    private InputPoint _inputPoint;
    private InputSystem? _input;

    public static event Action<RawInputData>? Updated;

    public static event Action<RawInputData>? InputDetected;

    public static event Action<RawInputData>? Down;

    public static event Action<RawInputData>? Pressed;

    public static event Action<RawInputData>? Up;

    public static InputPointHandler InputPointHandler { get; private set; } = new();

    public static InputHoverHandler InputHoverHandler { get; private set; } = new();

    public static InputManager? Instance => _instance;

    /// <summary>Switches the input step on and off; off drops every binding without telling the controls.</summary>
    public static bool Enable
    {
        get => _enable;
        set
        {
            _enable = value;
            if (!value)
                InputPointHandler.Clear();
        }
    }

    public UpdateMethod UpdateMethod
    {
        get => _updateMethod;
        set => _updateMethod = value;
    }

    [AfterFirstScene]
    public static void Init()
    {
        var obj = new SceneObject("InputManager");
        _instance = obj.AddComponent<InputManager>();
        obj.KeepAcrossLoads();
        // Registration order is call order within a control: one that is both holdable and
        // pressable gets its hold callback before its press callback.
        InputPointHandler.AddProcessor<IHoldable, HoldableHandler>();
        InputPointHandler.AddProcessor<IPressable, PressableHandler>();
        InputPointHandler.AddProcessor<IClickable, ClickableHandler>();
    }

    /// <summary>Cancels the touch in progress.</summary>
    public static void OnTransitionStart() => InputPointHandler.Cancel();

    /// <summary>
    /// The new InputPointHandler has no processors, so Init has to run again before touches reach
    /// controls.
    /// </summary>
    internal static void ResetStatics()
    {
        _instance = null;
        _enable = true;
        Updated = InputDetected = Down = Pressed = Up = null;
        InputPointHandler = new InputPointHandler();
        InputHoverHandler = new InputHoverHandler();
    }

    /// <summary>
    /// The view events are static and outlive this component, so each subscription needs its match
    /// in OnDestroy; a leftover one would cancel twice per transition after a second creation.
    /// </summary>
    protected override void OnCreate()
    {
        BasePage.CloseStart += OnViewTransition;
        BasePopup.OpenStart += OnViewTransition;
        BasePopup.CloseStart += OnViewTransition;
        BaseMessageBox.OpenStart += OnViewTransition;
        BaseMessageBox.CloseStart += OnViewTransition;
    }

    protected override void OnDestroy()
    {
        BasePage.CloseStart -= OnViewTransition;
        BasePopup.OpenStart -= OnViewTransition;
        BasePopup.CloseStart -= OnViewTransition;
        BaseMessageBox.OpenStart -= OnViewTransition;
        BaseMessageBox.CloseStart -= OnViewTransition;
    }

    protected override void OnFocusChanged(bool focused) => OnTransitionStart();

    protected override void OnUpdate()
    {
        if (!_enable)
            return;
        var input = _input ??= InputSystem.Of(Runtime);
        // Without a mouse the touch path runs once per frame, whatever the mode.
        if (_updateMethod == UpdateMethod.PerFrame || !input.MousePresent)
        {
            PreProcess(input, null);
            return;
        }
        // Without an immediate-mode GUI event stream, the frame's mouse state is read as its GUI events.
        var position = new System.Numerics.Vector2(input.MousePosition.X, Runtime.Screen.Height - input.MousePosition.Y);
        // A press and release within one frame give two steps, MouseDown first, so the touch is
        // bound before it ends.
        var any = false;
        if (input.GetMouseButtonDown(MouseButton))
        {
            PreProcess(input, new GuiEvent(GuiEventType.MouseDown, MouseButton, position));
            any = true;
        }
        if (input.GetMouseButtonUp(MouseButton))
        {
            PreProcess(input, new GuiEvent(GuiEventType.MouseUp, MouseButton, position));
            any = true;
        }
        if (!any)
        {
            var type = input.GetMouseButton(MouseButton) ? GuiEventType.MouseDrag : GuiEventType.MouseMove;
            PreProcess(input, new GuiEvent(type, MouseButton, position));
        }
    }

    private static void OnViewTransition(View view) => OnTransitionStart();

    /// <summary>One input step.</summary>
    private void PreProcess(InputSystem input, GuiEvent? guiEvent)
    {
        // Checked again because a callback in a frame's first GUI event step can switch input off
        // before the second.
        if (!_enable)
            return;
        // Counts steps, not frames: a frame with both button edges adds 2 in GUI event mode.
        _inputPoint.Frame++;
        if (input.MousePresent)
        {
            if (guiEvent is { } e)
                _inputPoint.SetInput(e, MouseButton);
            else
                _inputPoint.SetInput(input, MouseButton);
            // Common has to come before the hover step, because it writes the WorldPosition that
            // the hover data copies.
            var r = Common();
            InputHoverHandler.Process(new RawHoverInputData(r.Controls, new InputHover(_inputPoint, input.MouseScrollDelta)));
            return;
        }
        if (input.TouchCount == 0)
        {
            // No raycast or handler runs here; the point passed on still holds the values of the
            // previous step.
            Updated?.Invoke(new RawInputData(ControlSet.EmptySet, _inputPoint));
            return;
        }
        _inputPoint.SetInput(input.GetTouch(0));
        Common();
    }

    /// <summary>
    /// Listeners are called before the control handlers, in the order InputDetected, Down, Pressed,
    /// Up, Updated. The raycast is returned so that hover can reuse its controls.
    /// </summary>
    private RaycastResult Common()
    {
        var r = CameraManager.Raycast(_inputPoint.Position);
        // Set before raw is built, since RawInputData takes a copy of the InputPoint struct.
        _inputPoint.WorldPosition = r.WorldPosition;
        var raw = new RawInputData(r.Controls, _inputPoint);
        var state = _inputPoint.TouchState;
        // Masks out None, the bit every state carries: idle 1 gives 0, while Down with Pressed, 1
        // + 2 + 8 = 11, gives 10.
        var any = (state & ~TouchState.None) != 0;
        if (r.IsValid)
        {
            if (any)
                InputDetected?.Invoke(raw);
            if ((state & TouchState.Down) != 0)
                Down?.Invoke(raw);
            if ((state & TouchState.Pressed) != 0)
                Pressed?.Invoke(raw);
            if ((state & TouchState.Up) != 0)
                Up?.Invoke(raw);
            Updated?.Invoke(raw);
        }
        else
        {
            // When no collider answered, listeners get an empty set and no Down, Pressed or Up
            // event. The handlers below still receive raw, so a touch released there still ends.
            var empty = new RawInputData(ControlSet.EmptySet, _inputPoint);
            if (any)
                InputDetected?.Invoke(empty);
            Updated?.Invoke(empty);
        }
        var handler = InputPointHandler;
        // The flags are not exclusive: a mouse-down step carries Down and Pressed, so handlers
        // bound here get their first press in the same step.
        if ((state & TouchState.Down) != 0)
            handler.DownHandling(raw);
        if ((state & TouchState.Pressed) != 0)
            handler.PressedHandling(raw);
        if ((state & TouchState.Up) != 0)
        {
            // Has to precede Clear, which resets the handlers and makes them forget their
            // controls.
            handler.UpHandling(raw);
            handler.Clear();
        }
        return r;
    }
}
