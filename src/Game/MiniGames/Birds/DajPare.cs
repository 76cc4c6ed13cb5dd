using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// The death panels on "Dupli": a run with candies and a video ready is offered double coins, any other the
/// game-over panel. The reward stores the run's candies once more on top of the running total.
/// </summary>
public sealed class DajPare : Behaviour
{
    /// <summary>Seconds after a video request when the thank-you panel shows, rewarded or not.</summary>
    public const float ThanksDelay = ArcadeAds.ThanksDelay;

    /// <summary>The game-over panel.</summary>
    public GameObject? GameOverObject;

    /// <summary>The double-coins offer.</summary>
    public GameObject? DoubleCoins;

    /// <summary>The thank-you panel.</summary>
    public GameObject? Thanksforwatching;

    /// <summary>The bird died: the offer or the game-over panel.</summary>
    public void DajPare1()
    {
        if (!ArcadeAds.VideoReady)
        {
            Engine.Log.Debug("nemavideo");
            GameOverObject?.SetActive(true);
        }
        else if (CandyScore.scoreCandy > 0)
        {
            DoubleCoins?.SetActive(true);
            GameOverObject?.SetActive(false);
            Thanksforwatching?.SetActive(false);
        }
        else
        {
            Engine.Log.Debug("CandyScore.scoreCandy = 0");
            GameOverObject?.SetActive(true);
        }
    }

    /// <summary>The offer's watch button.</summary>
    public void gledajVideoZaDupliCoins()
    {
        Engine.Log.Debug("!!! DOUBLE COINS CLICKED !!!");
        DoubleCoins?.SetActive(false);
        ArcadeAds.ShowRewardVideo(BirdsNames.RewardTag);
        StartCoroutine(ArcadeAds.ThanksAfterVideo(() => Thanksforwatching));
    }

    /// <summary>The watched video's reward: the stored total becomes the running total plus the run's candies.</summary>
    public void Odgledano()
    {
        PendingCoins.Write(CandyScore.scoreCandy + CandyScore.NoviNovac);
        Engine.Prefs.Save();
        DoubleCoins?.SetActive(false);
        Thanksforwatching?.SetActive(true);
        ArcadeAds.LogEvent("DoubleCoins_Birds");
    }

    /// <summary>An interstitial of the game.</summary>
    public void ZoviReklamu() => ArcadeAds.ShowInterstitial(BirdsNames.AdTag);

    /// <summary>A new run.</summary>
    public void Reset()
    {
        BirdsFlow.Load(BirdsNames.PlayScene);
        BirdsFlow.ResetRun();
    }
}
