using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Core;

/// <summary>
/// Builds the widgets of a native-ad slot into a holder: a cream card with the picture on the left, the headline,
/// the call-to-action button and a small information button, and the slot component wired to them.
/// </summary>
internal static class NativeAdCard
{
    /// <summary>Fills <paramref name="holder"/> (sized by its builder) and returns its slot, whose root is <paramref name="root"/>.</summary>
    public static NativeADUnit Build(GameObject holder, GameObject? root)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var size = holder.Rect().SizeDelta;
        var back = holder.AddComponent<Image>();
        back.Sprite = PromoArt.Catalogue.Sprite("button");
        back.Color = Cream;
        var unit = holder.AddComponent<NativeADUnit>();
        unit.rootObject = root;

        var side = size.Y - 24f;
        unit.nativeAdTexture = UiKit.Picture("Picture", holder.Transform, new Vector2(-size.X / 2f + 12f + side / 2f, 0f), new Vector2(side, side), null);
        var textWidth = size.X - side - 60f;
        var textX = (side + 12f) / 2f;
        unit.headlineContent = UiKit.Label("Headline", holder.Transform, new Vector2(textX, size.Y * 0.2f), new Vector2(textWidth, size.Y * 0.4f), "", (int)(size.Y * 0.24f), Ink);

        var cta = UiKit.Place("CallToAction", holder.Transform, UiKit.Centre, new Vector2(textX, -size.Y * 0.22f), new Vector2(textWidth * 0.7f, size.Y * 0.38f), UiKit.Centre);
        var ctaBack = cta.AddComponent<Image>();
        ctaBack.Sprite = PromoArt.Catalogue.Sprite("button");
        ctaBack.Color = Coral;
        unit.callToActionContent = UiKit.Label("Label", cta.Transform, Vector2.Zero, new Vector2(textWidth * 0.66f, size.Y * 0.34f), "", (int)(size.Y * 0.2f), Cream);
        var button = cta.AddComponent<Button>();
        button.TargetGraphic = ctaBack;
        button.OnClick.AddListener(unit.AdOnClick);

        var info = UiKit.Place("AdInfo", holder.Transform, UiKit.TopRight, new Vector2(-10f, -10f), new Vector2(40f, 40f), UiKit.TopRight);
        var infoBack = info.AddComponent<Image>();
        infoBack.Sprite = Home.HomeArt.Catalogue.Sprite("disc");
        infoBack.Color = Steel;
        UiKit.Label("i", info.Transform, Vector2.Zero, new Vector2(36f, 36f), "i", 28, Ink);
        var infoButton = info.AddComponent<Button>();
        infoButton.TargetGraphic = infoBack;
        infoButton.OnClick.AddListener(unit.AdInfo);
        return unit;
    }
}
