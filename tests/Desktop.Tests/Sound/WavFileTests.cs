/*
 * Checks the wave reader against RIFF images built in memory, and the file microphone against a
 * temporary file on disk. Wave assembles an image, the two data tables hand such images to
 * WavFile.ReadMono, and the theories compare either the decoded mono samples or the text of the
 * WavFormatException. The remaining tests write, reread and play the generated voice, and open a
 * path that does not exist.
 */
using Vorna.Desktop;
using Vorna.Desktop.Sound;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Tests.Sound;

public class WavFileTests
{
    // A wave file with one format chunk (after an unknown chunk) and the given data.
    private static byte[] Wave(int format, int channels, int rate, int bits, byte[] data, bool extraChunk = true)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size field stays 0, so the decodable cases also require a reader that does not
        // refuse a file over it.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // Declares 3 bytes although 4 follow: RIFF pads odd chunks to an even length, and a
            // reader that skipped just the declared size would look for the next chunk one byte
            // early.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        // Byte rate, then block align: 22050 Hz 16-bit stereo gives 88200 and 4.
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return stream.ToArray();
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 gives 127/128 and 0 gives -1. In the stereo
    /// case 0x4000 and 0xC000 are +0.5 and -0.5 and cancel out. NaN must become 0, and 4 is clamped
    /// to 1.
    /// </summary>
    public static TheoryData<string, byte[], float[]> Decodable => new()
    {
        { "8-bit", Wave(1, 1, 8000, 8, [128, 255, 0]), [0f, 127 / 128f, -1f] },
        { "16-bit stereo mixed to mono", Wave(1, 2, 22050, 16, [0x00, 0x40, 0x00, 0xC0, 0x00, 0x20, 0x00, 0x20]), [0f, 0.25f] },
        { "24-bit", Wave(1, 1, 48000, 24, [0x00, 0x00, 0x40]), [0.5f] },
        { "float with a stray value", Wave(3, 1, 44100, 32, [.. BitConverter.GetBytes(0.75f), .. BitConverter.GetBytes(float.NaN), .. BitConverter.GetBytes(4f)]), [0.75f, 0f, 1f] },
    };

    [Theory]
    [MemberData(nameof(Decodable))]
    public void Reads_each_sample_format_as_mono(string name, byte[] file, float[] expected)
    {
        var (samples, _) = WavFile.ReadMono(file, name);

        Assert.Equal(expected, samples, (a, b) => Math.Abs(a - b) < 1e-4f);
    }

    /// <summary>
    /// The slice [..^1] leaves one data byte where the chunk declares two.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "not RIFF", "JUNKxxxxWAVE"u8.ToArray(), "not a RIFF wave file" },
        { "chunk past the end", Wave(1, 1, 8000, 16, [1, 2])[..^1], "runs past the end" },
        { "unsupported format", Wave(2, 1, 8000, 4, [1, 2]), "not supported" },
        { "rate out of range", Wave(1, 1, 0, 16, [1, 2]), "outside" },
        { "no sound", Wave(1, 1, 8000, 16, []), "holds no sound" },
        // Cut after the format chunk: the RIFF header, the padded unknown chunk and the format.
        { "no data chunk", Wave(1, 1, 8000, 16, [1, 2])[..(12 + 12 + 24)], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_fails_with_what_is_wrong(string name, byte[] file, string message)
    {
        var e = Assert.Throws<WavFormatException>(() => WavFile.ReadMono(file, name));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_test_voice_round_trips_and_the_file_microphone_hears_it_at_its_rate()
    {
        var path = Path.Combine(Path.GetTempPath(), $"vorna-voice-{Guid.NewGuid():N}.wav");
        try
        {
            Assert.True(FileMicrophone.WriteTestVoice(path, TextWriter.Null));
            var (samples, rate) = WavFile.ReadMono(path);
            Assert.Equal((FileMicrophone.TestVoiceRate, 6 * FileMicrophone.TestVoiceRate), (rate, samples.Length));
            // The second second must carry sound without clipping, while the first half second
            // must be exactly silent.
            Assert.InRange(samples.Skip(rate).Take(rate).Max(), 0.05f, 0.9f);
            Assert.Equal(0f, samples.Take(rate / 2).Max(Math.Abs));

            var microphone = FileMicrophone.Open(path, new Logger());
            var clip = microphone.Start(null, false, 10, 44100)!;
            microphone.Advance(1.25);
            // The clip reports the file's rate, not the 44100 passed to Start, and 1.25 s puts the
            // position at rate + rate / 4.
            Assert.Equal((FileMicrophone.TestVoiceRate, rate + rate / 4), (clip.Frequency, microphone.GetPosition(null)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_microphone_file_is_a_usage_error()
    {
        var e = Assert.Throws<UsageException>(() => FileMicrophone.Open("/nonexistent/voice.wav", new Logger()));
        Assert.Contains("--microphone-file", e.Message, StringComparison.Ordinal);
    }
}
