using Engine.Core.Objects;

namespace Engine.Motion.Skeletal;

/// <summary>
/// Plays a rig on its scene object: a <see cref="Skeleton"/> posed by an <see cref="AnimationState"/>, advanced
/// every frame by the scaled delta while the component is enabled. The rig comes from <see cref="Data"/> or from
/// the resource at <see cref="RigPath"/>; <see cref="InitialSkin"/> and <see cref="InitialAnimation"/> are applied when it is set up.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private SkeletonData? _data;
    private Skeleton? _skeleton;
    private AnimationState? _state;
    private string? _rigPath;

    /// <summary>The resource path of the rig: loaded when set on a component in a scene, or at creation.</summary>
    public string? RigPath
    {
        get => _rigPath;
        set
        {
            _rigPath = value;
            if (SceneObject is not null) LoadRig();
        }
    }

    public string? InitialSkin { get; set; }

    public string? InitialAnimation { get; set; }

    public bool InitialLoop { get; set; } = true;

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _skeleton = value is null ? null : new Skeleton(value);
            _state = value is null ? null : new AnimationState(value);
            if (value is null) return;
            if (!string.IsNullOrEmpty(InitialSkin)) SetSkin(InitialSkin);
            if (!string.IsNullOrEmpty(InitialAnimation)) _state!.SetAnimation(0, InitialAnimation, InitialLoop);
            _state!.Apply(_skeleton!);
        }
    }

    public Skeleton Skeleton => _skeleton ?? throw NotSetUp();

    public AnimationState State => _state ?? throw NotSetUp();

    public bool IsSetUp => _skeleton is not null;

    /// <summary>The speed of the whole skeleton (every track).</summary>
    public float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>Horizontal scale of the skeleton: −1 faces left.</summary>
    public float ScaleX
    {
        get => Skeleton.ScaleX;
        set => Skeleton.ScaleX = value;
    }

    public float ScaleY
    {
        get => Skeleton.ScaleY;
        set => Skeleton.ScaleY = value;
    }

    public float Alpha
    {
        get => Skeleton.Color.A;
        set => Skeleton.Color = Skeleton.Color.WithAlpha(value);
    }

    /// <summary>The animation playing on track 0, or null.</summary>
    public string? CurrentAnimationName => _state?.GetCurrent(0)?.Animation.Name;

    public TrackEntry SetAnimation(int track, string animation, bool loop) => State.SetAnimation(track, animation, loop);

    public TrackEntry AddAnimation(int track, string animation, bool loop, float delay = 0f) => State.AddAnimation(track, animation, loop, delay);

    /// <summary>Switches skin; an unknown name is logged and changes nothing.</summary>
    public bool SetSkin(string name)
    {
        if (Skeleton.SetSkin(name)) return true;
        Runtime.Log.Warning($"Rig \"{Skeleton.Data.Name}\" has no skin \"{name}\"", this);
        return false;
    }

    internal void Advance(float delta)
    {
        if (_state is null || _skeleton is null) return;
        _state.Update(delta);
        _state.Apply(_skeleton);
    }

    protected override void OnCreate()
    {
        if (_data is null) LoadRig();
    }

    private void LoadRig()
    {
        if (string.IsNullOrEmpty(_rigPath)) return;
        var data = Runtime.Resources.Load<SkeletonData>(_rigPath);
        if (data is null) Runtime.Log.Error($"Rig not found: {_rigPath}", this);
        else Data = data;
    }

    protected override void OnEnable() => SkeletonSystem.Of(Runtime).Add(this);

    protected override void OnDisable() => SkeletonSystem.Of(Runtime).Remove(this);

    private InvalidOperationException NotSetUp() => new($"{Name}: the skeleton animation has no rig yet.");
}
