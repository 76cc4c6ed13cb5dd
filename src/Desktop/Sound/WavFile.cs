/*
 * Turns wave files into mono float samples and writes such samples back as 16-bit PCM. Reading
 * starts from a path, where existence and size are checked, and goes on to a walk over the chunks
 * that collects the format fields until the data chunk turns up. Decode then validates those
 * fields and averages the channels of each frame, with Sample converting single values. Faults in
 * the content surface as WavFormatException, while errors from the file calls pass through
 * unchanged. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vorna.Desktop.Sound;

/// <summary>The content of a file could not be read as a wave file; the message names the file and the fault.</summary>
internal sealed class WavFormatException(string message) : Exception(message);

/// <summary>
/// Reads and writes RIFF wave files for the file microphone: PCM 8, 16, 24 or 32 bit and 32-bit float, any channel
/// count (read as their mono mix), rate 1..192000 Hz; writes 16-bit mono PCM.
/// </summary>
/// <remarks>Chunks other than "fmt " and "data" are skipped; a file over <see cref="MaxBytes"/> is refused.</remarks>
internal static class WavFile
{
    /// <summary>Largest file read (a few minutes of CD sound).</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;
    private const int MaxRate = 192000;

    /// <summary>The mono samples (-1..1) and the rate of a wave file.</summary>
    public static (float[] Samples, int Rate) ReadMono(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new WavFormatException($"'{path}' does not exist.");
        // Checked before the read, so an oversized file is refused without being loaded into
        // memory.
        if (info.Length > MaxBytes) throw new WavFormatException($"'{path}' is larger than {MaxBytes / (1024 * 1024)} MB.");
        return ReadMono(File.ReadAllBytes(path), path);
    }

    /// <summary>Parses wave bytes; <paramref name="name"/> is used in messages.</summary>
    public static (float[] Samples, int Rate) ReadMono(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new WavFormatException($"'{name}' is not a RIFF wave file.");
        int? format = null, channels = null, rate = null, bits = null;
        var at = 12;
        // A chunk header takes 8 bytes; a shorter tail ends the walk and leads to the "no data
        // chunk" error.
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            var body = at + 8;
            // The size is compared unsigned against the bytes left, so once it passes, the casts
            // to int below cannot overflow.
            if (size > (uint)(bytes.Length - body)) throw new WavFormatException($"'{name}': chunk '{Encoding.ASCII.GetString(id)}' runs past the end of the file.");
            var chunk = bytes.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16) throw new WavFormatException($"'{name}': the format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // An extensible header keeps the real format code in the first two bytes of its
                // sub-format GUID, at offset 24. When the chunk is too short for that, the code
                // stays 0xFFFE and Decode refuses it.
                if (format == FormatExtensible && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null) throw new WavFormatException($"'{name}': the data comes before the format chunk.");
                // The first data chunk ends the parse. Channels, bits and rate are set together
                // with the format, so the null check above covers them too.
                return (Decode(chunk, format.Value, channels!.Value, bits!.Value, rate!.Value, name), rate.Value);
            }
            // Chunks are padded to an even length: a body at 20 with size 5 puts the next header
            // at 26.
            at = body + (int)size + (int)(size & 1);
        }
        throw new WavFormatException($"'{name}' has no data chunk.");
    }

    /// <summary>Writes mono samples as 16-bit PCM.</summary>
    public static void WriteMono(string path, ReadOnlySpan<float> samples, int rate)
    {
        if (rate is < 1 or > MaxRate) throw new ArgumentOutOfRangeException(nameof(rate), rate, $"Wave file: rate must be 1..{MaxRate} Hz.");
        var data = samples.Length * 2;
        var bytes = new byte[44 + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte header: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], FormatPcm);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        // Scaling by 32767 keeps both ends within a short. Sample divides by 32768, so a written 1
        // reads back as about 0.99997.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        File.WriteAllBytes(path, bytes);
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int format, int channels, int bits, int rate, string name)
    {
        if (channels < 1) throw new WavFormatException($"'{name}': no channels.");
        if (rate is < 1 or > MaxRate) throw new WavFormatException($"'{name}': rate {rate} Hz is outside 1..{MaxRate}.");
        var pcm = format == FormatPcm && bits is 8 or 16 or 24 or 32;
        var single = format == FormatFloat && bits == 32;
        if (!pcm && !single) throw new WavFormatException($"'{name}': format {format} with {bits} bits is not supported (PCM 8/16/24/32 or float 32).");
        var width = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 10 / 4 =
        // 2 frames.
        var frames = data.Length / (width * channels);
        if (frames == 0) throw new WavFormatException($"'{name}' holds no sound.");
        var samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++) sum += Sample(data.Slice((f * channels + c) * width, width), bits, single);
            var mono = sum / channels;
            // Float files can hold NaN, infinity or values beyond full scale; the first two become
            // silence, the rest are clamped.
            samples[f] = float.IsFinite(mono) ? Math.Clamp(mono, -1f, 1f) : 0f;
        }
        return samples;
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128. The 24-bit bytes fill the top of an int so that their
    /// sign lands in bit 31: 00 00 40 becomes 0x40000000, which gives 0.5. The last arm is 32-bit,
    /// as Decode admits no other width.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> b, int bits, bool single) => single
        ? BinaryPrimitives.ReadSingleLittleEndian(b)
        : bits switch
        {
            8 => (b[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
            24 => ((b[2] << 24) | (b[1] << 16) | (b[0] << 8)) / 2147483648f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
        };
}
