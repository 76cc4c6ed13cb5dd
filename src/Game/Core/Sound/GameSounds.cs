using Vorna.Game.Coloring.Art;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform.Art;

namespace Vorna.Game.Core;

/// <summary>
/// Every sound the game ships: the interface, character and arcade effects and the music loops, in one catalogue
/// that every scene shares. Names are unique across the whole set.
/// </summary>
public static class GameSounds
{
    /// <summary>All effect recipes (interface, character, arcade, coloring book).</summary>
    public static IReadOnlyList<SoundRecipe> Effects { get; } = [.. InterfaceSounds.All, .. CharacterSounds.All, .. CareSounds.All, .. Care.PhotoSounds.All, .. ArcadeSounds.All, .. MiniGames.Cars.CarsSounds.All, .. MiniGames.DrawLines.DrawLinesSounds.All, .. MiniGames.TapAndJump.TapAndJumpSounds.All, .. MiniGames.Archer.ArcherSounds.All, .. ColoringSounds.All];

    /// <summary>All music loops.</summary>
    public static IReadOnlyList<MusicRecipe> Music => MusicLoops.All;

    /// <summary>Every name, effects first.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Effects.Select(r => r.Name), .. MusicLoops.All.Select(m => m.Name)];

    // Rendered clips are content, not run state: the same recipe always gives the same samples, so the catalogue
    // lives for the process and is not reset between runs.
    /// <summary>The game's sound catalogue, each clip rendered when first asked for and kept.</summary>
    public static SoundCatalogue Catalogue { get; } = Create();

    /// <summary>A fresh catalogue of every sound (the shared one is <see cref="Catalogue"/>).</summary>
    public static SoundCatalogue Create()
    {
        var catalogue = new SoundCatalogue("Game");
        foreach (var recipe in Effects) catalogue.Add(recipe);
        foreach (var music in Music) catalogue.Add(music);
        return catalogue;
    }
}
