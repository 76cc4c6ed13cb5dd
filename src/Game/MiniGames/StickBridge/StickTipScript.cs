using Vorna.Platform;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.StickBridge;

/// <summary>The contacts of the stick's tip; the tip hides itself at its first contact of any kind.</summary>
public sealed class StickTipScript : Behaviour, ITriggerEnter2D
{
    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (StickHeroScript.Instance.Alive() is not { } game || !GameObject.ActiveSelf) return;
        var name = other.GameObject.Name;
        // The stick stands at the edge of the platform it starts from; only the platform ahead counts.
        if (name is StickNames.Platform or StickNames.PlatformEnd or StickNames.Bonus && !game.IsNextPlatform(other.GameObject)) return;
        GameObject.SetActive(false);
        if (name == StickNames.Player)
        {
            if (!StickHeroScript.isSurvival) game.PlayerFalls();
            return;
        }
        if (StickHeroScript.isDead) return;
        // The spot and the platform's body can meet the tip in the same step: a tip over the spot counts as the spot.
        var spot = name == StickNames.Bonus ? other.GameObject : name is StickNames.Platform or StickNames.PlatformEnd ? StickPlatform.BonusSpotAt(other.GameObject, Transform.Position.X) : null;
        if (spot is not null)
        {
            StickHeroScript.isSurvival = true;
            game.AddOneScore();
            game.AddOneScore();
            game.BonusHit(spot.Transform.Position);
        }
        else if (name is StickNames.Platform or StickNames.PlatformEnd)
        {
            StickHeroScript.isSurvival = true;
            game.AddOneScore();
        }
    }
}
