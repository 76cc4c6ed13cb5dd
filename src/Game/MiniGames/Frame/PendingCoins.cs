using Vorna.Platform;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// The coins the arcade games earned and the menu has not banked yet, under "MoneyMiniGame". A game writes its
/// whole running total (never adds to what it finds), except where its rules say it starts from the stored value;
/// the menu's bank moves the amount into the wallet at its next load. The total may be negative.
/// </summary>
public static class PendingCoins
{
    /// <summary>Preference key of the pending amount.</summary>
    public const string Key = "MoneyMiniGame";

    /// <summary>The pending amount (0 when none).</summary>
    public static int Read() => Engine.Current.Prefs.GetInt(Key, 0);

    /// <summary>Replaces the pending amount with a game's whole total.</summary>
    public static void Write(int total) => Engine.Current.Prefs.SetInt(Key, total);

    /// <summary>
    /// Adds to the pending amount as it is stored now: for a game that pays run by run, and for a game that pays coin
    /// by coin, so that a bank of the menu between two coins neither loses nor repeats one.
    /// </summary>
    public static void Add(int amount) => Write(Read() + amount);

    /// <summary>Takes the whole pending amount, leaving 0 (the menu's bank).</summary>
    public static int Take()
    {
        var amount = Read();
        Write(0);
        return amount;
    }
}
