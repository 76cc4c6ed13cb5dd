using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// The reward wheel's twelve sectors, by index 1..12 clockwise from the pointer at rest, each named as its sector
/// is known to the pointer, with its prize: coins, or one or all need meters set to full.
/// </summary>
public static class WheelSectors
{
    /// <summary>Number of sectors.</summary>
    public const int Count = 12;

    /// <summary>Degrees per sector.</summary>
    public const float SectorDegrees = 360f / Count;

    /// <summary>The prize of a sector.</summary>
    public enum Prize
    {
        /// <summary>Coins.</summary>
        Coins,

        /// <summary>The happiness meter full.</summary>
        Happiness,

        /// <summary>The sleep meter full.</summary>
        Sleep,

        /// <summary>The hunger meter full.</summary>
        Hunger,

        /// <summary>All four meters full.</summary>
        AllMeters,
    }

    /// <summary>One sector: its name, prize and coins (for a coin prize).</summary>
    public readonly record struct Sector(string Name, Prize Prize, int Coins, string Label);

    private static readonly Sector[] Sectors =
    [
        new("5", Prize.Coins, 5, "5"),
        new("500", Prize.Coins, 500, "500"),
        new("NapitakSrecan", Prize.Happiness, 0, "Joy"),
        new("300", Prize.Coins, 300, "300"),
        new("Spavanje", Prize.Sleep, 0, "Sleep"),
        new("100", Prize.Coins, 100, "100"),
        new("Max", Prize.AllMeters, 0, "Max"),
        new("1000", Prize.Coins, 1000, "1000"),
        new("50", Prize.Coins, 50, "50"),
        new("30", Prize.Coins, 30, "30"),
        new("Jedenje", Prize.Hunger, 0, "Food"),
        new("15", Prize.Coins, 15, "15"),
    ];

    /// <summary>The sector of an index 1..12.</summary>
    public static Sector At(int index) => index is >= 1 and <= Count
        ? Sectors[index - 1]
        : throw new ArgumentOutOfRangeException(nameof(index), index, "A wheel sector index is 1 to 12.");

    /// <summary>The index of a sector name, 0 for a name that is no sector.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Sectors.Length; i++)
            if (Sectors[i].Name == name) return i + 1;
        return 0;
    }

    /// <summary>
    /// The sector under the pointer with the wheel turned by <paramref name="degrees"/> about z (counter-clockwise
    /// positive): the wheel's sectors are laid out clockwise, so turning it brings the next ones under the pointer.
    /// </summary>
    public static int UnderPointer(float degrees)
    {
        var steps = (int)MathF.Round(degrees / SectorDegrees) % Count;
        if (steps < 0) steps += Count;
        return steps + 1;
    }

    /// <summary>Grants the prize of a sector; index 0 grants nothing.</summary>
    public static void Grant(int index)
    {
        if (index == 0) return;
        var sector = At(index);
        switch (sector.Prize)
        {
            case Prize.Coins:
                CoinAndGems.instance.Alive()?.AddCoins(sector.Coins);
                return;
            case Prize.Happiness:
                S_HappinesManager.currentHappinesLevel = 1f;
                break;
            case Prize.Sleep:
                S_SleepManager.currentSleepLevel = 1f;
                break;
            case Prize.Hunger:
                S_HungerManager.currentHungerLevel = 1f;
                break;
            case Prize.AllMeters:
                S_WCManager.currentWcLevel = 1f;
                S_SleepManager.currentSleepLevel = 1f;
                S_HungerManager.currentHungerLevel = 1f;
                S_HappinesManager.currentHappinesLevel = 1f;
                break;
        }
        Engine.Current.Prefs.Save();
    }
}
