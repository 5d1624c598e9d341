namespace Engine.Media.Audio;

/// <summary>
/// Sums any number of <see cref="AudioVoice"/>s into interleaved stereo float frames at <see cref="SampleRate"/>,
/// resampling each clip linearly by its rate and pitch, scaling by voice and listener volume and clipping the sum
/// to [-1, 1]. Not thread-safe: voices are changed and mixed on one thread (the main thread).
/// Mixing allocates nothing.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 48000;

    private readonly List<AudioVoice> _voices = [];
    private readonly List<AudioVoice> _ended = [];

    public AudioMixer(int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
    }

    /// <summary>Output frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The global volume over every voice, in [0, 1].</summary>
    public float ListenerVolume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>While set, the mixer gives silence and every voice keeps its place.</summary>
    public bool Paused { get; set; }

    public int VoiceCount => _voices.Count;

    /// <summary>A new stopped voice, mixed from now on until released.</summary>
    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice(this);
        _voices.Add(voice);
        return voice;
    }

    internal void Remove(AudioVoice voice) => _voices.Remove(voice);

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, ...) with the next frames of every playing voice.</summary>
    public void Mix(Span<float> stereo)
    {
        if ((stereo.Length & 1) != 0)
            throw new ArgumentException("A stereo buffer holds an even number of samples.", nameof(stereo));
        stereo.Clear();
        if (Paused)
            return;
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.IsPlaying && voice.Clip is { } clip && !MixVoice(voice, clip, stereo))
                _ended.Add(voice);
        }
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        if (_ended.Count == 0)
            return;
        for (var i = 0; i < _ended.Count; i++)
            _ended[i].Finish();
        _ended.Clear();
    }

    /// <summary>Adds one voice into the buffer; false when its clip ran out (no loop).</summary>
    private bool MixVoice(AudioVoice voice, AudioClip clip, Span<float> stereo)
    {
        var data = clip.Data;
        var frames = clip.Frames;
        var loop = voice.Loop;
        var step = voice.Pitch * (double)clip.SampleRate / SampleRate;
        var gain = voice.Volume * ListenerVolume;
        var pos = voice.Position;
        if (frames == 0 || (!loop && (pos >= frames || pos < 0)))
            return false;
        if (step == 0)
            return true;
        pos = Wrap(pos, frames);
        var mono = clip.Channels == 1;
        var last = frames - 1;
        for (var o = 0; o < stereo.Length; o += 2)
        {
            var i = (int)pos;
            var frac = (float)(pos - i);
            var j = i < last ? i + 1 : loop ? 0 : i;
            if (mono)
            {
                var a = data[i];
                var s = (a + ((data[j] - a) * frac)) * gain;
                stereo[o] += s;
                stereo[o + 1] += s;
            }
            else
            {
                var l = data[2 * i];
                var r = data[(2 * i) + 1];
                stereo[o] += (l + ((data[2 * j] - l) * frac)) * gain;
                stereo[o + 1] += (r + ((data[(2 * j) + 1] - r) * frac)) * gain;
            }
            pos += step;
            if (pos >= frames || pos < 0)
            {
                if (!loop)
                    return false;
                pos = Wrap(pos, frames);
            }
        }
        voice.Position = pos;
        return true;
    }

    private static double Wrap(double pos, int frames)
    {
        if (pos >= 0 && pos < frames)
            return pos;
        pos -= frames * Math.Floor(pos / frames);
        return pos >= frames ? 0 : pos;
    }
}
