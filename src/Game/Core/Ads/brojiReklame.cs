using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// Counts the showings of an arcade game-over panel across runs and asks for an interstitial on every fourth (clocks,
/// circles) or fifth (tic-tac-toe) one. The first set flag, in the order clocks, circles, bubbles, tic-tac-toe, picks
/// the game; the bubble panel only loads its count.
/// </summary>
public sealed class brojiReklame : Behaviour
{
    /// <summary>Count key of the clocks game.</summary>
    public const string ClocksKey = "brojacZaReklameClocks";

    /// <summary>Count key of the circle game.</summary>
    public const string CirclesKey = "brojacZaReklameCircles";

    /// <summary>Count key of the bubble game.</summary>
    public const string BubblesKey = "brojacZaReklameBubbles";

    /// <summary>Count key of the tic-tac-toe game.</summary>
    public const string XoxKey = "brojacZaReklameXOX";

    private const int EveryFourth = 4;
    private const int EveryFifth = 5;

    /// <summary>The panel belongs to the clocks game.</summary>
    public bool clocks;

    /// <summary>The panel belongs to the circle game.</summary>
    public bool circles;

    /// <summary>The panel belongs to the bubble game.</summary>
    public bool bubbles;

    /// <summary>The panel belongs to the tic-tac-toe game.</summary>
    public bool xOx;

    /// <summary>The game-over count, loaded from and stored under the game's key.</summary>
    public int gameOverBrojac;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (clocks) brojacZaReklameClock();
        else if (circles) brojacZaReklameSatici();
        else if (bubbles) gameOverBrojac = Engine.Prefs.GetInt(BubblesKey, 0);
        else if (xOx) brojacZaReklameX_OX();
    }

    /// <summary>The clocks panel's step.</summary>
    public void brojacZaReklameClock() => Count(ClocksKey, EveryFourth, "GameOverX4_Clocks");

    /// <summary>The circle panel's step.</summary>
    public void brojacZaReklameSatici() => Count(CirclesKey, EveryFourth, "GameOverX4_Circles");

    /// <summary>The tic-tac-toe panel's step.</summary>
    public void brojacZaReklameX_OX() => Count(XoxKey, EveryFifth, "GameOverX5_X_OX");

    /// <summary>Puts a count above 2 back to 0, in memory only.</summary>
    public void brojacZaReklame()
    {
        if (gameOverBrojac > 2) gameOverBrojac = 0;
    }

    /// <summary>Does nothing.</summary>
    public void brojacZaReklameBub()
    {
    }

    private void Count(string key, int every, string placement)
    {
        var prefs = Engine.Prefs;
        gameOverBrojac = prefs.GetInt(key, 0) + 1;
        if (gameOverBrojac >= every)
        {
            adsOrvel.ShowInterstitial(placement);
            gameOverBrojac = 0;
        }
        prefs.SetInt(key, gameOverBrojac);
        Engine.Log.Debug(key + " je " + gameOverBrojac);
    }
}
