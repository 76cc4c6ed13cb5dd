using Vorna.Game.Showcase;
using Vorna.Platform;

namespace Vorna.Desktop;

/// <summary>
/// Where the desktop hands the engine to the game: sets the build list and boots the first scene. Until the game
/// supplies its own build list this is the showcase of test cards.
/// </summary>
internal static class GameBootstrap
{
    /// <summary>Sets the game's build list and boots <paramref name="startScene"/> (null: build position 0); an unknown name raises <see cref="ArgumentException"/>.</summary>
    public static void Boot(Engine engine, string? startScene)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.SetBuildList(TestCardScene.BuildList);
        if (startScene is null) engine.Boot(0);
        else engine.Boot(startScene);
    }
}
