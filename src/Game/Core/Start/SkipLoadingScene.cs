using Vorna.Platform;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Core;

/// <summary>Builds "SkipLoading", the short stop the tutorial's skip goes through: the splash's backdrop and a loader that goes on home at once.</summary>
public static class SkipLoadingScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        StartStage.Build("LoadingCanvas");
        new GameObject("LoadingSkip").AddComponent<LoadingSkip>();
    }
}
