using Vorna.Game;
using Vorna.Game.Scenes;
using Vorna.Platform;

namespace Vorna.Desktop;

/// <summary>
/// Where the desktop hands the engine to the game: a fresh run of the game's statics, its build list, and the first
/// scene. The desktop starts on the splash (build position 0), which goes on to the home scene; the showcase scenes
/// stay at the end of the build list, reachable with --scene.
/// </summary>
internal static class GameBootstrap
{
    /// <summary>Sets the game's build list and boots <paramref name="startScene"/> (null: the splash); an unknown name raises <see cref="ArgumentException"/>.</summary>
    public static void Boot(Engine engine, string? startScene)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameRun.Prepare(engine);
        engine.Boot(startScene ?? GameScenes.SplashName);
    }
}
