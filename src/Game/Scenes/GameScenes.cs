using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Coloring.Scene;
using Vorna.Game.Home;
using Vorna.Game.MiniGames.Menu;
using Vorna.Game.Showcase;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Scenes;

/// <summary>
/// The game's build list, and the build positions other code relies on, named once here: code that asks for the
/// loaded scene's position or loads a scene by position uses these names. Scenes not built yet are placeholders
/// (<see cref="PlaceholderScene"/>); the showcase scenes come last.
/// </summary>
public static class GameScenes
{
    /// <summary>The splash, the first scene of the build.</summary>
    public const int SplashPosition = 0;

    /// <summary>The home scene "Main".</summary>
    public const int HomePosition = 1;

    /// <summary>The mini-game menu "MiniGame", where the template arcade games return by position.</summary>
    public const int MiniGameMenuPosition = 2;

    /// <summary>The wardrobe "Wardrobe", where the wallet shows its coins.</summary>
    public const int WardrobePosition = 3;

    /// <summary>The tutorial "Tutorial".</summary>
    public const int TutorialPosition = 6;

    /// <summary>The make-up scene "Makeup", where the pet's head still reacts.</summary>
    public const int MakeupPosition = 7;

    /// <summary>The photo scene "Photo", where the pet's head still reacts.</summary>
    public const int PhotoPosition = 8;

    /// <summary>The coloring book's exit: a loader that goes on to the mini-game menu, where the book is opened from.</summary>
    public const int ColoringExitPosition = 9;

    /// <summary>The splash's name.</summary>
    public const string SplashName = SplashScene.Name;

    /// <summary>Every scene by build position.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        new(SplashName, SplashScene.Build),
        new(HomeScene.Name, HomeScene.Build),
        ArcadeScenes.Menu,
        new(WardrobeScene.Name, WardrobeScene.Build),
        new(SuperMarketScene.Name, SuperMarketScene.Build),
        new(LoadMakeUpScene.Name, LoadMakeUpScene.Build),
        new(TutorialScene.Name, TutorialScene.Build),
        new(MakeupScene.Name, MakeupScene.Build),
        new(PhotoScene.Name, PhotoScene.Build),
        ColoringExitScene.Definition,
        new(HandWashingScene.Name, HandWashingScene.Build),
        new(CrossPromotionScene.Name, CrossPromotionScene.Build),
        ColoringScene.Definition,
        new("SkipLoading", SkipLoadingScene.Build),
        new(PreTutorialScene.Name, PreTutorialScene.Build),
        .. ArcadeScenes.Games,
        .. ArcadeScenes.Inner,
        .. TestCardScene.BuildList,
    ];
}
