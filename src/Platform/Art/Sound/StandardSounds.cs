namespace Vorna.Platform.Art;

/// <summary>
/// Every sound the game ships: the interface, character and game effects and the music loops. Names are unique
/// across the whole set; <see cref="SoundCatalogue.CreateStandard"/> registers them all.
/// </summary>
public static class StandardSounds
{
    /// <summary>All effect recipes (interface, character, game).</summary>
    public static IReadOnlyList<SoundRecipe> Effects { get; } = [.. InterfaceSounds.All, .. CharacterSounds.All, .. GameSounds.All];

    /// <summary>All music loops.</summary>
    public static IReadOnlyList<MusicRecipe> Music => MusicLoops.All;

    /// <summary>Every name, effects first.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Effects.Select(r => r.Name), .. MusicLoops.All.Select(m => m.Name)];
}
