namespace Vorna.Platform.Art;

/// <summary>Interleaved samples read from the cache, with their layout.</summary>
internal sealed record AudioSamples(float[] Data, int Channels, int Rate);
