using Vorna.Game.Showcase;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Scenes;

/// <summary>
/// The game's build list. Positions other code relies on: 0 the splash, 1 "Main", 2 "MiniGame", 3 "Wardrobe",
/// 6 "Tutorial" (and 7, 8 for the make-up and photo scenes, where the pet's head still reacts). Scenes not built yet
/// are placeholders (<see cref="PlaceholderScene"/>); the showcase scenes come last.
/// </summary>
public static class GameScenes
{
    /// <summary>The splash's name.</summary>
    public const string SplashName = "Splash";

    /// <summary>Every scene by build position.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        PlaceholderScene.LoadsHome(SplashName),
        new(HomeScene.Name, HomeScene.Build),
        PlaceholderScene.ReturnsHome("MiniGame"),
        PlaceholderScene.ReturnsHome("Wardrobe"),
        PlaceholderScene.ReturnsHome("SuperMarket"),
        PlaceholderScene.ReturnsHome("LoadMakeUp"),
        PlaceholderScene.ReturnsHome("Tutorial"),
        PlaceholderScene.ReturnsHome("Makeup"),
        PlaceholderScene.ReturnsHome("Photo"),
        PlaceholderScene.ReturnsHome("WcHands"),
        PlaceholderScene.LoadsHome("SkipLoading"),
        PlaceholderScene.ReturnsHome("InterstitalCross"),
        .. TestCardScene.BuildList,
    ];
}
