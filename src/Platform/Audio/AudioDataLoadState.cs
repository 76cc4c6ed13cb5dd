namespace Vorna.Platform.Audio;

/// <summary>Whether a clip's sample data is in memory and playable.</summary>
public enum AudioDataLoadState
{
    /// <summary>No sample data: the clip was released.</summary>
    Unloaded,

    /// <summary>Sample data is being produced; not yet playable.</summary>
    Loading,

    /// <summary>Sample data is in memory and playable.</summary>
    Loaded,

    /// <summary>Producing the sample data failed; the clip plays as silence.</summary>
    Failed,
}
