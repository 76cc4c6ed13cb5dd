using System.Numerics;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;

namespace Vorna.Game.Scenes;

/// <summary>
/// Scenes of the build list that are not built yet. A loader placeholder loads "Main" at
/// once; every other one shows its name and returns to "Main" on the back key. Each logs that it is a placeholder.
/// </summary>
public static class PlaceholderScene
{
    private static readonly Color Background = Color.FromHex("#FFD2B0");
    private static readonly Color Ink = Color.FromHex("#3B2C4A");

    /// <summary>A scene that shows its name and goes back to "Main" on the back key.</summary>
    public static SceneDefinition ReturnsHome(string name) => ReturnsTo(name, HomeScene.Name);

    /// <summary>A scene that shows its name and goes to <paramref name="target"/> on the back key (a game not built yet returns to its menu).</summary>
    public static SceneDefinition ReturnsTo(string name, string target) => new(name, scene => Build(scene, loadsHomeAtOnce: false, target));

    /// <summary>A loader that goes on to "Main" at once.</summary>
    public static SceneDefinition LoadsHome(string name) => new(name, scene => Build(scene, loadsHomeAtOnce: true, HomeScene.Name));

    private static void Build(Scene scene, bool loadsHomeAtOnce, string target)
    {
        var camera = RoomKit.Camera(new GameObject("Stage").Transform, new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 0f), 50f, Background);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        var canvas = UiObject.CreateCanvas("Canvas");
        UiKit.Label("Title", canvas.Transform, new Vector2(0f, 120f), new Vector2(1000f, 160f), scene.Name, 96, Ink);
        UiKit.Label("Hint", canvas.Transform, new Vector2(0f, -40f), new Vector2(1000f, 120f),
            loadsHomeAtOnce ? "loading..." : target == HomeScene.Name ? "coming soon - press back to go home" : "coming soon - press back to return", 44, Ink);
        var placeholder = new GameObject("Placeholder").AddComponent<PlaceholderBehaviour>();
        placeholder.LoadsHomeAtOnce = loadsHomeAtOnce;
        placeholder.Target = target;
    }
}

/// <summary>The behaviour of a placeholder scene: logs itself, then goes to "Main" at once or to its target on the back key.</summary>
internal sealed class PlaceholderBehaviour : Behaviour
{
    public bool LoadsHomeAtOnce;
    public string Target = HomeScene.Name;

    protected override void Start()
    {
        var scene = GameObject.Scene.Name;
        Engine.Log.Info(LoadsHomeAtOnce
            ? $"Scene '{scene}' is a placeholder: going on to '{HomeScene.Name}'."
            : $"Scene '{scene}' is a placeholder: the back key returns to '{Target}'.");
        if (LoadsHomeAtOnce) Engine.Scenes.LoadScene(HomeScene.Name);
    }

    protected override void Update()
    {
        if (!LoadsHomeAtOnce && Input.BackPressed) Engine.Scenes.LoadScene(Target);
    }
}
