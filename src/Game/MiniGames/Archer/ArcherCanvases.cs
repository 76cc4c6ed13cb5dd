/*
 * Builds the archer's interface and ties it to the bow in both directions. Build calls one private
 * builder per canvas; each builder returns its root object, which Build stores in a field of the
 * bow, and some also store the labels the bow will write to. In return, the buttons take the bow's
 * methods as their click actions, so the logic for moving between canvases stays in the bow. The
 * bow must therefore exist before Build runs, as ArcherScene ensures by calling it last.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>The archer's five canvases (menu, instructions, high score, game, game over) and its game-over banner.</summary>
public static class ArcherCanvases
{
    /// <summary>Builds the canvases under the interface and hands them to the bow.</summary>
    public static void Build(Transform ui, bowAndArrow bow)
    {
        // Checked first, so a null bow fails before any canvas is made.
        ArgumentNullException.ThrowIfNull(bow);
        bow.gameCanvas = GameCanvas(ui, bow);
        bow.menuCanvas = MenuCanvas(ui, bow);
        bow.instructionsCanvas = Instructions(ui, bow);
        bow.highscoreCanvas = Highscore(ui, bow);
        bow.gameOverCanvas = GameOver(ui, bow);
        // Parented to the interface itself, so hiding the game canvas does not hide the banner.
        // Offsets run from the parent's centre: a width of 420 at x -725 covers -935 to -515.
        var banner = UiKit.Label("Izgubio", ui, new Vector2(-725f, 120f), new Vector2(420f, 260f), "OUT OF\nARROWS", 76, Video);
        banner.GameObject.SetActive(false);
        bow.Izgubio = banner.GameObject;
    }

    private static GameObject GameCanvas(Transform ui, bowAndArrow bow)
    {
        var layer = UiKit.Layer("gameCanvas", ui);
        bow.arrowText = Pinned("Arrows", layer.Transform, UiKit.TopLeft, new Vector2(300f, -70f), "ARROWS: 20", 60);
        bow.scoreText = Pinned("Score", layer.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), "SCORE: 0", 60);
        bow.Coinstext = ArcadeUi.CoinRow("Coins", layer.Transform, UiKit.TopRight, new Vector2(-220f, -70f), 64);
        Pinned("Hint", layer.Transform, UiKit.Bottom, new Vector2(0f, 60f), "Press behind the bow, pull back and let go to shoot. Esc: menu", 40);
        // Hidden until startGame shows it.
        layer.SetActive(false);
        return layer;
    }

    // A white label whose box is centred at an offset from an anchor of its parent.
    private static Vorna.Platform.UI.Text Pinned(string name, Transform parent, Vector2 anchor, Vector2 position, string value, int fontSize)
    {
        var size = new Vector2(1400f, 100f);
        // The pivot is given because Place would otherwise reuse the anchor. For the arrow count,
        // a top-left pivot would put the text's middle at 300 + 700 = 1000 instead of 300.
        var box = UiKit.Place(name, parent, anchor, position, size, new Vector2(0.5f, 0.5f));
        return UiKit.Label("Text", box.Transform, Vector2.Zero, size, value, fontSize, Light);
    }

    private static GameObject MenuCanvas(Transform ui, bowAndArrow bow)
    {
        var panel = ArcadeUi.Panel("menuCanvas", ui, "Archer");
        var card = ArcadeUi.CardOf(panel);
        ArcadeUi.Button("Play", card, new Vector2(0f, 170f), "Play", Play, bow.startGame);
        ArcadeUi.Button("Instructions", card, new Vector2(0f, 0f), "How to play", Calm, bow.showInstructions);
        ArcadeUi.Button("Highscore", card, new Vector2(0f, -170f), "Best score", Gold, bow.showHighscore);
        // Leaves the scene, unlike the Back button of the instructions, which returns to this
        // menu.
        ArcadeUi.Button("Back", card, new Vector2(0f, -340f), "Menu", Calm, bow.GoBack);
        return panel;
    }

    private static GameObject Instructions(Transform ui, bowAndArrow bow)
    {
        var panel = ArcadeUi.Panel("instructionsCanvas", ui, "How to play");
        var card = ArcadeUi.CardOf(panel);
        // The numbers are plain text: a change to TargetBands.Centre, for one, must be repeated
        // here by hand.
        UiKit.Label("Text", card, new Vector2(0f, 90f), new Vector2(760f, 420f),
            "Press behind the bow and drag to aim and draw, then let go. The nearer the middle of the target, the more points: 50 earns a bonus arrow. Every hit pays a coin. 20 arrows a game.", 42, Ink);
        ArcadeUi.Button("Back", card, new Vector2(0f, -300f), "Back", Calm, bow.hideInstructions);
        return panel;
    }

    private static GameObject Highscore(Transform ui, bowAndArrow bow)
    {
        var panel = ArcadeUi.Panel("highscoreCanvas", ui, "Best score");
        var card = ArcadeUi.CardOf(panel);
        bow.actualHighscoreText = UiKit.Label("Best", card, new Vector2(0f, 160f), new Vector2(760f, 140f), "0 POINTS", 80, Ink);
        var high = UiKit.Label("NewHigh", card, new Vector2(0f, 20f), new Vector2(760f, 100f), "New high score!", 60, Video);
        high.GameObject.AddComponent<curveScale>().curve = new Vorna.Platform.Animation.AnimationCurve(
            new Vorna.Platform.Animation.Keyframe(0f, 1f), new Vorna.Platform.Animation.Keyframe(0.5f, 1.12f), new Vorna.Platform.Animation.Keyframe(1f, 1f));
        // showHighscore sets this on each visit: with a stored best of 300, a score of 300 keeps
        // it hidden and 310 shows it.
        high.GameObject.SetActive(false);
        bow.newHighText = high.GameObject;
        // Closing this canvas also resets the game, even when it was opened from the menu.
        ArcadeUi.Button("Ok", card, new Vector2(0f, -260f), "OK", Play, bow.hideHighScore);
        return panel;
    }

    private static GameObject GameOver(Transform ui, bowAndArrow bow)
    {
        var panel = ArcadeUi.Panel("gameOverCanvas", ui, "Game over");
        var card = ArcadeUi.CardOf(panel);
        // Starts empty because the bow's GameOver writes the final score here.
        bow.endscoreText = UiKit.Label("EndScore", card, new Vector2(0f, 120f), new Vector2(760f, 300f), "", 52, Ink);
        bow.endscoreText.GameObject.AddComponent<lerpScaleStamping>();
        // Leads to the best score if this game beat the stored one, else to the menu with a new
        // game.
        ArcadeUi.Button("Ok", card, new Vector2(0f, -260f), "OK", Play, bow.checkHighScore);
        return panel;
    }
}
