using Engine.Core.Objects;
using Engine.Drawing;

namespace NuvoKIDS;

/// <summary>
/// A place in a scene where a network draws an in-game ad. While enabled it is registered with the mediation
/// facade (every service hears of it) and asks for an "in_game" ad; a service that draws into it calls
/// <see cref="SetShowing"/>. Taps on it reach <see cref="Interact"/> through its click handler.
/// </summary>
public sealed class InGameAdUnit : Component
{
    public enum RenderType
    {
        UI = 0,
        Mesh = 1,
        Sprite = 2,
    }

    public enum Ratio
    {
        Box = 0,
        Portrait = 1,
        Landscape = 2,
        WideLandscape = 3,
    }

    public enum State
    {
        Disabled = 0,
        Enabled = 1,
        ShowingAd = 2,
    }

    public SceneObject? Placeholder;
    public RenderType AdRenderType;
    public Ratio AdRatio;
    public bool InteractableUnit = true;
    public bool deactivatePlaceholderRendererOnAwake = true;

    private bool handleClick = true;
    private AdService? _activeService;
    private State _state;

    public event Action<InGameAdUnit>? InteractEvent;

    public event Action<InGameAdUnit, bool>? HandleClickStateChangedEvent;

    public State CurrentState => _state;

    public AdService? ActiveService => _activeService;

    public bool HandleClick
    {
        get => handleClick;
        set
        {
            if (handleClick == value)
                return;
            handleClick = value;
            HandleClickStateChangedEvent?.Invoke(this, value);
        }
    }

    /// <summary>Asks for an in-game ad for this unit; false while one shows or when none could be shown.</summary>
    public bool Show()
    {
        if (_state == State.ShowingAd)
            return false;
        return AdServices.ShowAd(AdLocation.KEYWORD_IN_GAME, null, new AdShowParameters { in_game_ad_unit = this });
    }

    public void Reset()
    {
        _activeService = null;
        _state = State.Disabled;
    }

    public void SetShowing(AdService _service)
    {
        if (_state != State.Enabled)
            return;
        _activeService = _service;
        _state = State.ShowingAd;
    }

    public void Interact()
    {
        if (InteractableUnit)
            InteractEvent?.Invoke(this);
    }

    /// <summary>Hides the placeholder's drawing; the placeholder object itself stays active.</summary>
    public void DeactivatePlaceholderRenderer()
    {
        if (!Placeholder.IsAlive())
            return;
        foreach (var renderer in Placeholder!.GetComponents<Renderer>())
            renderer.Enabled = false;
    }

    protected override void OnCreate()
    {
        if (deactivatePlaceholderRendererOnAwake)
            DeactivatePlaceholderRenderer();
    }

    protected override void OnEnable()
    {
        AdServices.AddInGameAdUnit(this);
        _state = State.Enabled;
        Show();
    }

    protected override void OnDisable()
    {
        AdServices.RemoveInGameAdUnit(this);
        Reset();
    }
}
