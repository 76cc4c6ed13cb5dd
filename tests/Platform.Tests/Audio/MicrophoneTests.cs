/*
 * Drives a scripted microphone by hand and checks capture position, clip content and stop
 * conditions. Start returns the clip that is being filled, Advance moves time and writes samples
 * into it, and GetPosition tells how far writing has come. The scripted signal is a ramp whose
 * values name their own index, so a wrong offset shows up as a wrong value.
 */
using Vorna.Platform.Audio;

namespace Vorna.Platform.Tests.Audio;

public class MicrophoneTests
{
    private static readonly float[] Ramp = Enumerable.Range(0, 4000).Select(i => i / 4000f).ToArray();
    private readonly ScriptedMicrophone _microphone = new(["Built-in", "Headset"]);

    public MicrophoneTests() => _microphone.SetSignal(Ramp);

    /// <summary>
    /// Both implementations must answer alike when there is no device: a null clip, position 0 and
    /// a 0 to 0 rate range.
    /// </summary>
    public static TheoryData<IMicrophone> WithoutDevices => new() { new NullMicrophone(), new ScriptedMicrophone([]) };

    [Theory]
    [MemberData(nameof(WithoutDevices))]
    public void Without_devices_nothing_starts(IMicrophone microphone)
    {
        Assert.Empty(microphone.Devices);
        Assert.Null(microphone.Start(null, false, 10, 16000));
        Assert.False(microphone.IsRecording(null));
        Assert.Equal(0, microphone.GetPosition(null));
        microphone.GetDeviceCaps(null, out var min, out var max);
        Assert.Equal((0, 0), (min, max));
    }

    [Fact]
    public void Position_advances_with_time_carrying_fractions_and_the_clip_holds_the_signal()
    {
        var clip = _microphone.Start(null, false, 2, 1000)!;
        Assert.Equal((2000, 1, 1000), (clip.Samples, clip.Channels, clip.Frequency));

        // Each step is 16.67 samples at 1000 Hz. Cutting each one to 16 would end at 480, so the
        // fraction has to be carried to reach 500.
        for (var i = 0; i < 30; i++) _microphone.Advance(1 / 60.0);

        Assert.Equal(500, _microphone.GetPosition(null));
        // A null device name means the first device in the list.
        Assert.True(_microphone.IsRecording("Built-in"));
        Assert.False(_microphone.IsRecording("Headset"));
        var written = new float[500];
        clip.GetData(written, 0);
        Assert.Equal(Ramp[..500], written);
    }

    [Fact]
    public void A_looping_capture_wraps_and_overwrites_from_the_start()
    {
        var clip = _microphone.Start("Headset", true, 1, 1000)!;

        _microphone.Advance(1.25);

        Assert.Equal(250, _microphone.GetPosition("Headset"));
        Assert.True(_microphone.IsRecording("Headset"));
        var data = new float[1000];
        clip.GetData(data, 0);
        // 1250 samples went into a 1000-sample clip, so the first 250 places hold samples 1000 to
        // 1249 and the rest still hold the first pass.
        Assert.Equal(Ramp[1000..1250], data[..250]);
        Assert.Equal(Ramp[250..1000], data[250..]);
    }

    [Fact]
    public void A_capture_without_loop_stops_at_the_end_of_its_clip()
    {
        var clip = _microphone.Start(null, false, 1, 1000)!;

        _microphone.Advance(0.6);
        _microphone.Advance(0.6);

        Assert.False(_microphone.IsRecording(null));
        // The two steps add up to 1.2 s, but writing stops at the clip's end. The position stays
        // at 1000 until End resets it to 0.
        Assert.Equal(1000, _microphone.GetPosition(null));
        var data = new float[1000];
        clip.GetData(data, 0);
        Assert.Equal(Ramp[..1000], data);

        _microphone.End(null);
        Assert.Equal(0, _microphone.GetPosition(null));
    }

    [Fact]
    public void Device_rate_range_clamps_the_capture_rate()
    {
        var microphone = new ScriptedMicrophone(["Built-in"], 8000, 16000);

        microphone.GetDeviceCaps("Built-in", out var min, out var max);
        var clip = microphone.Start("Built-in", false, 1, 44100)!;

        Assert.Equal((8000, 16000), (min, max));
        // The requested 44100 Hz is lowered to the device's maximum of 16000. An unknown device
        // gives null, while a length of 0 throws.
        Assert.Equal(16000, clip.Frequency);
        Assert.Null(microphone.Start("Gone", false, 1, 16000));
        Assert.Throws<ArgumentOutOfRangeException>(() => microphone.Start(null, false, 0, 16000));
    }

    [Fact]
    public void End_stops_capture_and_a_released_clip_stops_it_too()
    {
        var first = _microphone.Start("Built-in", false, 5, 1000)!;
        _microphone.Start("Headset", false, 5, 1000);
        _microphone.Advance(0.1);

        _microphone.End("Headset");
        first.Release();
        _microphone.Advance(0.1);

        Assert.False(_microphone.IsRecording("Headset"));
        Assert.False(_microphone.IsRecording("Built-in"));
        // The released capture stops without End, so it keeps the position it had reached: 0.1 s *
        // 1000 Hz = 100.
        Assert.Equal(100, _microphone.GetPosition("Built-in"));
    }
}
