using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Content;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;

namespace Vorna.Game.Scenes;

/// <summary>
/// What a scene shows when its builder fails: the error (for damaged or missing content, which file and which entry),
/// and a Quit button; the back key quits too. Built by the scene manager into the emptied scene, so nothing of the
/// half-built scene runs and no later step adds a second, misleading error.
/// </summary>
public static class ContentErrorScene
{
    private const int TitleSize = 64, LineSize = 40, DetailSize = 30;
    private const int DetailLength = 600;
    private static readonly Color Background = Color.FromHex("#2E2A3A");
    private static readonly Color Ink = Color.FromHex("#FFF4E0");
    private static readonly Color Accent = Color.FromHex("#FFB38A");

    /// <summary>Builds the error screen into <paramref name="scene"/> for <paramref name="failure"/>.</summary>
    public static void Build(Scene scene, Exception failure)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(failure);
        var (title, file, entry, detail) = Describe(failure);
        var camera = RoomKit.Camera(new GameObject("Stage").Transform, new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 0f), 50f, Background);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        var canvas = UiObject.CreateCanvas("Canvas").Transform;
        UiKit.Label("Title", canvas, new Vector2(0f, 560f), new Vector2(960f, 200f), title, TitleSize, Accent);
        UiKit.Label("File", canvas, new Vector2(0f, 360f), new Vector2(960f, 90f), $"File: {file}", LineSize, Ink);
        UiKit.Label("Entry", canvas, new Vector2(0f, 270f), new Vector2(960f, 90f), $"Entry: {entry}", LineSize, Ink);
        UiKit.Label("Detail", canvas, new Vector2(0f, -20f), new Vector2(960f, 440f), detail, DetailSize, Ink, TextAnchor.UpperLeft);
        UiKit.Label("Hint", canvas, new Vector2(0f, -330f), new Vector2(960f, 120f),
            "Reinstall the game to repair its files. Press back or Quit to close it.", DetailSize, Ink);

        var quit = UiKit.Place("Quit", canvas, UiKit.Centre, new Vector2(0f, -520f), new Vector2(360f, 140f), UiKit.Centre);
        var back = quit.AddComponent<Image>();
        back.Color = Accent;
        UiKit.Label("Label", quit.Transform, Vector2.Zero, new Vector2(360f, 140f), "Quit", TitleSize, Background).RaycastTarget = false;
        var button = quit.AddComponent<Button>();
        button.TargetGraphic = back;
        var behaviour = new GameObject("ContentError").AddComponent<ContentErrorBehaviour>();
        behaviour.Summary = $"{title}: {file}, {entry}";
        button.OnClick.AddListener(behaviour.Quit);
    }

    private static (string Title, string File, string Entry, string Detail) Describe(Exception failure)
    {
        var detail = failure.Message.Length > DetailLength ? failure.Message[..DetailLength] + "..." : failure.Message;
        return failure switch
        {
            ContentDataException data => ("The game's data is damaged", data.ContentPath, data.Entry, detail),
            ContentNotFoundException missing => ("The game's data is missing", missing.ContentPath, "(the whole file)", detail),
            _ => ("The game could not start this scene", "(none)", "(none)", detail),
        };
    }
}

/// <summary>The error screen's behaviour: reports the error once it shows, and quits on the back key or Quit.</summary>
internal sealed class ContentErrorBehaviour : Behaviour
{
    public string Summary = "";

    protected override void Start() => Engine.Log.Info($"Showing the error screen in scene '{GameObject.Scene.Name}': {Summary}");

    protected override void Update()
    {
        if (Input.BackPressed) Quit();
    }

    public void Quit()
    {
        Engine.Log.Info("Error screen: quitting");
        Engine.Quit();
    }
}
