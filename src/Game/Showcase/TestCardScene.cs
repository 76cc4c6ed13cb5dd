/*
 * Builds one scene in two orientations, each able to switch to the other. Build makes the 3D world
 * first and then the canvas, passing it the name of the opposite scene. The canvas part also
 * creates the ShowcaseProbe, which receives that name and the status text, so key presses, taps
 * and the button all report to the same line. Spinner keeps the primitives and stars turning,
 * which shows that frames advance.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;

namespace Vorna.Game.Showcase;

/// <summary>
/// Scenes that show what the engine draws: lit primitives, a textured floor, sprites, a line, particles, world text
/// and an interface canvas, in portrait ("TestCard") and landscape ("TestCardLandscape"). Used by the smoke runs and
/// to check a machine's drawing and input.
/// </summary>
public static class TestCardScene
{
    /// <summary>The portrait scene's name.</summary>
    public const string Name = "TestCard";

    /// <summary>The landscape scene's name.</summary>
    public const string LandscapeName = "TestCardLandscape";

    /// <summary>Both scenes, portrait first.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        new(Name, Build, SceneOrientation.Portrait),
        new(LandscapeName, Build, SceneOrientation.Landscape),
    ];

    /// <summary>
    /// Runs for both entries of BuildList; the scene's orientation alone decides which name Space
    /// will load.
    /// </summary>
    private static void Build(Scene scene)
    {
        BuildWorld();
        BuildCanvas(scene.Orientation == SceneOrientation.Portrait ? LandscapeName : Name);
    }

    private static void BuildCanvas(string otherScene)
    {
        var canvas = UiObject.CreateCanvas("Canvas");
        var title = UiObject.Create("Title", canvas.Transform);
        var rt = title.Rect();
        // With anchors and pivot at the top centre, the offset of -60 is the gap between the
        // canvas's top edge and the title's, whatever the screen's height.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0f, -60f);
        rt.SizeDelta = new Vector2(900f, 120f);
        var titleText = title.AddComponent<Text>();
        titleText.Value = "Vorna test card";
        titleText.FontSize = 72;
        titleText.Color = TestCardArt.Ink;
        titleText.Alignment = TextAnchor.MiddleCenter;

        var button = UiObject.CreateButton("Button", canvas.Transform, new Vector2(0f, 0f), new Vector2(420f, 140f));
        // The lookups with "!" rely on CreateButton having added a RectTransform, an Image and a
        // Button; without one of them the next access throws.
        var br = button.GetComponent<RectTransform>()!;
        br.AnchorMin = br.AnchorMax = new Vector2(0.5f, 0f);
        br.Pivot = new Vector2(0.5f, 0f);
        br.AnchoredPosition = new Vector2(0f, 80f);
        button.GetComponent<Image>()!.Color = TestCardArt.Teal;
        var label = UiObject.Create("Label", button.Transform);
        // Anchors at opposite corners with no extra size stretch the label over the whole button,
        // so it follows the button's size and the text stays centred.
        label.Rect().AnchorMin = Vector2.Zero;
        label.Rect().AnchorMax = Vector2.One;
        label.Rect().SizeDelta = Vector2.Zero;
        var labelText = label.AddComponent<Text>();
        labelText.Value = "Press me";
        labelText.FontSize = 56;
        labelText.Color = TestCardArt.Cream;
        labelText.Alignment = TextAnchor.MiddleCenter;

        var status = UiObject.Create("Status", canvas.Transform);
        var sr = status.Rect();
        sr.AnchorMin = sr.AnchorMax = new Vector2(0.5f, 0f);
        sr.Pivot = new Vector2(0.5f, 0f);
        sr.AnchoredPosition = new Vector2(0f, 240f);
        sr.SizeDelta = new Vector2(900f, 80f);
        var statusText = status.AddComponent<Text>();
        statusText.Value = "tap anywhere";
        statusText.FontSize = 44;
        statusText.Color = TestCardArt.Ink;
        statusText.Alignment = TextAnchor.MiddleCenter;
        var probe = new GameObject("Test Card").AddComponent<ShowcaseProbe>();
        probe.OtherScene = otherScene;
        // Report writes to this text when it is set; left null, events would reach only the log.
        probe.Status = statusText;
        var speaker = probe.GameObject.AddComponent<AudioSource>();
        speaker.Clip = GameSounds.Catalogue.Clip("musicHome");
        speaker.Loop = true;
        speaker.Volume = 0.5f;
        speaker.PlayOnAwake = true;
        // A mouse press on the button also reaches ShowcaseProbe.Update, which reports the press
        // and the release by itself. The status line shows whichever report came last, while the
        // log keeps them all.
        button.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            speaker.PlayOneShot(GameSounds.Catalogue.Clip("click"));
            probe.Report("button pressed");
        });
    }

    private static void BuildWorld()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.BackgroundColor = Color.FromHex("#BFE6F2");
        camera.Transform.Position = new Vector3(0f, 2.6f, -10f);
        // Aimed after the position is set, because the direction depends on it: 0.8 down over 10
        // forward tilts the view by about 4.6 degrees.
        camera.Transform.LookAt(new Vector3(0f, 1.8f, 0f));

        var floor = PrimitiveMeshes.CreateObject(PrimitiveType.Plane, "Floor");
        floor.Transform.LocalScale = new Vector3(1.2f, 1f, 1.2f);
        var floorMaterial = floor.GetComponent<MeshRenderer>()!.Material;
        floorMaterial.MainTexture = TestCardArt.Catalogue.Texture("floor");
        // Repeats the floor picture six times along each side; this depends on the Repeat wrap
        // mode set in TestCardArt.
        floorMaterial.MainTextureScale = new Vector2(6f, 6f);

        Shape(PrimitiveType.Box, "Box", new Vector3(-1.05f, 0.4f, 1.2f), Color.FromHex("#FF9F5A"), 0.8f);
        Shape(PrimitiveType.Sphere, "Ball", new Vector3(1.05f, 0.45f, 1.2f), TestCardArt.Teal, 0.9f);
        Shape(PrimitiveType.Capsule, "Capsule", new Vector3(-1.05f, 0.8f, -0.6f), Color.FromHex("#B58CFF"), 0.8f);
        // Shape gives the drum an even scale of 0.8, and the returned object is then flattened to
        // half that height.
        Shape(PrimitiveType.Cylinder, "Drum", new Vector3(1.05f, 0.4f, -0.6f), Color.FromHex("#FF7A8A"), 0.8f).Transform.LocalScale = new Vector3(0.8f, 0.4f, 0.8f);

        var badge = new GameObject("Badge");
        badge.AddComponent<SpriteRenderer>().Sprite = TestCardArt.Catalogue.Sprite("badge");
        badge.Transform.Position = new Vector3(0f, 4.4f, 1f);

        // Gives x positions -1.6, 0 and 1.6 with speeds of 40, 65 and 90 degrees per second; the
        // rising sorting order and the flip on the last star exercise those sprite settings.
        for (var i = 0; i < 3; i++)
        {
            var star = new GameObject($"Star{i}");
            var sr = star.AddComponent<SpriteRenderer>();
            sr.Sprite = TestCardArt.Catalogue.Sprite("star");
            sr.SortingOrder = i;
            sr.FlipX = i == 2;
            star.Transform.Position = new Vector3(-1.6f + i * 1.6f, 3.05f, 0.8f);
            star.AddComponent<Spinner>().DegreesPerSecond = 40f + i * 25f;
        }

        var wave = new GameObject("Wave").AddComponent<LineRenderer>();
        wave.StartWidth = 0.08f;
        wave.EndWidth = 0.08f;
        wave.StartColor = TestCardArt.Teal;
        wave.EndColor = Color.FromHex("#FF7A8A");
        var points = new Vector3[32];
        // The divisor 31 is the number of gaps between 32 points, so the line ends exactly at x
        // 2.4; change it along with the array size. The phase reaches 18.6 radians, almost three
        // full waves, between heights 2.15 and 2.45.
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(-2.4f + i * 4.8f / 31f, 2.3f + 0.15f * MathF.Sin(i * 0.6f), 0.5f);
        wave.SetPositions(points);

        var sparks = new GameObject("Sparks");
        // Shares the drum's x and z, so the sparks rise from above it.
        sparks.Transform.Position = new Vector3(1.05f, 0.9f, -0.6f);
        var ps = sparks.AddComponent<ParticleSystem>();
        // At 30 particles a second, each living 1.2 seconds, about 36 are alive at once after the
        // start.
        ps.RateOverTime = 30f;
        ps.StartLifetime = 1.2f;
        ps.StartSpeed = 1.5f;
        ps.StartSize = 0.12f;
        ps.StartColor = Color.FromHex("#FFD34E");
        ps.GravityModifier = 0.3f;
        ps.Looping = true;
        ps.PlayOnAwake = true;

        var label = new GameObject("Label");
        var text = label.AddComponent<TextMesh>();
        text.Text = "test card";
        text.CharacterSize = 0.08f;
        text.FontSize = 40;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Color = TestCardArt.Ink;
        label.Transform.Position = new Vector3(0f, 1.6f, 0.3f);
    }

    /// <summary>
    /// Creates a coloured, evenly scaled primitive that turns at 30 degrees per second, and returns
    /// it so that the caller can still adjust it, as the drum does.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, string name, Vector3 at, Color color, float size)
    {
        var go = PrimitiveMeshes.CreateObject(type, name);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(size);
        go.GetComponent<MeshRenderer>()!.Material.Color = color;
        go.AddComponent<Spinner>().DegreesPerSecond = 30f;
        return go;
    }
}

/// <summary>Turns its object about the world's up axis.</summary>
internal sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 30f;

    /// <summary>
    /// Scaling by the frame time keeps the speed the same at any frame rate: 30 degrees per second
    /// is 0.5 degrees in a frame of 1/60 second. A negative speed turns the other way and zero
    /// stops it.
    /// </summary>
    protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f), worldSpace: true);
}
