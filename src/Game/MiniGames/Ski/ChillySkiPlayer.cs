using Vorna.Platform;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.Ski;

/// <summary>The skier's contacts, by the other object's name: a pine's zone scores, a wall or a trunk ends the run.</summary>
public sealed class ChillySkiPlayer : Behaviour, ITriggerEnter2D
{
    /// <summary>The bonus popups, reused in turn.</summary>
    public SkiBonus[] bonusPool = [];

    private int _nextBonus;

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (ChillySkiMain.Instance is not { } main || !ChillySkiMain.gameOn) return;
        var hit = other.GameObject;
        switch (hit.Name)
        {
            case SkiNames.Diamond:
                hit.SetActive(false);
                break;
            case SkiNames.LeftWall or SkiNames.RightWall or SkiNames.Death:
                main.PlayCollisionSound();
                main.Crash();
                break;
            case SkiNames.Border:
                main.score++;
                main.PlayBonusPoint();
                main.RefreshScoreDisplay();
                Bonus(hit);
                break;
        }
    }

    // A pooled popup where the pine stands; it hides itself when it has played.
    private void Bonus(GameObject pine)
    {
        if (bonusPool.Length == 0) return;
        if (_nextBonus >= bonusPool.Length) _nextBonus = 0;
        bonusPool[_nextBonus++].Play(pine.Transform.Position);
    }
}
