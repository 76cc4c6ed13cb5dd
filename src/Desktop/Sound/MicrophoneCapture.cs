using Vorna.Platform.Audio;

namespace Vorna.Desktop.Sound;

/// <summary>
/// One capture's bookkeeping: 16-bit samples from a device go into the live clip at the capture position.
/// <para>A looping capture writes round the clip and its position wraps to 0 at the end; a non-looping one takes no
/// more than the clip holds and stops there, its position staying at the end. The position moves only after the
/// samples are in the clip.</para>
/// </summary>
internal sealed class MicrophoneCapture(AudioClip clip, bool loop)
{
    private float[] _samples = [];

    /// <summary>The live clip.</summary>
    public AudioClip Clip => clip;

    /// <summary>Whether the capture writes round the clip.</summary>
    public bool Loop => loop;

    /// <summary>Frames written since the start, across wraps.</summary>
    public long Written { get; private set; }

    /// <summary>Whether the capture still takes samples.</summary>
    public bool Recording { get; private set; } = true;

    /// <summary>The capture position in the clip.</summary>
    public int Position => loop ? (int)(Written % clip.Samples) : (int)Written;

    /// <summary>How many of <paramref name="available"/> frames the capture takes now.</summary>
    public int Wanted(int available) =>
        !Recording || available <= 0 ? 0 : loop ? available : (int)Math.Min(available, clip.Samples - Written);

    /// <summary>Writes the frames the capture wants of <paramref name="pcm"/> and returns how many that was.</summary>
    public int Write(ReadOnlySpan<short> pcm)
    {
        var count = Wanted(pcm.Length);
        if (_samples.Length < Math.Min(count, clip.Samples)) _samples = new float[Math.Min(count, clip.Samples)];
        for (var done = 0; done < count;)
        {
            var length = Math.Min(count - done, clip.Samples);
            var floats = _samples.AsSpan(0, length);
            for (var i = 0; i < length; i++) floats[i] = pcm[done + i] / 32768f;
            clip.SetData(floats, (int)(Written % clip.Samples));
            Written += length;
            done += length;
        }

        if (!loop && Written >= clip.Samples) Recording = false;
        return count;
    }

    /// <summary>Ends the capture; the clip keeps what was written.</summary>
    public void Stop() => Recording = false;
}
