using Vorna.Platform;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// The game-over interstitial counter placed on a game-over screen: each time its object is shown it acts on the
/// first switch that is set, counting the screens in a stored counter and showing an interstitial every few times.
/// </summary>
public sealed class brojiReklame : Behaviour
{
    /// <summary>Counter of the clocks game ("GameOverX4_Clocks" above 3).</summary>
    public bool clocks;

    /// <summary>Counter of the circle game ("GameOverX4_Circles" above 3).</summary>
    public bool circles;

    /// <summary>Only loads the bubbles' counter.</summary>
    public bool bubbles;

    /// <summary>Counter of tic-tac-toe ("GameOverX5_X_OX" above 4: every fifth time).</summary>
    public bool xOx;

    /// <summary>The counter as last loaded.</summary>
    public int gameOverBrojac;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (clocks) Count("brojacZaReklameClocks", "GameOverX4_Clocks", 3);
        else if (circles) Count("brojacZaReklameCircles", "GameOverX4_Circles", 3);
        else if (bubbles) gameOverBrojac = Engine.Prefs.GetInt("brojacZaReklameBubbles", 0);
        else if (xOx) Count("brojacZaReklameXOX", "GameOverX5_X_OX", 4);
    }

    private void Count(string key, string tag, int limit)
    {
        gameOverBrojac = Engine.Prefs.GetInt(key, 0) + 1;
        if (gameOverBrojac > limit)
        {
            ArcadeAds.ShowInterstitial(tag);
            gameOverBrojac = 0;
        }
        Engine.Prefs.SetInt(key, gameOverBrojac);
        Engine.Log.Info(key + " je " + gameOverBrojac.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
