namespace Vorna.Platform.Audio;

/// <summary>Reads a clip at a fractional position and rate into a stereo block, with linear interpolation.</summary>
internal static class ClipRenderer
{
    /// <summary>
    /// Adds <paramref name="frames"/> stereo frames of <paramref name="clip"/>, times <paramref name="gain"/>, into
    /// <paramref name="stereo"/>, reading from <paramref name="position"/> (in clip frames) and advancing it by
    /// <paramref name="step"/> clip frames per output frame. A looping read wraps (and interpolates across the seam);
    /// otherwise the frame after the last counts as silence. Returns false when a non-looping read reached the end,
    /// or the clip holds no data; <paramref name="position"/> is then the clip's length.
    /// </summary>
    public static bool Render(AudioClip clip, ref double position, double step, bool loop, float gain, Span<float> stereo, int frames)
    {
        var data = clip.Data;
        var length = clip.Samples;
        if (data.Length == 0)
        {
            position = length;
            return false;
        }

        var pos = position;
        var stereoClip = clip.Channels == 2;
        for (var i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    position = length;
                    return false;
                }

                pos %= length;
            }

            var index = (int)pos;
            var t = (float)(pos - index);
            var next = index + 1;
            var hasNext = true;
            if (next >= length)
            {
                next = 0;
                hasNext = loop;
            }

            if (stereoClip)
            {
                var l0 = data[2 * index];
                var r0 = data[2 * index + 1];
                var l1 = hasNext ? data[2 * next] : 0f;
                var r1 = hasNext ? data[2 * next + 1] : 0f;
                stereo[2 * i] += (l0 + (l1 - l0) * t) * gain;
                stereo[2 * i + 1] += (r0 + (r1 - r0) * t) * gain;
            }
            else
            {
                var s0 = data[index];
                var s1 = hasNext ? data[next] : 0f;
                var s = (s0 + (s1 - s0) * t) * gain;
                stereo[2 * i] += s;
                stereo[2 * i + 1] += s;
            }

            pos += step;
        }

        if (pos >= length && !loop)
        {
            position = length;
            return false;
        }

        position = loop && pos >= length ? pos % length : pos;
        return true;
    }
}
