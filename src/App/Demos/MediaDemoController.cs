/*
 * Plays a sound effect on each click, cross-fades two music tracks on M and toggles a looping clip
 * at negative pitch on R. Load must run before the first update, because it creates the audio
 * sources that the other methods use. OnUpdate then turns input into marker movement, playback and
 * volume, and OnLateUpdate draws that state as a square and two level bars.
 */
using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing.Immediate;
using Engine.Drawing.Rendering;
using Engine.Mathematics;
using Engine.Media.Audio;
using Engine.Media.Input;

namespace App.Demos;

/// <summary>The behaviour of the media demo scene; see <see cref="MediaDemo"/>.</summary>
public sealed class MediaDemoController : Component
{
    private const float MarkerSpeed = 400f;
    private const float MarkerSize = 24f;
    private const float FadeSeconds = 1.5f;

    private readonly AudioClip?[] _effects = new AudioClip?[3];
    private readonly AudioSource[] _effectSources = new AudioSource[4];
    private readonly AudioSource[] _music = new AudioSource[2];
    private AudioSource _reversed = null!;
    private AudioClip? _musicA;
    private AudioClip? _musicB;
    private int _nextEffect;
    private int _nextSource;
    private int _currentMusic;
    /// <summary>
    /// Volume of the current music source; the other gets 1 minus this. Starting at 1 puts the
    /// first track at full volume without a fade-in.
    /// </summary>
    private float _fade = 1f;
    private Vector2 _marker = new(200, 200);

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
        }
        _music[0].Clip = _musicA;
        _music[0].Play();
        _reversed = AddComponent<AudioSource>();
        _reversed.Clip = load("Magic_Loop");
        _reversed.Loop = true;
        _reversed.Pitch = -1;
        _reversed.Volume = 0.7f;
    }

    protected override void OnUpdate()
    {
        var input = Runtime.Services.Get<InputSystem>();
        // Unscaled time keeps the marker and the fade at their normal rate when game time is
        // slowed or paused.
        var dt = Runtime.Time.UnscaledDeltaTime;
        _marker += new Vector2(input.GetAxis(InputSystem.Horizontal), input.GetAxis(InputSystem.Vertical)) * MarkerSpeed * dt;
        _marker = Vector2.Clamp(_marker, Vector2.Zero, new Vector2(Runtime.Screen.Width, Runtime.Screen.Height));
        if (input.GetMouseButtonDown(0))
        {
            _marker = input.MousePosition;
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
        // A full fade takes 1.5 s, so a 0.15 s frame adds 0.1. The outgoing source is stopped only
        // once its volume has reached 0.
        _fade = Math.Min(1f, _fade + (dt / FadeSeconds));
        _music[_currentMusic].Volume = _fade;
        _music[1 - _currentMusic].Volume = 1f - _fade;
        if (_fade >= 1f)
            _music[1 - _currentMusic].Stop();
    }

    protected override void OnLateUpdate()
    {
        if (Runtime.Services.TryGet<RenderList>() is not { } list)
            return;
        var canvas = list.Overlay;
        canvas.LoadPixelMatrix();
        canvas.Begin(ImmediatePrimitive.Quads);
        Quad(canvas, _marker, MarkerSize, _reversed.IsPlaying ? new Color32(240, 120, 60, 255) : new Color32(70, 160, 240, 255));
        Bar(canvas, 0, _music[0].Volume, new Color32(250, 210, 80, 255));
        Bar(canvas, 1, _music[1].Volume, new Color32(120, 210, 120, 255));
        canvas.End();
    }

    /// <summary>
    /// Clips and sources rotate separately, 3 against 4, so a source is reused only on the fifth
    /// click and up to four effects can overlap.
    /// </summary>
    private void PlayEffect()
    {
        var source = _effectSources[_nextSource];
        _nextSource = (_nextSource + 1) % _effectSources.Length;
        source.Clip = _effects[_nextEffect];
        _nextEffect = (_nextEffect + 1) % _effects.Length;
        source.Play();
    }

    private void CrossFade()
    {
        _currentMusic = 1 - _currentMusic;
        var next = _music[_currentMusic];
        var clip = ReferenceEquals(_music[1 - _currentMusic].Clip, _musicA) ? _musicB : _musicA;
        // A source still fading out with the wanted clip keeps its place instead of restarting.
        if (!next.IsPlaying || !ReferenceEquals(next.Clip, clip))
        {
            next.Clip = clip;
            next.Play();
        }
        // Mirrors the fade so that neither volume jumps: pressed at 0.3, the returning track is at
        // 0.7 and rises from there. After a finished fade, 1 becomes 0.
        _fade = 1f - _fade;
    }

    /// <summary>
    /// Only adds four vertices, so it must be called between Begin with Quads and End.
    /// </summary>
    private static void Quad(ImmediateCanvas canvas, Vector2 centre, float size, Color32 colour)
    {
        var h = size / 2;
        canvas.Color(colour);
        canvas.Vertex3(centre.X - h, centre.Y - h, 0);
        canvas.Vertex3(centre.X + h, centre.Y - h, 0);
        canvas.Vertex3(centre.X + h, centre.Y + h, 0);
        canvas.Vertex3(centre.X - h, centre.Y + h, 0);
    }

    private static void Bar(ImmediateCanvas canvas, int row, float level, Color32 colour)
    {
        // Row 0 starts at y 12 and row 1 at 28; a level of 0.5 gives a width of 100.
        var y = 12f + (row * 16f);
        var width = 200f * level;
        canvas.Color(colour);
        canvas.Vertex3(12, y, 0);
        canvas.Vertex3(12 + width, y, 0);
        canvas.Vertex3(12 + width, y + 10, 0);
        canvas.Vertex3(12, y + 10, 0);
    }
}
