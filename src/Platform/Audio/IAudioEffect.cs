namespace Vorna.Platform.Audio;

/// <summary>
/// One stage of a mixer group's effect chain.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>An effect is made for a fixed sample rate and channel count and belongs to at most one group.</item>
/// <item><see cref="Process"/> runs on the audio thread inside the mixer's lock, in place, on interleaved frames;
/// it keeps its state between blocks (streaming) and must not allocate.</item>
/// <item>Parameters are read and written by name through the mixer's exposed parameters, under the same lock;
/// a parameter write may allocate (it is not per block).</item>
/// </list>
/// </summary>
public interface IAudioEffect
{
    /// <summary>Name shown in logs and errors.</summary>
    string Name { get; }

    /// <summary>Values per frame the effect processes (1 or 2).</summary>
    int Channels { get; }

    /// <summary>Frames between an input sample and its output.</summary>
    int LatencyFrames { get; }

    /// <summary>Frames the effect keeps sounding after its input goes silent, latency included.</summary>
    int TailFrames { get; }

    /// <summary>Processes <paramref name="frames"/> interleaved frames of <paramref name="block"/> in place.</summary>
    void Process(Span<float> block, int frames);

    /// <summary>Clears the effect's memory (delay lines, overlap buffers).</summary>
    void Reset();

    /// <summary>Sets the named parameter; false when the effect has no such parameter.</summary>
    bool TrySetParameter(string name, float value);

    /// <summary>Reads the named parameter; false when the effect has no such parameter.</summary>
    bool TryGetParameter(string name, out float value);
}
