using NWaves.Effects.Base;
using NWaves.Filters.Base;

namespace Vorna.Platform.Audio;

/// <summary>
/// Runs NWaves online filters and effects (echo, vibrato, tremolo, robot, whisper, biquad filters) as a chain stage.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>One filter instance per channel, made by the factory, processed sample by sample; their state carries
/// across blocks.</item>
/// <item>Only filters that do not allocate per sample belong here (NWaves' chorus does; use vibrato or flanger).</item>
/// <item>Latency and tail are declared by the maker: NWaves' overlap-add effects (robot, whisper) delay by their
/// FFT size; delay-line effects add no latency but ring for as long as their feedback lasts.</item>
/// <item>Parameters "Wet" and "Dry" (linear gains) exist when the filters are NWaves wet/dry mixers.</item>
/// </list>
/// </summary>
public sealed class OnlineFilterEffect : IAudioEffect
{
    /// <summary>Parameter name of the processed signal's gain.</summary>
    public const string WetParameter = "Wet";

    /// <summary>Parameter name of the unprocessed signal's gain.</summary>
    public const string DryParameter = "Dry";

    private readonly IOnlineFilter[] _filters;

    /// <summary>Makes the stage; <paramref name="create"/> is called once per channel.</summary>
    public OnlineFilterEffect(string name, int channels, Func<IOnlineFilter> create, int latencyFrames = 0, int tailFrames = 0)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(create);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Effect '{name}': channels must be 1 or 2.");
        if (latencyFrames < 0 || tailFrames < latencyFrames)
            throw new ArgumentOutOfRangeException(nameof(tailFrames), tailFrames, $"Effect '{name}': need 0 <= latency <= tail.");
        Name = name;
        Channels = channels;
        LatencyFrames = latencyFrames;
        TailFrames = tailFrames;
        _filters = new IOnlineFilter[channels];
        for (var c = 0; c < channels; c++)
            _filters[c] = create() ?? throw new ArgumentException($"Effect '{name}': the factory returned no filter.", nameof(create));
    }

    /// <inheritdoc/>
    public string Name { get; }

    /// <inheritdoc/>
    public int Channels { get; }

    /// <inheritdoc/>
    public int LatencyFrames { get; }

    /// <inheritdoc/>
    public int TailFrames { get; }

    /// <inheritdoc/>
    public void Process(Span<float> block, int frames)
    {
        var channels = Channels;
        for (var c = 0; c < channels; c++)
        {
            var filter = _filters[c];
            for (int i = 0, at = c; i < frames; i++, at += channels) block[at] = filter.Process(block[at]);
        }
    }

    /// <inheritdoc/>
    public void Reset()
    {
        foreach (var filter in _filters) filter.Reset();
    }

    /// <inheritdoc/>
    public bool TrySetParameter(string name, float value)
    {
        if (_filters[0] is not WetDryMixer || name is not (WetParameter or DryParameter)) return false;
        foreach (var filter in _filters)
        {
            var mixer = (WetDryMixer)filter;
            if (name == WetParameter) mixer.Wet = value;
            else mixer.Dry = value;
        }

        return true;
    }

    /// <inheritdoc/>
    public bool TryGetParameter(string name, out float value)
    {
        value = 0f;
        if (_filters[0] is not WetDryMixer mixer || name is not (WetParameter or DryParameter)) return false;
        value = name == WetParameter ? mixer.Wet : mixer.Dry;
        return true;
    }
}
