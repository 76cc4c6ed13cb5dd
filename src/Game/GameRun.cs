using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Scenes;

namespace Vorna.Game;

/// <summary>
/// Start of a run of the game: the one place that puts the game's static state back as at process start, and the
/// build list of its scenes.
/// </summary>
public static class GameRun
{
    /// <summary>Scene names by build position, as the game addresses them (the game's own list unless replaced).</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; private set; } = GameScenes.BuildList;

    /// <summary>Resets every static of the game (each type with statics has a [ResetStatics] method) for a fresh run.</summary>
    public static int ResetStatics() => StaticState.ResetAll(typeof(GameRun).Assembly);

    /// <summary>Installs the build list and the error screen of a scene that cannot be built into an engine, after a reset of the statics.</summary>
    public static void Prepare(Engine engine, IEnumerable<SceneDefinition>? scenes = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ResetStatics();
        if (scenes is not null) BuildList = [.. scenes];
        engine.Scenes.SetBuildList(BuildList);
        engine.Scenes.BuildFailed = ContentErrorScene.Build;
    }

    [ResetStatics]
    private static void Reset()
    {
        // The build list is configuration, not run state: it is kept.
    }
}
