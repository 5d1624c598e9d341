/*
 * Checks that audio files in memory become float samples with the right channel count, rate and
 * length. WAV input is built byte by byte by the Wav helper, with Le16, Le32 and LeFloat supplying
 * the sample data, so every format and fault can be made on the spot. The Ogg test reads an
 * embedded file instead and compares the decoded signal with a computed sine.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Media.Audio;

namespace Engine.Tests.Media.Audio;

public class AudioDecoderTests
{
    /// <summary>
    /// Each row holds format tag, bits, raw bytes and expected samples. 8-bit data is unsigned
    /// around 128, so 255 gives 127 / 128. Wider integers are signed and divided by half their
    /// range: the 24-bit bytes 00 00 80 are -8388608 and give -1.
    /// </summary>
    public static TheoryData<ushort, ushort, byte[], float[]> WavFormats => new()
    {
        { 1, 8, [0, 128, 255], [-1f, 0f, 127 / 128f] },
        { 1, 16, Le16(-32768, 0, 16384), [-1f, 0f, 0.5f] },
        { 1, 24, [0x00, 0x00, 0x80, 0x00, 0x00, 0x40, 0xFF, 0xFF, 0xFF], [-1f, 0.5f, -1 / 8388608f] },
        { 1, 32, Le32(int.MinValue, 1 << 30), [-1f, 0.5f] },
        { 3, 32, LeFloat(0.25f, -0.75f), [0.25f, -0.75f] },
        { 0xFFFE, 16, Le16(8192), [0.25f] },
    };

    [Theory]
    [MemberData(nameof(WavFormats))]
    public void Wav_sample_formats_decode_to_floats(ushort format, ushort bits, byte[] data, float[] expected)
    {
        var clip = AudioClipLoader.Decode(Wav(format, 1, 22050, bits, data), "w");

        // Exact comparison works because the expected values are fractions over powers of two,
        // which a float holds without rounding.
        Assert.Equal(expected, clip.Samples.ToArray());
        Assert.Equal((1, 22050, expected.Length), (clip.Channels, clip.SampleRate, clip.Frames));
    }

    [Fact]
    public void A_stereo_wav_keeps_interleaved_frames_and_its_length()
    {
        // Two channels at 4 frames per second: four samples make two frames, which last 2 / 4 =
        // 0.5 seconds.
        var clip = AudioClipLoader.Decode(Wav(1, 2, 4, 16, Le16(16384, -16384, 0, 8192)), "s");

        Assert.Equal([0.5f, -0.5f, 0f, 0.25f], clip.Samples.ToArray());
        Assert.Equal(2, clip.Frames);
        Assert.Equal(0.5f, clip.Length);
    }

    [Theory]
    [InlineData("not audio")]
    [InlineData("no data chunk")]
    [InlineData("three channels")]
    [InlineData("12-bit")]
    public void Broken_or_unsupported_files_are_refused(string fault)
    {
        // The range up to 36 keeps the 12-byte header and the 24-byte format chunk, so the file
        // ends right before its data chunk. The last arm serves "12-bit".
        var file = fault switch
        {
            "not audio" => Encoding.ASCII.GetBytes("hello world!"),
            "no data chunk" => Wav(1, 1, 8000, 16, [])[..36],
            "three channels" => Wav(1, 3, 8000, 16, Le16(1, 2, 3)),
            _ => Wav(1, 1, 8000, 12, Le16(1)),
        };

        Assert.Throws<InvalidDataException>(() => AudioClipLoader.Decode(file, "bad"));
    }

    [Fact]
    public void An_ogg_file_decodes_to_its_tone()
    {
        using var stream = typeof(AudioDecoderTests).Assembly.GetManifestResourceStream("tone441.ogg")!;
        var bytes = new byte[stream.Length];
        // A single Read may return fewer bytes than asked for; ReadExactly fills the array or
        // throws.
        stream.ReadExactly(bytes);

        var clip = AudioClipLoader.Decode(bytes, "tone441");

        Assert.Equal((1, 22050, 2205), (clip.Channels, clip.SampleRate, clip.Frames));
        // A 441 Hz sine of amplitude 0.5 at 22050 Hz: correlate with the reference away from the edges.
        double dot = 0, norm = 0;
        // One period is 22050 / 441 = 50 samples, so these 1800 samples cover 36 whole periods.
        for (var i = 200; i < 2000; i++)
        {
            var reference = 0.5 * Math.Sin(2 * Math.PI * 441 * i / 22050);
            dot += clip.Samples[i] * reference;
            norm += reference * reference;
        }
        // The quotient is the gain that best fits the reference: 1 for equal amplitude and phase,
        // near 0 for another frequency, negative for an inverted signal.
        Assert.InRange(dot / norm, 0.9, 1.1);
    }

    /// <summary>
    /// Builds a WAV file of a 12-byte header, a format chunk and a data chunk. The values are
    /// written unchecked, so that unsupported files can be made too.
    /// </summary>
    private static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data)
    {
        var extensible = format == 0xFFFE;
        var fmtSize = extensible ? 40 : 16;
        // Chunks are aligned to two bytes, so odd data gets one zero byte at the end. Three bytes
        // of data take up four, while the chunk's size field still says 3.
        var file = new byte[12 + 8 + fmtSize + 8 + data.Length + (data.Length & 1)];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The size field leaves out the first 8 bytes, which are the tag and the field itself.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], file.Length - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], fmtSize);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], format);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], bits);
        if (extensible)
        {
            // The extensible form adds 22 bytes after this field. The real sample format is at
            // offset 44, where 1 means integer samples; the other added bytes stay zero.
            BinaryPrimitives.WriteUInt16LittleEndian(s[36..], 22);
            BinaryPrimitives.WriteUInt16LittleEndian(s[44..], 1);
        }
        // The format chunk's body starts at 20, so the data chunk begins at 36, or at 60 in the
        // extensible form.
        var at = 20 + fmtSize;
        "data"u8.CopyTo(s[at..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[(at + 4)..], data.Length);
        data.CopyTo(s[(at + 8)..]);
        return file;
    }

    /// <summary>
    /// Values keep their order at two bytes each, so stereo data is passed as left, right, left,
    /// right.
    /// </summary>
    private static byte[] Le16(params short[] values) =>
        values.SelectMany(v => BitConverter.GetBytes(v)).ToArray();

    private static byte[] Le32(params int[] values) =>
        values.SelectMany(v => BitConverter.GetBytes(v)).ToArray();

    private static byte[] LeFloat(params float[] values) =>
        values.SelectMany(v => BitConverter.GetBytes(v)).ToArray();
}
