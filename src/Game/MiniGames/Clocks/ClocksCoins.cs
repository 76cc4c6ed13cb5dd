namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// The coins of a clocks run as they reach the mini-game bank. A hit clock is a coin, counted at each level start
/// (hits of the level being lost are not paid). Every payment adds only the part of the run's coins that the bank
/// does not hold yet, so a game over, a go-on and a later back key never pay the same coins twice, and a doubling
/// stays paid whatever is written after it. Amounts returned are added to the stored bank value.
/// </summary>
public sealed class ClocksCoins
{
    private int _paid;
    private bool _doubled;

    /// <summary>Coins of the run, as counted at the last level start.</summary>
    public int CoinsNumber { get; private set; }

    /// <summary>A level starts with <paramref name="score"/> clocks hit so far in the run.</summary>
    public void LevelStart(int score) => CoinsNumber = Math.Max(0, score);

    /// <summary>Game over or leaving: the run's coins not yet in the bank.</summary>
    public int Pay()
    {
        var due = Math.Max(0, CoinsNumber - _paid);
        _paid += due;
        return due;
    }

    /// <summary>The double-coins reward: the run's coins once more, at most once per run, after any unpaid part.</summary>
    public int Double()
    {
        var due = Pay();
        if (_doubled) return due;
        _doubled = true;
        return due + CoinsNumber;
    }

    /// <summary>A new run from level 1: nothing counted, nothing paid.</summary>
    public void NewRun()
    {
        CoinsNumber = 0;
        _paid = 0;
        _doubled = false;
    }
}
