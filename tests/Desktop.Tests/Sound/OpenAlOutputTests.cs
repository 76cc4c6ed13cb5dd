/*
 * Checks who pulls the audio mix: the module's own pump when no device opens, or the device's
 * thread once an output is open. The second test loops a tone through a real OpenAL output, stops
 * it, and reads the peak back from the wave file the test backend writes. Where there is no
 * playback backend or no wave file, it leaves a note and ends early.
 */
using Vorna.Desktop.Sound;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Testing;
using Xunit.Abstractions;

namespace Vorna.Desktop.Tests.Sound;

[Collection(OpenAlCollection.Name)]
public class OpenAlOutputTests(OpenAlTestBackend backend, ITestOutputHelper note)
{
    private const float ToneAmplitude = 0.5f;

    [Fact]
    public void Without_a_device_the_output_stays_closed_with_a_warning_and_the_module_keeps_its_own_pump()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ => { });
        var module = AudioModule.Of(run.Engine);

        Assert.False(OpenAlOutput.TryOpen(module, run.Log, "Vorna test: no such device", out var output));

        Assert.Null(output);
        Assert.False(module.DeviceDriven);
        Assert.True(run.Log.WarningCount > 0, "a missing device is reported");
        Assert.Equal(0, run.Log.ErrorCount);
        // With no device the mix must keep pace with engine time: the bounds below enclose 22,050,
        // which is half a second at 44,100 frames per second.
        var before = module.System.MixedFrames;
        run.StepSeconds(0.5f);
        Assert.InRange(module.System.MixedFrames - before, 21_000, 23_100);
    }

    [Fact]
    public void An_open_output_pulls_the_mix_on_its_own_thread_and_the_tone_reaches_the_device()
    {
        using var run = new HeadlessRun();
        AudioSource? speaker = null;
        run.BootWith(_ =>
        {
            speaker = new GameObject("Speaker").AddComponent<AudioSource>();
            speaker.Clip = Tone();
            speaker.Loop = true;
            speaker.PlayOnAwake = true;
        });
        // One step lets the speaker wake and start playing before the output takes over the mix.
        run.Step();
        var module = AudioModule.Of(run.Engine);
        var sound = DesktopSound.Start(run.Engine, run.Log);
        try
        {
            // The early return still passes through the finally block, so the sound is disposed on
            // this path too.
            if (sound.Output is null)
            {
                note.WriteLine($"No OpenAL playback backend here, nothing to check: {string.Join(" | ", run.Log.History().Select(e => e.Message))}");
                return;
            }

            Assert.True(module.DeviceDriven);
            Assert.True(ShippedLibraryIsLoaded(), "Silk.NET loads the OpenAL Soft shipped beside the tests");
            var start = module.System.MixedFrames;
            // Pumps and steps as the window would, with a short sleep that gives the device thread
            // real time to pull.
            for (var frame = 0; frame < 20; frame++)
            {
                sound.Pump();
                run.Step();
                Thread.Sleep(15);
            }

            // The frames are stepped on a manual clock: only the device thread can have pulled this much.
            Assert.True(WaitFor(() => module.System.MixedFrames - start >= 8 * OpenAlOutput.BufferFrames), $"mixed {module.System.MixedFrames - start} frames");
            Assert.True(speaker!.IsPlaying);

            // The first output is still open here, so a second one must be refused with a warning,
            // even for another engine.
            using var other = new HeadlessRun();
            Assert.False(OpenAlOutput.TryOpen(AudioModule.Of(other.Engine), other.Log, out _));
            Assert.True(other.Log.Contains(LogLevel.Warning, "another output"));
        }
        finally
        {
            // The output is closed before the wave file is read, and the checks after it rely on
            // the module having its own pump back.
            sound.Dispose();
        }

        Assert.False(module.DeviceDriven);
        Assert.Equal(0, run.Log.ErrorCount);
        if (!File.Exists(backend.WavePath))
        {
            note.WriteLine("The output opened a device other than the wave writer; the played sound cannot be read back.");
            return;
        }

        // The peak shows that the tone arrived at its own loudness, neither silent nor mixed
        // twice.
        Assert.InRange(PeakOfWave(backend.WavePath), ToneAmplitude - 0.05f, ToneAmplitude + 0.05f);
    }

    /// <summary>
    /// At 441 Hz a period is exactly 100 samples, so the clip holds 441 whole periods and loops
    /// without a click. Sample 25 is the crest, at exactly the tone's amplitude.
    /// </summary>
    private static AudioClip Tone() =>
        AudioClip.FromSamples("tone", [.. Enumerable.Range(0, 44100).Select(i => ToneAmplitude * MathF.Sin(2 * MathF.PI * 441 * i / 44100f))], 1, 44100);

    // The device thread runs in real time and a loaded machine can starve it for seconds: only a hang reaches this.
    private static readonly TimeSpan DeviceDeadline = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Checks the condition before the deadline, so one that already holds succeeds without
    /// sleeping.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + DeviceDeadline;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(10);
        }

        return true;
    }

    private static bool ShippedLibraryIsLoaded()
    {
        // The memory map read below exists only on Linux; elsewhere the check counts as passed.
        if (!OperatingSystem.IsLinux()) return true;
        var shipped = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libopenal.so");
        // Each line for a mapped file ends with its path, so a copy of the library loaded from the
        // system would not match.
        return File.ReadLines("/proc/self/maps").Any(line => line.EndsWith(shipped, StringComparison.Ordinal));
    }

    /// <summary>The largest sample of a 16-bit wave file, as a fraction of full scale.</summary>
    private static float PeakOfWave(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Skips the RIFF header: two four-letter tags with a four-byte size between them.
        var at = 12;
        // Walks the chunks until the one tagged data. Each has an 8-byte header whose last four
        // bytes give its length, so a 16-byte chunk at 12 leads on to 36.
        while (at + 8 <= bytes.Length && !(bytes[at] == 'd' && bytes[at + 1] == 'a' && bytes[at + 2] == 't' && bytes[at + 3] == 'a'))
            at += 8 + BitConverter.ToInt32(bytes, at + 4);
        Assert.True(at + 8 < bytes.Length, "the wave file holds sound");
        var peak = 0;
        // The cast to int comes before Abs because the absolute value of -32768 does not fit a
        // short and would throw.
        for (var i = at + 8; i + 1 < bytes.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
        return peak / 32768f;
    }
}
