using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// A button of the game-over panel: an interstitial, then its level (a new run or the menu). While the panel shows,
/// the back key starts a new run.
/// </summary>
public sealed class GameOverScript : SpriteButton
{
    /// <summary>The scene a click loads.</summary>
    public string Level = "";

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.GetKey(Key.Escape)) return;
        BirdsFlow.ResetRun();
        HoldBird();
        BirdsFlow.Load(BirdsNames.PlayScene);
    }

    /// <inheritdoc />
    protected override void Clicked()
    {
        ArcadeAds.ShowInterstitial(BirdsNames.AdTag);
        BirdsFlow.Load(Level);
        BirdsFlow.ResetRun();
        HoldBird();
    }

    private static void HoldBird()
    {
        if (GameObject.FindWithTag(BirdsNames.PlayerTag)?.GetComponent<Rigidbody2D>() is { } body) body.GravityScale = 0f;
    }
}
