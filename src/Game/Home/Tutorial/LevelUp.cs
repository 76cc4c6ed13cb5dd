using System.Collections;
using Vorna.Game.Core;
using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Home;

/// <summary>
/// The tutorial's end: preloads the home with its activation held while the level-up panel shows; its close gives
/// the starting coins and level and lets the home open.
/// </summary>
/// <remarks>
/// Mended on purpose: the end never lowers what a player has. A replay by a player with more than
/// <see cref="StartCoins"/> coins or a level above <see cref="StartLevel"/> keeps them; the load starts once however
/// often the end is asked for.
/// </remarks>
public sealed class LevelUp : Behaviour
{
    /// <summary>The coins a finished tutorial gives at least.</summary>
    public const int StartCoins = 80;

    /// <summary>The level a finished tutorial gives at least.</summary>
    public const int StartLevel = 2;

    /// <summary>The end of the tutorial that woke last.</summary>
    public static LevelUp? instance;

    /// <summary>The held load of the home.</summary>
    public SceneLoadOperation? async;

    /// <summary>The level-up panel's level and coin labels, written with what the end will give.</summary>
    public Vorna.Platform.UI.Text? levelText, coinText;

    /// <summary>Whether the home's load has begun.</summary>
    public bool IsLoading => async is not null;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <summary>Begins the home's load with its activation held, waits a frame and ends.</summary>
    public IEnumerator StartLoading()
    {
        if (async is null)
        {
            async = Engine.Scenes.LoadSceneAsync(GameScenes.HomePosition);
            if (async is not null) async.AllowSceneActivation = false;
            var (coins, level) = Granted();
            if (levelText.Alive() is { } l) l.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (coinText.Alive() is { } c) c.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        yield return null;
    }

    /// <summary>Gives the starting coins and level (never fewer than the player has) and lets the home open.</summary>
    public void AllowLoad()
    {
        var prefs = Engine.Prefs;
        var (coins, level) = Granted();
        prefs.SetInt(CoinAndGems.CoinKey, coins);
        prefs.SetInt(LevelUpManager.LevelKey, level);
        OpenHome();
    }

    // The starting coins and level, or what the player has when that is more.
    private (int Coins, int Level) Granted()
    {
        var prefs = Engine.Prefs;
        return (Math.Max(prefs.GetInt(CoinAndGems.CoinKey, CoinAndGems.FirstStartCoins), StartCoins),
            Math.Max(prefs.GetInt(LevelUpManager.LevelKey, 1), StartLevel));
    }

    /// <summary>Lets the held load open the home, writing nothing.</summary>
    public void OpenHome()
    {
        if (async is not null) async.AllowSceneActivation = true;
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
