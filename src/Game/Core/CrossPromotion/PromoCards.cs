namespace Vorna.Game.Core;

/// <summary>The cross-promotion cards of the maker's other apps, made from <see cref="PromoArt"/>.</summary>
internal static class PromoCards
{
    /// <summary>A new array of the four cards (their pictures drawn on first use).</summary>
    public static CrossPromo[] All() =>
    [
        .. PromoArt.Apps.Select((app, i) => new CrossPromo
        {
            crossIcon = PromoArt.Icon(i),
            crossName = app.Name,
            crossCallToAction = app.CallToAction,
            crossPckgName = app.Package,
        }),
    ];
}
