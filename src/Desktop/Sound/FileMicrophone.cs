using Vorna.Platform.Audio;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Testing;

namespace Vorna.Desktop.Sound;

/// <summary>
/// A wave file as the microphone (<c>--microphone-file</c>), so that talk-back can be seen and heard without
/// hardware: one device named after the file, capturing at the file's own rate; every capture hears the file from
/// its start and over again. It is the engine's scripted microphone, advanced by the frame's time.
/// </summary>
internal static class FileMicrophone
{
    /// <summary>Rate of the test recording, in Hz.</summary>
    public const int TestVoiceRate = 16000;

    private const double TestVoiceDbfs = -24;

    /// <summary>Reads the file into a microphone; <see cref="UsageException"/> when it cannot be read.</summary>
    public static ScriptedMicrophone Open(string path, Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        float[] samples;
        int rate;
        try
        {
            (samples, rate) = WavFile.ReadMono(path);
        }
        catch (WavFormatException e)
        {
            throw new UsageException($"--microphone-file: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--microphone-file: '{path}' could not be read: {e.Message}");
        }

        var microphone = new ScriptedMicrophone(["File " + Path.GetFileName(path)], rate, rate);
        microphone.SetSignal(samples, repeat: true);
        log.Info($"Microphone: hearing '{path}' ({samples.Length / (double)rate:F1} s at {rate} Hz) in place of a device.");
        return microphone;
    }

    /// <summary>Writes the test recording (quiet, a spoken vowel, quiet); false with a message when it cannot.</summary>
    public static bool WriteTestVoice(string path, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var voice = TestVoice.Join(
            TestVoice.Silence(0.5, TestVoiceRate),
            TestVoice.Speech(1.5, TestVoiceDbfs, TestVoiceRate),
            TestVoice.Silence(4, TestVoiceRate));
        try
        {
            WavFile.WriteMono(path, voice, TestVoiceRate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"Could not write '{path}': {e.Message}");
            return false;
        }
        output.WriteLine($"Wrote {path}: {voice.Length / (double)TestVoiceRate:F1} s at {TestVoiceRate} Hz.");
        return true;
    }
}
