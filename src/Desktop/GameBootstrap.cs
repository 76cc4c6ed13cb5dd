using Vorna.Game;
using Vorna.Game.Home;
using Vorna.Game.Scenes;
using Vorna.Platform;

namespace Vorna.Desktop;

/// <summary>
/// Where the desktop hands the engine to the game: a fresh run of the game's statics, its build list, and the first
/// scene. The desktop starts on the splash (build position 0), which goes on to the home scene (on a first start to
/// the intro and the tutorial, unless the profile is marked as past them); the showcase scenes
/// stay at the end of the build list, reachable with --scene.
/// </summary>
internal static class GameBootstrap
{
    /// <summary>
    /// Sets the game's build list, starts the home's work that needs no scene on workers (<see cref="HomePrefetch"/>)
    /// and boots <paramref name="startScene"/> (null: the splash); an unknown name raises
    /// <see cref="ArgumentException"/>. With <paramref name="skipTutorial"/> the profile is marked as past the tutorial first.
    /// </summary>
    public static void Boot(Engine engine, string? startScene, bool skipTutorial = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameRun.Prepare(engine);
        HomePrefetch.Start(engine.Content, engine.Log);
        if (skipTutorial) Vorna.Game.Core.FirstStart.MarkDone(engine.Prefs);
        engine.Boot(startScene ?? GameScenes.SplashName);
    }
}
