/*
 * Turns a WAVE file held in memory into a float clip. Decode first walks the chunks, noting the
 * format fields and the sample bytes, and checks them only after the walk, so the two chunks may
 * come in either order. ReadSample then converts each sample by its byte width.
 */
using System.Buffers.Binary;

namespace Engine.Media.Audio;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, mono or stereo.</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a RIFF WAVE file.");
        ushort format = 0, channels = 0, bits = 0;
        var sampleRate = 0;
        var data = ReadOnlySpan<byte>.Empty;
        var haveFormat = false;
        var haveData = false;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var bodyStart = at + 8;
            var body = file[bodyStart..Math.Min(file.Length, bodyStart + (int)Math.Min(size, int.MaxValue))];
            // A fmt chunk under 16 bytes is skipped, since the bit depth is read from bytes 14 and
            // 15.
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible layout keeps the actual format code in the first two bytes of its
                // sub-format field, at offset 24.
                if (format == FormatExtensible && body.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = body;
                haveData = true;
            }
            // Chunks are padded to an even length: a 5-byte body starting at 20 puts the next
            // header at 26.
            at = bodyStart + (int)Math.Min(size, int.MaxValue) + (int)(size & 1);
        }
        if (!haveFormat || !haveData)
            throw new InvalidDataException($"{name}: the fmt or data chunk is missing.");
        if (channels is not (1 or 2))
            throw new InvalidDataException($"{name}: {channels} channels; only mono and stereo are supported.");
        var width = bits / 8;
        // This also rules out a zero width, which the division below depends on.
        if (!(format == FormatPcm && bits % 8 == 0 && width is 1 or 2 or 3 or 4) && !(format == FormatFloat && bits == 32))
            throw new InvalidDataException($"{name}: sample format {format} with {bits} bits is not supported.");
        // Trailing bytes short of a frame are dropped: 1003 bytes of 16-bit stereo give 250
        // frames.
        var frames = data.Length / (width * channels);
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = ReadSample(data.Slice(i * width, width), format);
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>
    /// Integers are divided by half their range, so 8-bit 0 gives -1 and 255 about 0.992. The
    /// 24-bit case fills the top three bytes, then shifts right to extend the sign. Float samples
    /// pass through unclamped.
    /// </summary>
    private static float ReadSample(ReadOnlySpan<byte> s, ushort format) => s.Length switch
    {
        1 => (s[0] - 128) / 128f,
        2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
        3 => ((s[2] << 24 | s[1] << 16 | s[0] << 8) >> 8) / 8388608f,
        _ when format == FormatFloat => BinaryPrimitives.ReadSingleLittleEndian(s),
        _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
    };
}
