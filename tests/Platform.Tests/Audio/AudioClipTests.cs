/*
 * Checks a clip's sample store: its shape, transfers that wrap round the end, refused input, and
 * what is left after release. Lengths and offsets are counted in frames, one value per channel,
 * while the arrays hold the channels interleaved.
 */
using Vorna.Platform.Audio;

namespace Vorna.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Describes_its_length_in_frames_and_seconds()
    {
        // 22050 frames at 44100 a second last 0.5 s; the second channel does not add to the
        // length.
        var clip = AudioClip.Create("voice", 22050, 2, 44100);

        Assert.Equal(("voice", 22050, 2, 44100, 0.5f), (clip.Name, clip.Samples, clip.Channels, clip.Frequency, clip.Length));
        Assert.Equal(AudioDataLoadState.Loaded, clip.LoadState);
    }

    [Fact]
    public void Writes_and_reads_wrap_around_the_end_in_whole_frames()
    {
        var clip = AudioClip.Create("stereo", 4, 2, 1000);

        // Three frames written from frame 3 of 4 land on frames 3, 0 and 1, so frame 2 keeps its
        // zeros.
        clip.SetData([1, -1, 2, -2, 3, -3], 3);
        var all = new float[8];
        clip.GetData(all, 0);
        var wrapped = new float[4];
        clip.GetData(wrapped, 3);

        Assert.Equal([2, -2, 3, -3, 0, 0, 1, -1], all);
        Assert.Equal([1, -1, 2, -2], wrapped);
    }

    /// <summary>
    /// With two channels, 3 values end in the middle of a frame and 10 make five frames where the
    /// clip holds four.
    /// </summary>
    public static TheoryData<int, int, string> BadTransfers => new()
    {
        { 3, 0, "partial frame" },
        { 10, 0, "holds 4" },
        { 2, -1, "negative" },
    };

    [Theory]
    [MemberData(nameof(BadTransfers))]
    public void Bad_transfers_throw_and_name_the_clip(int length, int offset, string reason)
    {
        var clip = AudioClip.Create("stereo", 4, 2, 1000);

        var error = Assert.ThrowsAny<ArgumentException>(() => clip.SetData(new float[length], offset));

        Assert.Contains("'stereo'", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_released_clip_reads_silence_and_refuses_writes()
    {
        var clip = AudioClip.FromSamples("gone", [0.5f, 0.5f], 1, 1000);

        clip.Release();
        // Filled with nines so that the zeros afterwards prove that GetData wrote silence and did
        // not just return.
        var data = new float[] { 9, 9 };
        clip.GetData(data, 0);

        Assert.Equal(AudioDataLoadState.Unloaded, clip.LoadState);
        Assert.False(clip.LoadAudioData());
        Assert.Equal([0f, 0f], data);
        Assert.Throws<InvalidOperationException>(() => clip.SetData([1f], 0));
    }

    /// <summary>
    /// Each row breaks one argument: no frames, three channels, or a rate of zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 44100)]
    [InlineData(10, 3, 44100)]
    [InlineData(10, 1, 0)]
    public void Create_rejects_empty_or_odd_shapes(int samples, int channels, int frequency)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", samples, channels, frequency));
    }
}
