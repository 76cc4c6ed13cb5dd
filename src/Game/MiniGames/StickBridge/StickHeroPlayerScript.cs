/*
 * Passes the player's trigger contacts to the live stick bridge controller, chosen by the touched
 * object's name; names without a case, such as the bonus spot's, do nothing.
 */
using Vorna.Platform;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.StickBridge;

/// <summary>The player's contacts, decided by the other object's name.</summary>
public sealed class StickHeroPlayerScript : Behaviour, ITriggerEnter2D
{
    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (StickHeroScript.Instance.Alive() is not { } game) return;
        switch (other.GameObject.Name)
        {
            case StickNames.PlatformEnd:
                game.ReachedPlatformEnd();
                break;
            case StickNames.Platform:
                // Tested before SetUpright, which runs either way; touching a platform while
                // upright costs nothing.
                if (game.PlayerUpsideDown) game.PlayerFalls();
                game.SetUpright();
                break;
            case StickNames.Diamond:
                game.AddOneDiamond();
                other.GameObject.SetActive(false);
                break;
        }
    }
}
