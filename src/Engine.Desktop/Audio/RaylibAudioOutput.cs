using Engine.Media.Audio;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Feeds the mixer into a Raylib audio stream (32-bit float stereo). Each pump refills whichever of the stream's
/// two buffers the device has played, so voices advance at the device's pace. <see cref="Open"/> falls back to a
/// <see cref="NullAudioOutput"/> when no device opens.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Frames per stream buffer: about 21 ms at 48 kHz, two buffers in flight.</summary>
    public const int BufferFrames = 1024;

    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioOutput(AudioStream stream)
    {
        _stream = stream;
        _open = true;
    }

    /// <summary>The device's output, or a null output (sound off, time still kept) when none is available.</summary>
    public static IAudioOutput Open(int sampleRate)
    {
        // Without a device the audio libraries explain at length why; the stage says so in one line instead.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new NullAudioOutput();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!Raylib.IsAudioDeviceReady())
            return new NullAudioOutput();
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return new NullAudioOutput();
        }
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    public void Pump(AudioMixer mixer, double deltaSeconds)
    {
        if (!_open)
            return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            mixer.Mix(_buffer);
            fixed (float* samples = _buffer)
                Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _stream = default;
    }
}
