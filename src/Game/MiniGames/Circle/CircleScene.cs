/*
 * Assembles the circle game by creating its objects and wiring them together through public
 * fields. Build makes the sound service and controller first, then the wheel, whose Spin is handed
 * to the picker, then the interface, whose buttons call MainMenu. In a run, Picker asks Spin which
 * sector is under it, judges taps and reports the end to GameManager, which checks the record and
 * has MainMenu show a panel. The panels lead from the coin offer, through a confirmation or
 * thanks, to game over.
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

namespace Vorna.Game.MiniGames.Circle;

/// <summary>
/// Builds the circle scene "Circle": the wheel with its four sectors, the picker on its hub, the controller, the
/// sound service and the background sound, the countdown and coins, and the start, game-over, double-coins,
/// confirmation and thanks panels (the game-over panel carries the interstitial counter).
/// </summary>
public static class CircleScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Circle";

    /// <summary>Name of the interface object, which the double-coins reward addresses.</summary>
    public const string MenuName = "MainMenu";

    /// <summary>Correct taps a run needs.</summary>
    public const int CountDownFrom = 99;

    /// <summary>
    /// For the upward probe SectorIndex takes 90 − 45 = 45°, and 45 / 90 truncates to 0. The
    /// picker's currentID also starts at 0, so the two have to agree; ChooseRandomID then draws 1,
    /// 2 or 3 first.
    /// </summary>
    private const float RestAngle = 45f;
    private static readonly Vector3 WheelCentre = new(0f, -0.6f, 0f);
    private static readonly Color Background = Color.FromHex("#1F2540");
    private static readonly Color Light = Color.FromHex("#F4F1FF");

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        var (_, canvas) = ArcadeScene.Begin(Background, new Vector3(0f, 0f, -10f));
        var ui = canvas.Transform;

        var sounds = new GameObject("SoundManager").AddComponent<SoundManager>();
        sounds.mix = ArcadeMixer.Of(engine);
        sounds.sounds =
        [
            new(SoundManager.StartSound, GameSounds.Catalogue.Clip("start")),
            new("Correct", GameSounds.Catalogue.Clip("score")),
            new("Success", GameSounds.Catalogue.Clip("win")),
        ];
        sounds.musics = [new("Background", GameSounds.Catalogue.Clip("musicGame"))];

        var music = ArcadeScene.Music(new GameObject("ZvukPozadina"), 0.5f, sounds.mix.Master);

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        // Record falls back on GameManager.DefaultBest, also 99, and the start panel's text names
        // 99 too. With 120 here, a first run ending at 105 would store nothing, as 105 is not
        // below 99.
        manager.countDownFrom = CountDownFrom;
        manager.soundSuccess = GameSounds.Catalogue.Clip("win");
        manager.ZvukPozadina = music.GameObject;

        var spin = Wheel();
        var picker = PickerObject(spin);

        var menu = new GameObject(MenuName).AddComponent<MainMenu>();
        menu.countDownTxt = UiKit.Label("CountDown", ui, new Vector2(0f, 640f), new Vector2(600f, 260f), CountDownFrom.ToString(System.Globalization.CultureInfo.InvariantCulture), 220, Light);
        picker.Money = ArcadeUi.CoinRow("Coins", ui, UiKit.TopRight, new Vector2(-40f, -110f), 72);
        picker.Money.Color = Light;
        // Leaving in the middle of a run checks no record, but keeps the coins, which Picker
        // writes on each correct tap.
        ArcadeUi.IconButton("HomeButton", ui, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", menu.CloseGame);
        UiKit.Label("Hint", ui, new Vector2(0f, -760f), new Vector2(1000f, 90f), "Tap when the top sector matches the pointer", 44, Light);

        menu.UI = StartPanel(ui, menu);
        menu.GameOver = GameOverPanel(ui, menu);
        menu.WatchVideo = WatchVideoPanel(ui, menu);
        menu.AreYouSure = AreYouSurePanel(ui, menu);
        menu.ThanksForWatching = ThanksPanel(ui, menu);
    }

    private static Spin Wheel()
    {
        var wheel = new GameObject("Wheel");
        wheel.Transform.Position = WheelCentre;
        var sprite = wheel.AddComponent<SpriteRenderer>();
        sprite.Sprite = CircleArt.Catalogue.Sprite("wheel");
        var spin = wheel.AddComponent<Spin>();
        // At rest the picker points at the middle of sector 0, so the first target is another colour.
        spin.startAngle = RestAngle;
        for (var k = 0; k < 4; k++)
        {
            var sector = new GameObject($"Sector{k}");
            sector.Transform.SetParent(wheel.Transform, worldPositionStays: false);
            var id = sector.AddComponent<PickerID>();
            id.ID = k;
            // The array index fixes the angles and the ID fixes the colour, so both must be k. At
            // a local angle of 200°, 200 / 90 truncates to 2, giving Sectors[2], ID 2 and
            // Color_ID_2.
            spin.Sectors[k] = id;
        }
        return spin;
    }

    private static Picker PickerObject(Spin spin)
    {
        var go = new GameObject("Picker");
        // The probe starts here and measures radii from the wheel's centre, so X and Y must match
        // the wheel's; it ignores Z.
        go.Transform.Position = WheelCentre + new Vector3(0f, 0f, -1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = CircleArt.Catalogue.Sprite("picker");
        sprite.SortingOrder = 2;
        var picker = go.AddComponent<Picker>();
        picker.spin = spin;
        picker.spritePicker = sprite;
        picker.hubRadius = CircleArt.HubRadius;
        picker.wheelRadius = CircleArt.WheelRadius;
        // The probe tests up to 17 points from the centre to the rim and takes the first on the
        // ring. With Picker's default radii, 0.9 and 2.6, a step is 0.1625: point 5 at 0.8125 is
        // skipped, point 6 at 0.975 hits. A length below the hub radius would find no sector and
        // leave currentID unchanged.
        picker.distance = CircleArt.WheelRadius;
        picker.soundCorrect = GameSounds.Catalogue.Clip("score");
        var c = CircleArt.SectorColours;
        (picker.Color_ID_0, picker.Color_ID_1, picker.Color_ID_2, picker.Color_ID_3) = (c[0], c[1], c[2], c[3]);
        return picker;
    }

    private static GameObject StartPanel(Transform ui, MainMenu menu)
    {
        var panel = ArcadeUi.Panel("UI", ui, "Circle");
        var card = ArcadeUi.CardOf(panel);
        UiKit.Label("Text", card, new Vector2(0f, 170f), new Vector2(760f, 200f), "Tap when the sector under the pointer has its colour. 99 taps to go!", 46, Ink);
        ArcadeUi.Button("Play", card, new Vector2(0f, -80f), "Play", Play, () =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            menu.Play();
        });
        ArcadeUi.Button("Home", card, new Vector2(0f, -260f), "Menu", Calm, menu.CloseGame);
        return panel;
    }

    private static GameObject GameOverPanel(Transform ui, MainMenu menu)
    {
        var panel = ArcadeUi.ChoicePanel("GameOver", ui, "Game over", "The fewer left, the better.", new PanelButton("Restart", "Play again", Play, _ =>
        {
            menu.ZoviReklamu();
            menu.Restart();
        }), new PanelButton("Home", "Menu", Calm, _ => menu.CloseGame()));
        panel.AddComponent<brojiReklame>().circles = true;
        return panel;
    }

    private static GameObject WatchVideoPanel(Transform ui, MainMenu menu)
    {
        return ArcadeUi.DoubleCoinsPanel(ui, "Well played!", "Watch a video to double this run's coins?", menu.gledajVideoZaDupliCoins, panel =>
        {
            panel.SetActive(false);
            // AreYouSure is still null while this panel is built; Build assigns it next, and the
            // handler reads the field only when it runs.
            menu.AreYouSure!.SetActive(true);
        });
    }

    /// <summary>
    /// The video callback comes last here, but before the panel callback in DoubleCoinsPanel. It
    /// hides this panel itself.
    /// </summary>
    private static GameObject AreYouSurePanel(Transform ui, MainMenu menu) => ArcadeUi.DoubleCoinsSurePanel(ui, panel =>
    {
        panel.SetActive(false);
        menu.GameOver!.SetActive(true);
    }, menu.gledajVideoZaDupliCoins);

    /// <summary>
    /// Requesting the video hides the game-over panel, so closing the thanks must bring it back for
    /// its restart button to be reachable.
    /// </summary>
    private static GameObject ThanksPanel(Transform ui, MainMenu menu) => ArcadeUi.ThanksPanel(ui, panel =>
    {
        panel.SetActive(false);
        menu.GameOver!.SetActive(true);
    });
}
