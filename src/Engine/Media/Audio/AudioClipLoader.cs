namespace Engine.Media.Audio;

/// <summary>Loads WAV and Ogg Vorbis files into clips, telling the two apart by their first bytes.</summary>
public static class AudioClipLoader
{
    /// <summary>Loads a file; the clip is named after the file without its extension.</summary>
    public static AudioClip Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return Decode(bytes, Path.GetFileNameWithoutExtension(path));
    }

    public static AudioClip Decode(byte[] file, string name)
    {
        ArgumentNullException.ThrowIfNull(file);
        var head = file.AsSpan(0, Math.Min(4, file.Length));
        if (head.SequenceEqual("RIFF"u8))
            return WavDecoder.Decode(file, name);
        if (head.SequenceEqual("OggS"u8))
        {
            using var stream = new MemoryStream(file, writable: false);
            return OggDecoder.Decode(stream, name);
        }
        throw new InvalidDataException($"{name}: neither a WAV nor an Ogg file.");
    }
}
