namespace Vorna.Game.Core;

/// <summary>The cross-promotion cards of the maker's other apps, made from <see cref="PromoArt"/>.</summary>
internal static class PromoCards
{
    /// <summary>The card of promoted app <paramref name="index"/> (0 to 3), its picture drawn now.</summary>
    public static CrossPromo Card(int index)
    {
        var (name, callToAction, package, _, _) = PromoArt.Apps[index];
        return new CrossPromo { crossIcon = PromoArt.Icon(index), crossName = name, crossCallToAction = callToAction, crossPckgName = package };
    }

    /// <summary>The card the native-ad slots show while no ad is loaded.</summary>
    public static CrossPromo First() => Card(0);
}
