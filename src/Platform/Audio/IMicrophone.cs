namespace Vorna.Platform.Audio;

/// <summary>
/// Sound capture devices. A started capture writes mono samples into a live clip that any voice may play while it
/// fills.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>A device argument of null means the default device, the first of <see cref="Devices"/>. A name not in the
/// list is not an error (a device can vanish): <see cref="Start"/> returns null and the queries read as idle.</item>
/// <item><see cref="GetPosition"/> counts frames written into the live clip: a looping capture wraps to 0 at the
/// clip's end; a non-looping capture stops there (it is no longer recording and its position stays at the end).</item>
/// <item>Starting a device that records ends its capture first. <see cref="End"/> stops capture; the clip keeps what
/// was written and belongs to the caller.</item>
/// <item>Captured samples reach the clip from the capture thread through <see cref="AudioClip.SetData(ReadOnlySpan{float}, int)"/>;
/// the position moves only after the samples are in the clip.</item>
/// </list>
/// </summary>
public interface IMicrophone
{
    /// <summary>Names of the capture devices; empty when there is none.</summary>
    string[] Devices { get; }

    /// <summary>The device's supported sample-rate range in Hz; both 0 when it takes any rate (or is unknown).</summary>
    void GetDeviceCaps(string? device, out int minFreq, out int maxFreq);

    /// <summary>
    /// Starts capturing into a new mono clip of <paramref name="lengthSec"/> seconds (1..3600) at
    /// <paramref name="frequency"/> Hz (clamped into the device's range); null when the device is absent.
    /// </summary>
    AudioClip? Start(string? device, bool loop, int lengthSec, int frequency);

    /// <summary>Frames written into the live clip so far (see the rules); 0 when the device does not record.</summary>
    int GetPosition(string? device);

    /// <summary>Stops capturing on the device; nothing happens when it does not record.</summary>
    void End(string? device);

    /// <summary>Whether the device is capturing.</summary>
    bool IsRecording(string? device);
}
