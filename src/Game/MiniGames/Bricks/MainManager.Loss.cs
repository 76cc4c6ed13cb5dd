using System.Globalization;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Bricks;

// The loss: banking, the loss counter, the panels, the continue offer, the back key.
public sealed partial class MainManager
{
    /// <summary>
    /// The run is lost (the ball below the paddle, or a brick on the bottom line). Only the first loss until the run
    /// goes on counts; a brick through ends the run without a continue, also when the ball was lost in the same step.
    /// </summary>
    public void Lose(bool byBrick)
    {
        if (Dead.poginuo)
        {
            if (byBrick && !FinalLoss) EndForGood();
            return;
        }
        Dead.poginuo = true;
        FinalLoss = byBrick;
        PendingCoins.Write(PareCuvaj + Pare);
        LoopSnd.Alive()?.Stop();
        GameOverZvuk.Alive()?.Play();
        RestartOpen();
        if (byBrick) EndForGood();
    }

    // No continue after a brick came through: the offer closes and the ball leaves the field.
    private void EndForGood()
    {
        FinalLoss = true;
        Show(watchPanel, false);
        lopticaGO.Alive()?.GameObject.SetActive(false);
    }

    /// <summary>Counts the loss, stops time, offers the video when one is ready and shows the loss panel.</summary>
    public void RestartOpen()
    {
        var prefs = Engine.Prefs;
        gameOverBrojac = prefs.GetInt(LossCounterKey, 0) + 1;
        if (gameOverBrojac > LossesPerInterstitial)
        {
            ArcadeAds.ShowInterstitial(LossInterstitial);
            gameOverBrojac = 0;
        }
        prefs.SetInt(LossCounterKey, gameOverBrojac);
        Time.TimeScale = 0f;
        OpenLossPanel();
    }

    /// <summary>Shows the video offer when a video is ready and the run may go on.</summary>
    public void WatchToContinue()
    {
        if (!FinalLoss && ArcadeAds.VideoReady) Show(watchPanel, true);
        else Engine.Log.Info("nemavideo");
    }

    private void OpenLossPanel()
    {
        if (lossCoins.Alive() is { } coins) coins.Value = Pare.ToString(CultureInfo.InvariantCulture);
        WatchToContinue();
        Show(RestartPanel, true);
        ArcadeAds.AskVideoReady();
    }

    // No reward yet (the video may have been skipped): the loss panel comes back, so the scene is never left frozen.
    // A reward that still comes opens the continue panel.
    private void RewardMissed()
    {
        if (!Dead.poginuo || (nastaviPanel?.ActiveSelf ?? false)) return;
        OpenLossPanel();
    }

    private void BackKey()
    {
        if (pausePanel?.ActiveSelf ?? false)
        {
            ResumeGame();
            return;
        }
        if ((PlayPanel?.ActiveSelf ?? false) || Dead.poginuo)
        {
            GameOver();
            return;
        }
        Click();
        Time.TimeScale = 0f;
        Show(pausePanel, true);
    }
}
