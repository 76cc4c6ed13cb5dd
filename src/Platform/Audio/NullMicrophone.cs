namespace Vorna.Platform.Audio;

/// <summary>A machine without capture devices: nothing is listed and nothing starts.</summary>
public sealed class NullMicrophone : IMicrophone
{
    /// <inheritdoc/>
    public string[] Devices => [];

    /// <inheritdoc/>
    public void GetDeviceCaps(string? device, out int minFreq, out int maxFreq)
    {
        minFreq = 0;
        maxFreq = 0;
    }

    /// <inheritdoc/>
    public AudioClip? Start(string? device, bool loop, int lengthSec, int frequency)
    {
        MicrophoneArguments.Check(lengthSec, frequency);
        return null;
    }

    /// <inheritdoc/>
    public int GetPosition(string? device) => 0;

    /// <inheritdoc/>
    public void End(string? device)
    {
    }

    /// <inheritdoc/>
    public bool IsRecording(string? device) => false;
}
