namespace Vorna.Platform.Audio;

/// <summary>
/// The overlapping one-shot plays of a voice, oldest first, in a fixed array: adding past
/// <see cref="Capacity"/> drops the oldest, and nothing allocates. Used under the audio system's lock.
/// </summary>
internal sealed class OneShotSet
{
    /// <summary>Most plays held at once.</summary>
    public const int Capacity = 16;

    private readonly Entry[] _entries = new Entry[Capacity];

    /// <summary>Plays still sounding.</summary>
    public int Count { get; private set; }

    /// <summary>Starts <paramref name="clip"/> from its beginning at gain <paramref name="scale"/>.</summary>
    public void Add(AudioClip clip, float scale)
    {
        if (Count == Capacity) RemoveAt(0);
        _entries[Count++] = new Entry(clip, scale);
    }

    /// <summary>Ends every play.</summary>
    public void Clear()
    {
        Array.Clear(_entries);
        Count = 0;
    }

    /// <summary>Adds every play's next block into <paramref name="stereo"/>; plays that reach their end are removed.</summary>
    public void Render(Span<float> stereo, int frames, float pitch, int outputRate, float volume)
    {
        for (var i = 0; i < Count;)
        {
            ref var entry = ref _entries[i];
            var step = entry.Clip.Frequency * (double)pitch / outputRate;
            if (ClipRenderer.Render(entry.Clip, ref entry.Position, step, false, volume * entry.Scale, stereo, frames)) i++;
            else RemoveAt(i);
        }
    }

    private void RemoveAt(int index)
    {
        Array.Copy(_entries, index + 1, _entries, index, Count - index - 1);
        _entries[--Count] = default;
    }

    private struct Entry(AudioClip clip, float scale)
    {
        public readonly AudioClip Clip = clip;
        public readonly float Scale = scale;
        public double Position;
    }
}
