using Vorna.Game.Core;
using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Coloring.Scene;

/// <summary>
/// "ColoringExit", the scene at the coloring book's exit position (build position 9): the splash's backdrop and a
/// loader that goes on at once to the mini-game menu, where the coloring book is opened from.
/// </summary>
public static class ColoringExitScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "ColoringExit";

    /// <summary>The scene's entry in the build list.</summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Platform.Scenes.Scene scene)
    {
        StartStage.Build("LoadingCanvas");
        new GameObject("ColoringExit").AddComponent<Loader>();
    }

    /// <summary>Loads the mini-game menu as soon as it starts.</summary>
    public sealed class Loader : Behaviour
    {
        protected override void Start() => Engine.Scenes.LoadScene(GameScenes.MiniGameMenuPosition);
    }
}
