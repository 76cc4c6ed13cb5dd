using Vorna.Game.Core;
using Vorna.Platform.Scenes;
using Vorna.Platform.Storage;

namespace Vorna.Game.Tests;

/// <summary>What of the home a <see cref="HomeRun"/> builds.</summary>
internal enum HomePart
{
    /// <summary>The real home scene of the game's build list, from the shipped Content.</summary>
    Whole,

    /// <summary>The real pet, a camera looking at it, the meter service, a level manager and a held hub with its room roots.</summary>
    PetOnly,

    /// <summary>The real pet and the kitchen room's shelf over a given food catalogue, with the services feeding needs.</summary>
    KitchenOnly,
}

/// <summary>The options of a <see cref="HomeRun"/>; every one has a default, so <c>new()</c> is the real game.</summary>
internal sealed record HomeRunOptions
{
    /// <summary>What is built as "Main".</summary>
    public HomePart Part { get; init; } = HomePart.Whole;

    /// <summary>The preference store, which outlives the run (default: a fresh in-memory one).</summary>
    public PreferenceStore? Prefs { get; init; }

    /// <summary>The wall clock at the start (default: <see cref="HomeRun.Monday"/>).</summary>
    public DateTime? Now { get; init; }

    /// <summary>Meter tuning in place of the shipped one.</summary>
    public StatsTuning? Tuning { get; init; }

    /// <summary>Level tables given to the real home's level manager in place of the shipped ones (the shipped
    /// catalogues are still checked against the shipped tables).</summary>
    public LevelTable? Levels { get; init; }

    /// <summary>More objects made in "Main" after the home (pet only).</summary>
    public Action<Scene>? Extra { get; init; }

    /// <summary>Scenes of the real build list built otherwise, by name (each keeps its build position).</summary>
    public IReadOnlyDictionary<string, Action<Scene>>? Scenes { get; init; }
}
