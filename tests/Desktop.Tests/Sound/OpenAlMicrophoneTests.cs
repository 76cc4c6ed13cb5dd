/*
 * Covers recording in two halves: the OpenAL microphone on a machine with no capture device, where
 * calls give empty answers and log no error, and the capture that writes frames into a clip. The
 * capture needs no device, so its tests feed it samples by hand and read the clip back.
 */
using Vorna.Desktop.Sound;
using Vorna.Platform.Audio;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Tests.Sound;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other.
/// </summary>
[Collection(OpenAlCollection.Name)]
public class OpenAlMicrophoneTests
{
    [Fact]
    public void Without_a_capture_device_nothing_is_listed_and_nothing_starts()
    {
        var log = new Logger();
        using var microphone = new OpenAlMicrophone(log);

        Assert.Empty(microphone.Devices);
        Assert.Null(microphone.Start(null, false, 10, 16000));
        Assert.Null(microphone.Start("Vorna test microphone", true, 1, 44100));
        microphone.Pump();
        microphone.End(null);
        Assert.False(microphone.IsRecording(null));
        Assert.Equal(0, microphone.GetPosition(null));
        microphone.GetDeviceCaps(null, out var min, out var max);
        Assert.Equal((0, 0), (min, max));
        Assert.False(microphone.CanOpen(null));
        Assert.Equal(0, log.ErrorCount);
        // A length of zero is the caller's mistake and throws even with no device, whereas a
        // missing device only gives null.
        Assert.Throws<ArgumentOutOfRangeException>(() => microphone.Start(null, false, 0, 16000));
    }
}

public class MicrophoneCaptureTests
{
    // A clip of 10 frames fed 4 frames at a time.
    [Theory]
    [InlineData(false, new[] { 4, 8, 10, 10 }, new[] { true, true, false, false })]
    [InlineData(true, new[] { 4, 8, 2, 6 }, new[] { true, true, true, true })]
    public void Frames_land_at_the_position_which_wraps_when_looping_and_stops_at_the_end_otherwise(bool loop, int[] positions, bool[] recording)
    {
        var clip = AudioClip.Create("live", 10, 1, 8000);
        var capture = new MicrophoneCapture(clip, loop);
        var next = 0;
        for (var write = 0; write < positions.Length; write++)
        {
            // Samples carry their own number times 1000, starting after the last one taken, so the
            // clip shows which frame landed where.
            var pcm = Enumerable.Range(next + 1, 4).Select(v => (short)(v * 1000)).ToArray();
            // Write returns how many frames it took. Without looping the third write has room for
            // 2 of its 4 and the fourth takes 0.
            next += capture.Write(pcm);
            Assert.Equal((positions[write], recording[write]), (capture.Position, capture.Recording));
        }

        var data = new float[10];
        clip.GetData(data, 0);
        // Frame value k (1-based count of frames taken) sits at index (k - 1) % 10.
        var expected = new float[10];
        // Later frames overwrite earlier ones when looping: frame 11 lands at index 0 in place of
        // frame 1. Dividing by 32768 turns a 16-bit sample into a fraction of full scale.
        for (var k = 1; k <= next; k++) expected[(k - 1) % 10] = k * 1000 / 32768f;
        Assert.Equal(expected, data);
        // Looping takes all four writes, 16 frames; otherwise 4 + 4 + 2 + 0 fill the 10.
        Assert.Equal(loop ? 16 : 10, next);
    }

    [Fact]
    public void A_stopped_capture_takes_nothing_more()
    {
        var clip = AudioClip.Create("live", 10, 1, 8000);
        var capture = new MicrophoneCapture(clip, loop: true);
        capture.Stop();
        Assert.Equal(0, capture.Wanted(5));
        Assert.Equal(0, capture.Write([1, 2, 3]));
        Assert.Equal(0, capture.Position);
    }
}
