using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;

namespace Vorna.Desktop.TestCard;

/// <summary>
/// The desktop's own test scenes, used until the game supplies its build list: a main camera whose background
/// colour drifts, and a probe that answers input. "TestCard" is portrait, "TestCardLandscape" the same in landscape.
/// </summary>
internal static class TestCardScene
{
    /// <summary>Name of the portrait test scene.</summary>
    public const string Portrait = "TestCard";

    /// <summary>Name of the landscape test scene.</summary>
    public const string Landscape = "TestCardLandscape";

    /// <summary>Both test scenes, portrait first.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        new(Portrait, Build, SceneOrientation.Portrait),
        new(Landscape, Build, SceneOrientation.Landscape),
    ];

    private static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var lens = camera.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.BackgroundColor = new Color(0.2f, 0.35f, 0.55f);
        camera.AddComponent<BackgroundCycler>();

        var probe = new GameObject("Test Card");
        probe.AddComponent<TestCardProbe>().OtherScene = scene.Orientation == SceneOrientation.Portrait ? Landscape : Portrait;
    }
}
