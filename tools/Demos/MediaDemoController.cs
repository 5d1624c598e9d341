/*
 * Turns keys and clicks into marker movement, one-shot effects, a reversed loop and a blend
 * between two music sources. Load must run before the first OnUpdate, because it creates the
 * sources, the marker and the dots that the update uses. CrossFade only swaps the current source
 * and turns the fade round; OnUpdate moves the volumes, from _fade and _currentMusic.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Media.Input;

namespace Demos;

/// <summary>The behaviour of the media demo scene; see <see cref="MediaDemo"/>.</summary>
public sealed class MediaDemoController : Component
{
    private const float MarkerSpeed = 4f;
    private const float FadeSeconds = 1.5f;
    private const float UnitsAcrossShortSide = 10f;

    private static readonly Color32 Forward = new(70, 160, 240, 255);
    private static readonly Color32 Backward = new(240, 120, 60, 255);

    private readonly AudioClip?[] _effects = new AudioClip?[3];
    /// <summary>
    /// Used in turn, so four effects can overlap before a source is taken again.
    /// </summary>
    private readonly AudioSource[] _effectSources = new AudioSource[4];
    private readonly AudioSource[] _music = new AudioSource[2];
    private readonly Transform[] _musicLevels = new Transform[2];
    private AudioSource _reversed = null!;
    private DemoDot _marker = null!;
    private AudioClip? _musicA;
    private AudioClip? _musicB;
    private int _nextEffect;
    private int _nextSource;
    private int _currentMusic;
    /// <summary>
    /// Share of the blend done, 0 to 1; the current track has this volume and the other one the
    /// rest. Starting at 1 gives the first track full volume at the first update.
    /// </summary>
    private float _fade = 1f;

    public void Load(Func<string, AudioClip> load)
    {
        _effects[0] = load("Tap");
        _effects[1] = load("Get_Coin");
        _effects[2] = load("Garbage_Whoosh");
        _musicA = load("menu");
        _musicB = load("level_1");
        for (var i = 0; i < _effectSources.Length; i++)
            _effectSources[i] = AddComponent<AudioSource>();
        for (var i = 0; i < _music.Length; i++)
        {
            _music[i] = AddComponent<AudioSource>();
            _music[i].Loop = true;
            _music[i].Volume = 0;
            _musicLevels[i] = Dot($"Music{i}", new Vector3(-4f + i, -4f, 0), 0.4f, i == 0 ? new Color32(250, 210, 80, 255) : new Color32(120, 210, 120, 255)).Transform;
        }
        _music[0].Clip = _musicA;
        _music[0].Play();
        _reversed = AddComponent<AudioSource>();
        _reversed.Clip = load("Magic_Loop");
        _reversed.Loop = true;
        _reversed.Pitch = -1;
        _reversed.Volume = 0.7f;
        _marker = Dot("Marker", Vector3.Zero, 0.35f, Forward);
    }

    protected override void OnUpdate()
    {
        var input = InputSystem.Of(Runtime);
        // Unscaled time keeps the marker and the fade at their pace when game time is slowed or
        // paused.
        var dt = Runtime.Time.UnscaledDeltaTime;
        var marker = _marker.Transform;
        var step = new Vector3(input.GetAxis(InputSystem.Horizontal), input.GetAxis(InputSystem.Vertical), 0) * MarkerSpeed * dt;
        marker.Position += step;
        if (input.GetMouseButtonDown(0))
        {
            marker.Position = ScreenToWorld(input.MousePosition);
            PlayEffect();
        }
        if (input.GetKeyDown(Key.M))
            CrossFade();
        if (input.GetKeyDown(Key.R))
        {
            if (_reversed.IsPlaying)
                _reversed.Stop();
            else
                _reversed.Play();
        }
        _marker.Color = _reversed.IsPlaying ? Backward : Forward;
        _fade = Math.Min(1f, _fade + (dt / FadeSeconds));
        _music[_currentMusic].Volume = _fade;
        _music[1 - _currentMusic].Volume = 1f - _fade;
        // The silent track is stopped, so a later cross-fade back to it goes through Play again.
        if (_fade >= 1f)
            _music[1 - _currentMusic].Stop();
        // The 0.1 base keeps a dot visible at zero volume; full volume gives a scale of 1.1.
        for (var i = 0; i < _music.Length; i++)
            _musicLevels[i].LocalScale = new Vector3(0.1f + _music[i].Volume, 0.1f + _music[i].Volume, 1);
    }

    private void PlayEffect()
    {
        var source = _effectSources[_nextSource];
        // Sources wrap after four and effects after three, so the fourth click plays the first
        // effect on the last source.
        _nextSource = (_nextSource + 1) % _effectSources.Length;
        source.Clip = _effects[_nextEffect];
        _nextEffect = (_nextEffect + 1) % _effects.Length;
        source.Play();
    }

    private void CrossFade()
    {
        _currentMusic = 1 - _currentMusic;
        var next = _music[_currentMusic];
        // Picks the clip that the outgoing source does not hold, so the two tracks alternate.
        var clip = ReferenceEquals(_music[1 - _currentMusic].Clip, _musicA) ? _musicB : _musicA;
        // In a reversal halfway through a fade the source still plays the wanted clip, and goes on
        // from where it is instead of restarting.
        if (!next.IsPlaying || !ReferenceEquals(next.Clip, clip))
        {
            next.Clip = clip;
            next.Play();
        }
        // Keeps both volumes continuous across the swap: at 0.3 the tracks stand at 0.3 and 0.7,
        // and the one now current carries on from 0.7. A finished fade starts again from 0.
        _fade = 1f - _fade;
    }

    /// <summary>A screen point (pixels, origin bottom-left) in the demo's world: origin at the centre, y up.</summary>
    private Vector3 ScreenToWorld(Vector2 screen)
    {
        var size = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        // On a 1920 x 1080 screen this is 108 pixels per unit, so the top right corner maps to
        // about (8.9, 5). The lower limit of 1 avoids dividing by zero on an empty screen.
        var pixelsPerUnit = MathF.Max(1f, MathF.Min(size.X, size.Y) / UnitsAcrossShortSide);
        var world = (screen - (size / 2)) / pixelsPerUnit;
        return new Vector3(world, 0);
    }

    private static DemoDot Dot(string name, Vector3 position, float radius, Color32 color)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var dot = obj.AddComponent<DemoDot>();
        dot.Radius = radius;
        dot.Color = color;
        return dot;
    }
}
