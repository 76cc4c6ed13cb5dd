/*
 * Assembles the playable scene in code and wires its components to one another through their
 * public fields and callbacks. Build makes the camera and canvas first, then the world objects,
 * then the CarControl that refers to them, and last the interface, whose buttons call methods of
 * the controller and of the car's dodaj receiver. Several links go by name: the car's children are
 * looked up by the strings PlayerCar gives them, and dodaj finds the music through the sound
 * object's name. Traffic is built ahead as inactive objects that wait to be launched.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>
/// Builds the cars scene "Kolca": the scrolling road, the player's car "PlayerCar" with its lights, flames,
/// explosions and smoke, the pooled traffic (three kinds of car and coins), the controller "MainManager", the sound
/// object "audio", the lane buttons and coin counter, and the continue, confirmation and game-over panels.
/// </summary>
public static class CarsScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = CarControl.SceneName;

    /// <summary>Name of the controller's object.</summary>
    public const string ManagerName = "MainManager";

    /// <summary>Copies of each traffic template built with the scene.</summary>
    public const int CopiesPerTemplate = 3;

    /// <summary>Height of the camera's centre and of the player's car.</summary>
    public const float CameraY = 1.2f, CarY = -1.1f;

    /// <summary>The three lanes' x.</summary>
    public static readonly float[] LaneX = [-1.75f, 0f, 1.75f];

    /// <summary>Height at which traffic comes onto the road, above the screen.</summary>
    public const float SpawnY = 7f;

    /// <summary>
    /// The same green as the grass in CarsArt's road picture; if only one of them changes, the
    /// picture's sides stand out against the background.
    /// </summary>
    private static readonly Color Background = Color.FromHex("#6CC15C");
    /// <summary>
    /// Boxes are a little smaller than the pictures: a car is drawn 0.9 × 1.4 units but collides as
    /// 0.8 × 1.3.
    /// </summary>
    private static readonly Vector2 CarHalf = new(0.4f, 0.65f), CoinHalf = new(0.35f, 0.35f);

    // Templates in order: the first four can open a run; the fifth, a second coin, only comes later.
    private static readonly (string Tag, string Sprite)[] Templates =
    [
        (Kretnja.CarTag, "traffic0"), (Kretnja.CarTag, "traffic1"), (Kretnja.CoinTag, "coin"), (Kretnja.CarTag, "traffic2"), (Kretnja.CoinTag, "coin"),
    ];

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        var sounds = GameSounds.Catalogue;
        var (_, canvas) = ArcadeScene.Begin(Background, new Vector3(0f, CameraY, -10f));
        var ui = canvas.Transform;
        var mixer = ArcadeMixer.Of(engine);

        Road();
        var car = PlayerCar(mixer, out var receiver);
        var smoke = Smoke();

        // dodaj.Enter searches for this object by name to raise the pitch of its AudioSource, so
        // the name and the source have to stay together on one object.
        var audio = new GameObject(audioManager.ObjectName);
        var music = ArcadeScene.Music(audio, 0.45f, mixer.Master);
        var audioMan = audio.AddComponent<audioManager>();
        audioMan.Muzika = music;
        audioMan.Boom = sounds.Clip("carBoom");

        var managerObject = new GameObject(ManagerName);
        var steer = managerObject.AddComponent<AudioSource>();
        steer.OutputAudioMixerGroup = mixer.Master;
        var control = managerObject.AddComponent<CarControl>();
        control.mixer = mixer;
        control.skretanje = sounds.Clip("carSteer");
        control.MainCar = car;
        control.Trans = CarsArt.Catalogue.Sprite("burnt");
        // These names must match the children made in PlayerCar. A mismatch here leaves the field
        // null, whereas a missing Blast child below throws while the scene is being built.
        control.Crveno = car.Transform.Find("Crveno")?.GameObject;
        control.Plavo = car.Transform.Find("Plavo")?.GameObject;
        control.Eksplodiren = car.Transform.Find("Eksplodiren")?.GameObject;
        control.Eskplozija = [.. Enumerable.Range(0, 4).Select(i => car.Transform.Find($"Blast{i}")!.GameObject)];
        control.Dim = smoke;
        // Both position arrays come from LaneX, so an index means the same lane for the player's
        // car as for the traffic above it.
        control.Pozicija = [.. LaneX.Select(x => new Vector2(x, CarY))];
        control.ProtivniciPozicija = [.. LaneX.Select(x => new Vector2(x, SpawnY))];
        var traffic = new GameObject("Traffic").Transform;
        // Indexed first by template, in the order of Templates, then by copy: 5 templates with 3
        // copies each make 15 objects.
        control.Protivnici = [.. Enumerable.Range(0, Templates.Length).Select(t => Enumerable.Range(0, CopiesPerTemplate).Select(_ => Traffic(t, traffic)).ToArray())];
        // Gives the controller the same factory, so a further copy is set up like the pooled ones:
        // inactive and under the same parent.
        control.makeCopy = t => Traffic(t, traffic);

        Hud(ui, control);
        control.GameOverPanel = GameOverPanel(ui, control);
        receiver.VideoReward = OfferPanel(ui, receiver);
        receiver.AreYouSure = SurePanel(ui, receiver);
        receiver.ContinueVideo = ContinuePanel(ui, receiver);
    }

    private static void Road()
    {
        var road = new GameObject("Road");
        var scroll = road.AddComponent<PutSkripta>();
        scroll.tileHeight = CarsArt.RoadHeight;
        scroll.centreY = CameraY;
        var tiles = new Transform[2];
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = new GameObject($"RoadTile{i}");
            tile.Transform.SetParent(road.Transform, worldPositionStays: false);
            // With a centre of 1.2 the copies start at y 1.2 and 11.2. As PutSkripta's offset runs
            // from 0 to 1 they sink by up to 10, and together they still cover y -3.8 to 6.2.
            // Depth 1 keeps them behind the cars at 0.
            tile.Transform.Position = new Vector3(0f, CameraY + i * CarsArt.RoadHeight, 1f);
            tile.AddComponent<SpriteRenderer>().Sprite = CarsArt.Catalogue.Sprite("road");
            tiles[i] = tile.Transform;
        }
        // Order matters: PutSkripta places a copy by its index, so element 0 is the lower one.
        scroll.tiles = tiles;
    }

    /// <summary>
    /// The receiver is handed out as well because Build connects the continue panels to it later.
    /// </summary>
    private static GameObject PlayerCar(AudioMixer mixer, out dodaj receiver)
    {
        var car = new GameObject(dodaj.ObjectName);
        car.Transform.Position = new Vector3(0f, CarY, 0f);
        var look = car.AddComponent<SpriteRenderer>();
        look.Sprite = CarsArt.Catalogue.Sprite("player");
        look.SortingOrder = 5;
        var coin = car.AddComponent<AudioSource>();
        coin.Clip = GameSounds.Catalogue.Clip("diamond");
        coin.OutputAudioMixerGroup = mixer.Master;
        receiver = car.AddComponent<dodaj>();
        receiver.Novcic = coin;
        // Shrinks the player's box to half sizes 0.35 × 0.6, so near misses are forgiven. Against
        // a traffic car, contact needs less than 0.75 sideways and 1.25 lengthwise; lanes are 1.75
        // apart, so a car in the next lane does not touch.
        receiver.halfSize = CarHalf - new Vector2(0.05f, 0.05f);
        // The x offsets match the lamps painted on the car: pixels 26 and 64 lie 19 either side of
        // the middle at 45, which is 0.19 units.
        foreach (var (name, x) in new[] { ("Crveno", -0.19f), ("Plavo", 0.19f) })
        {
            var light = Child(car, name, new Vector3(x, 0.62f, -0.05f), "light", 6);
            // The picture is plain white, so the renderer's colour alone decides the tint.
            light.GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#FFF6B0").WithAlpha(0.9f);
        }
        Child(car, "Eksplodiren", new Vector3(0f, 0.1f, -0.1f), "fire", 7).SetActive(false);
        // Four is also the number of blast pictures in CarsArt and of the children Build looks up;
        // change all three together.
        for (var i = 0; i < 4; i++) Child(car, $"Blast{i}", new Vector3(0f, 0f, -0.2f), $"blast{i}", 8).SetActive(false);
        return car;
    }

    /// <summary>
    /// The position is relative to the parent, so the child moves with it. Sorting orders stack the
    /// layers: traffic 3, player 5, lights 6, fire 7, blasts 8.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 at, string sprite, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = CarsArt.Catalogue.Sprite(sprite);
        look.SortingOrder = order;
        return go;
    }

    private static ParticleSystem Smoke()
    {
        var go = new GameObject("Dim");
        // The smoke is not a child of the car, so it does not follow by itself; Build passes it to
        // the controller as Dim.
        go.Transform.Position = new Vector3(CarControl.SmokeDx, CarControl.SmokeY, -0.05f);
        var ps = go.AddComponent<ParticleSystem>();
        // At 24 particles a second, each living 0.6 seconds, about 14 are visible at once, fading
        // to zero alpha.
        ps.RateOverTime = 24f;
        ps.StartLifetime = 0.6f;
        ps.StartSpeed = 0.35f;
        ps.StartSize = 0.22f;
        ps.StartColor = Color.FromHex("#D8D8E0").WithAlpha(0.7f);
        ps.EndColor = Color.FromHex("#D8D8E0").WithAlpha(0f);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.08f;
        ps.GravityModifier = 0.15f;
        return ps;
    }

    private static Kretnja Traffic(int template, Transform parent)
    {
        var (tag, sprite) = Templates[template];
        var go = new GameObject(tag == Kretnja.CoinTag ? "Coin" : "Car") { Tag = tag };
        go.Transform.SetParent(parent, worldPositionStays: false);
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = CarsArt.Catalogue.Sprite(sprite);
        look.SortingOrder = 3;
        var mover = go.AddComponent<Kretnja>();
        mover.halfSize = tag == Kretnja.CoinTag ? CoinHalf : CarHalf;
        // Only cars get the marker. It has no picture or mover of its own: Kretnja tests its box
        // at the car's position. In the player's lane the car's box is met at 1.25 units and the
        // marker's at 0.7, so a crash comes before the point.
        if (tag == Kretnja.CarTag)
        {
            var marker = new GameObject(Kretnja.PlusOneTag) { Tag = Kretnja.PlusOneTag };
            marker.Transform.SetParent(go.Transform, worldPositionStays: false);
            mover.plusOne = marker;
        }
        // Switched off until Kretnja.Launch places it, clears its contact flags and turns it on.
        go.SetActive(false);
        return mover;
    }

    // ---- interface -------------------------------------------------------------------------------------------------

    private static void Hud(Transform ui, CarControl control)
    {
        var coins = ArcadeUi.CoinRow("Coins", ui, UiKit.TopRight, new Vector2(-40f, -110f), 72);
        coins.Color = Light;
        control.Coin = coins;
        ArcadeUi.IconButton("HomeButton", ui, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", control.BackToMeni);
        var bar = UiKit.Place("Controls", ui, UiKit.Bottom, new Vector2(0f, 0f), new Vector2(1080f, 250f), new Vector2(0.5f, 0f));
        bar.AddComponent<Image>().Color = Ink.WithAlpha(0.55f);
        foreach (var (name, x, sprite, press) in new (string, float, string, Action)[] { ("Levo", -270f, "arrowLeft", control.Levo), ("Desno", 270f, "arrowRight", control.Desno) })
        {
            // Buttons 400 wide at ±270 span 70 to 470 on each side, which leaves a gap of 140
            // between them and stays within the bar's half width of 540. The label is empty
            // because the arrow picture takes its place.
            var button = ArcadeUi.Button(name, bar.Transform, new Vector2(x, 0f), "", Calm, press, new Vector2(400f, 180f));
            UiKit.Picture("Arrow", button.Transform, Vector2.Zero, new Vector2(110f, 110f), CarsArt.Catalogue.Sprite(sprite));
        }
    }

    private static GameObject GameOverPanel(Transform ui, CarControl control)
    {
        var panel = ArcadeUi.Panel("GameOverPanel", ui, "Crash!");
        var card = ArcadeUi.CardOf(panel);
        UiKit.Label("Text", card, new Vector2(0f, 200f), new Vector2(760f, 120f), "Coins this run:", 52, Ink);
        var row = ArcadeUi.CoinRow("RunCoins", card, UiKit.Centre, new Vector2(0f, 80f), 72);
        var shown = panel.AddComponent<RunCoinsRow>();
        shown.text = row;
        // Passed as a function because the panel is built with the scene, before any coin of the
        // run is taken; the count is read when the row asks for it.
        shown.coins = static () => CarControl.CoinBroji;
        ArcadeUi.Button("Restart", card, new Vector2(0f, -110f), "Play again", Play, () =>
        {
            control.ZoviReklamu();
            control.Restart();
        });
        ArcadeUi.Button("Menu", card, new Vector2(0f, -290f), "Menu", Calm, control.BackToMeni);
        return panel;
    }

    /// <summary>
    /// Refusing does not end the run yet: AskSure swaps this panel for the confirmation while the
    /// time scale stays 0.
    /// </summary>
    private static GameObject OfferPanel(Transform ui, dodaj receiver) =>
        ArcadeUi.VideoOfferPanel("VideoReward", ui, "Continue?", "Watch a video to drive on", "Watch", receiver.PrikaziVideo, _ => receiver.AskSure(), 48);

    /// <summary>
    /// Yes leads to CloseWatch, which restarts time and calls GameOver. Watch leads to
    /// PrikaziVideo, which hides this panel and brings the offer back under the video.
    /// </summary>
    private static GameObject SurePanel(Transform ui, dodaj receiver) =>
        ArcadeUi.ChoicePanel("AreYouSure", ui, "Are you sure?", "The run will end here.",
            new PanelButton("Yes", "Yes, end it", Calm, _ => receiver.CloseWatch()), new PanelButton("Watch", "Watch", Video, _ => receiver.PrikaziVideo()));

    /// <summary>
    /// Odgledano opens this once the reward arrives. Time stays frozen until the button calls
    /// Continue, so the player chooses the moment to drive on.
    /// </summary>
    private static GameObject ContinuePanel(Transform ui, dodaj receiver) =>
        ArcadeUi.MessagePanel("ContinueVideo", ui, "Thank you!", "Ready to drive on?", new PanelButton("Continue", "Go!", Play, _ => receiver.Continue()));
}
