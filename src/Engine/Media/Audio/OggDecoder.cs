/*
 * Drains a Vorbis stream into one in-memory clip, so the whole sound is decoded before playback
 * starts.
 */
using NVorbis;

namespace Engine.Media.Audio;

/// <summary>Reads Ogg Vorbis files (mono or stereo) through NVorbis.</summary>
public static class OggDecoder
{
    public static AudioClip Decode(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            // The caller keeps ownership of the stream, which stays open after decoding.
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            if (reader.Channels is not (1 or 2))
                throw new InvalidDataException($"{name}: {reader.Channels} channels; only mono and stereo are supported.");
            // The total only sets the list's initial capacity; the samples actually read decide
            // the clip's length.
            var samples = new List<float>(checked((int)Math.Max(0, reader.TotalSamples * reader.Channels)));
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
                samples.AddRange(buffer.AsSpan(0, read));
            return new AudioClip(name, [.. samples], reader.Channels, reader.SampleRate);
        }
        catch (ArgumentException e)
        {
            // The channel-count error above is not an ArgumentException, so it passes this handler
            // unwrapped.
            throw new InvalidDataException($"{name}: not an Ogg Vorbis file ({e.Message}).", e);
        }
    }
}
