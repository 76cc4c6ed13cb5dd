namespace Vorna.Platform.Audio;

/// <summary>The contract checks every microphone applies to a start request.</summary>
public static class MicrophoneArguments
{
    /// <summary>Longest capture clip, in seconds.</summary>
    public const int MaxLengthSec = 3600;

    /// <summary>Throws when the length or rate of a capture request is out of range.</summary>
    public static void Check(int lengthSec, int frequency)
    {
        if (lengthSec is < 1 or > MaxLengthSec)
            throw new ArgumentOutOfRangeException(nameof(lengthSec), lengthSec, $"Microphone: capture length must be 1..{MaxLengthSec} s.");
        if (frequency < 1 || frequency > AudioClip.MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Microphone: capture rate must be 1..{AudioClip.MaxFrequency} Hz.");
    }
}
