using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>The archer's buttons, its game over and its ads.</summary>
/// <remarks>
/// Mended on purpose: the best score used to reach the store only when the player left the high-score canvas, so
/// quitting from it lost a new best. It is written when the high-score canvas shows it. Showing the menu after a
/// game over also puts the game back in its menu state, so that the back key leaves from there again.
/// </remarks>
public sealed partial class bowAndArrow
{
    /// <summary>The game-over video's reward tag: shown as an advertisement, it earns nothing.</summary>
    public const string GameOverVideoTag = "GameOverArrowVideo";

    /// <summary>The game-over interstitial's tag.</summary>
    public const string GameOverInterstitialTag = "GameOverArrowInt";

    /// <summary>The way-back interstitial's tag.</summary>
    public const string BackInterstitialTag = "ArrowNaBackInt";

    /// <summary>Arrows left up to which the way back shows an interstitial.</summary>
    public const int BackAdFromArrowsLeft = 14;

    /// <summary>Shooting starts.</summary>
    public void startGame()
    {
        Show(menuCanvas, false);
        Show(highscoreCanvas, false);
        Show(instructionsCanvas, false);
        Show(gameCanvas, true);
        gameState = GameStates.game;
    }

    /// <summary>The instructions in place of the menu.</summary>
    public void showInstructions()
    {
        Show(menuCanvas, false);
        Show(instructionsCanvas, true);
    }

    /// <summary>The menu in place of the instructions.</summary>
    public void hideInstructions()
    {
        Show(menuCanvas, true);
        Show(instructionsCanvas, false);
    }

    /// <summary>The best score in place of the menu; a better game becomes the best here.</summary>
    public void showHighscore()
    {
        Show(menuCanvas, false);
        Show(highscoreCanvas, true);
        var prefs = Engine.Prefs;
        var best = prefs.GetInt(ScoreKey, 0);
        var isNew = score > best;
        Show(newHighText, isNew);
        if (isNew)
        {
            best = score;
            prefs.SetInt(ScoreKey, best);
            prefs.Save();
        }
        SetText(actualHighscoreText, best.ToString(CultureInfo.InvariantCulture) + " POINTS");
    }

    /// <summary>Back to the menu from the best score, with a new game.</summary>
    public void hideHighScore()
    {
        Click();
        Show(menuCanvas, true);
        gameState = GameStates.menu;
        Show(highscoreCanvas, false);
        var prefs = Engine.Prefs;
        if (score > prefs.GetInt(ScoreKey, 0)) prefs.SetInt(ScoreKey, score);
        resetGame();
    }

    /// <summary>The game-over canvas's button: the best score when this game beat it, else the menu and a new game.</summary>
    public void checkHighScore()
    {
        Click();
        Show(gameOverCanvas, false);
        if (score > Engine.Prefs.GetInt(ScoreKey, 0))
        {
            showHighscore();
            return;
        }
        Show(menuCanvas, true);
        gameState = GameStates.menu;
        resetGame();
    }

    /// <summary>The menu, with a new game.</summary>
    public void showMenu()
    {
        Show(menuCanvas, true);
        gameState = GameStates.menu;
        resetGame();
    }

    /// <summary>Back to the mini-game menu; a game well under way shows an interstitial on the way.</summary>
    public void GoBack()
    {
        Click();
        Engine.Scenes.LoadScene(Menu.MiniGameScene.Name);
        if (arrows > BackAdFromArrowsLeft) return;
        ArcadeAds.ShowInterstitial(BackInterstitialTag);
        ArcadeAds.LogEvent("ArrowNaBack_Interstitial");
    }

    // Every arrow is shot: the game-over canvas and an advertisement (a video when one is ready, earning nothing).
    private void GameOver()
    {
        gameState = GameStates.over;
        Show(gameOverCanvas, true);
        SetText(endscoreText, "YOU SHOT ALL THE ARROWS AND SCORED " + score.ToString(CultureInfo.InvariantCulture) + " POINTS");
        if (ArcadeAds.VideoReady)
        {
            ArcadeAds.ShowRewardVideo(GameOverVideoTag);
            ArcadeAds.LogEvent("GameOverArrow_RewVideo");
        }
        else
        {
            ArcadeAds.ShowInterstitial(GameOverInterstitialTag);
            ArcadeAds.LogEvent("GameOverArrow_Interstitial");
        }
    }

    private static void Click() => AudioUiManager.instance.Alive()?.ClickFunc();
}
