using Corvani;
using Engine.Core.Objects;

namespace Game.Tests.Support;

/// <summary>
/// Notes, after every frame, the clips of the game's sounds that started playing since the frame before, in the
/// order they were found.
/// </summary>
public sealed class SoundStarts : Component
{
    private HashSet<(Audio, string)> _playing = [];
    private HashSet<(Audio, string)> _next = [];

    public List<string> Clips { get; } = [];

    protected override void OnLateUpdate()
    {
        _next.Clear();
        foreach (var audio in SoundManager.SoundsAudio)
        {
            if (!audio.Playing || audio.Source.Clip is not { } clip)
                continue;
            var key = (audio, clip.Name);
            _next.Add(key);
            if (!_playing.Contains(key))
                Clips.Add(clip.Name);
        }
        (_playing, _next) = (_next, _playing);
    }
}
