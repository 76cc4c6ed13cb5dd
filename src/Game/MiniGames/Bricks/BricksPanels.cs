/*
 * Builds the brick game's screen once and hands it to the manager: each panel, coin row and button
 * callback is stored in or bound to a MainManager member. From then on the manager alone decides
 * what is visible, by switching the stored panels on and off. Nothing is hidden here; the
 * manager's Start opens the start panel and closes the others, so the fields must be filled before
 * it runs.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>The bricks game's interface: the coin counter, the start, loss, video offer, continue and pause panels.</summary>
internal static class BricksPanels
{
    public static void Build(Transform ui, MainManager manager)
    {
        var hud = UiKit.Layer("Hud", ui);
        // The manager rewrites this text only when the coin count changes; its remembered value
        // starts at -1, so the first 0 is written too.
        manager.ParePolje = ArcadeUi.CoinRow("Pare", hud.Transform, UiKit.Centre, new Vector2(0f, 880f), 72);
        manager.ParePolje.Color = Light;

        var play = ArcadeUi.Panel("PlayPanel", ui, "Bricks", dim: false);
        var card = ArcadeUi.CardOf(play);
        UiKit.Label("Hint", card, new Vector2(0f, 170f), new Vector2(760f, 260f),
            "Drag to move the paddle. Every brick pays a coin. Keep the ball up and the bricks above the red line.", 44, Ink);
        ArcadeUi.Button("Play", card, new Vector2(0f, -90f), "Play", Play, manager.PlayGame);
        ArcadeUi.Button("Home", card, new Vector2(0f, -270f), "Menu", Calm, manager.GameOver);
        manager.PlayPanel = play;

        var loss = ArcadeUi.Panel("RestartPanel", ui, "Game over");
        card = ArcadeUi.CardOf(loss);
        // Filled when the loss panel opens, with this run's coins only: finding 120 and earning 15
        // shows 15, while 135 is banked.
        manager.lossCoins = ArcadeUi.CoinRow("Coins", card, UiKit.Centre, new Vector2(0f, 200f), 80);
        ArcadeUi.Button("Restart", card, new Vector2(0f, -40f), "Play again", Play, manager.Restart1);
        ArcadeUi.Button("Home", card, new Vector2(0f, -220f), "Menu", Calm, manager.GameOver);
        manager.RestartPanel = loss;

        // Drawn above the loss panel; "No thanks" only hides the offer and leaves the loss panel.
        manager.watchPanel = ArcadeUi.VideoOfferPanel("WatchPanel", ui, "Keep going?", "Watch a video and play on", "Watch", manager.ContinueGameBricks,
            static watch => watch.SetActive(false));

        var goOn = ArcadeUi.Panel("NastaviPanel", ui, "Ready?");
        card = ArcadeUi.CardOf(goOn);
        UiKit.Label("Text", card, new Vector2(0f, 150f), new Vector2(760f, 160f), "The bricks stay as they were.", 44, Ink);
        ArcadeUi.Button("GoOn", card, new Vector2(0f, -100f), "Go on", Play, manager.GoOn);
        // While this panel is active, an expired reward wait does not reopen the loss panel.
        manager.nastaviPanel = goOn;

        manager.pausePanel = ArcadeUi.PausePanel("PausePanel", ui, manager.ResumeGame, manager.GameOver);
    }
}
