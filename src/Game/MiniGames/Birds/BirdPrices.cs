namespace Vorna.Game.MiniGames.Birds;

/// <summary>The six birds of the shop, their prices in candies by entry name ("0" … "5").</summary>
public static class BirdPrices
{
    /// <summary>Birds in the shop.</summary>
    public const int Count = 6;

    private static readonly int[] Prices = [0, 5, 30, 100, 120, 150];

    /// <summary>Price of bird <paramref name="index"/>.</summary>
    public static int Of(int index) => index is >= 0 and < Count ? Prices[index] : 0;

    /// <summary>Price of the entry of that name (any name but "1" … "5" costs nothing).</summary>
    public static int Of(string? name) => name is { Length: 1 } && name[0] is >= '0' and <= '5' ? Prices[name[0] - '0'] : 0;
}
