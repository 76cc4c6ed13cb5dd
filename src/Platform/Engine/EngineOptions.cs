using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;

namespace Vorna.Platform;

/// <summary>What an engine is made with; every field has a headless default.</summary>
public sealed class EngineOptions
{
    /// <summary>The clock (default: the system's).</summary>
    public IClock? Clock { get; init; }

    /// <summary>The log (default: a new one).</summary>
    public Logger? Log { get; init; }

    /// <summary>Seed of the engine's random source (default: from the system).</summary>
    public int? Seed { get; init; }

    /// <summary>The preference store (default: one in memory). The engine commits it each frame; its owner disposes it.</summary>
    public Storage.PreferenceStore? Prefs { get; init; }

    /// <summary>The folder of the player's own files (artwork, undo snapshots); default: a fresh temporary folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where data files and text resources are found (default: the Content folder beside the program).</summary>
    public ContentStore? Content { get; init; }
}
