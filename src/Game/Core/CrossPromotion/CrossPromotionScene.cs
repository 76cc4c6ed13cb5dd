/*
 * Assembles the promotion screen in one call to Build and keeps no changing state of its own. The
 * controller is made first because the store and close buttons bind to its methods; the dots and
 * arrows are made before the carousel component because it is handed references to them at the
 * end. From then on a store button opens a store page through the controller, and the close button
 * releases the held load of the next scene.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Core;

/// <summary>
/// Builds "InterstitalCross" (portrait): a title, the carousel of six pages (the four promotions, with page 0
/// repeating page 4 and page 5 repeating page 1), its arrow buttons and page dots, a row of five store buttons and the
/// close button, with the scene controller.
/// </summary>
public static class CrossPromotionScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "InterstitalCross";

    /// <summary>
    /// Pages are as wide as the view but cards only 720, so a centred card leaves 180 units on each
    /// side; the arrows at 470 either way, 120 wide, fit in that margin.
    /// </summary>
    private const float ViewWidth = 1080f;
    private const float ViewHeight = 1180f;
    private const float CarouselY = 60f;
    private static readonly Vector2 PageSize = new(720f, 1040f);

    // The promotion shown on each of the six pages.
    private static readonly int[] PageApp = [3, 0, 1, 2, 3, 0];

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var controller = new GameObject("Interstital").AddComponent<Interstital>();

        var ui = StartStage.Build("CrossCanvas");
        UiKit.Label("Title", ui, new Vector2(0f, 800f), new Vector2(900f, 140f), "More games for you", 76, Ink);

        var view = UiKit.Place("Carousel", ui, UiKit.Centre, new Vector2(0f, CarouselY), new Vector2(ViewWidth, ViewHeight), UiKit.Centre);
        view.AddComponent<Image>().Color = Color.white.WithAlpha(0f);
        var content = UiKit.Place("Content", view.Transform, UiKit.Centre, Vector2.Zero, new Vector2(ViewWidth, ViewHeight), UiKit.Centre);
        // The pages are stacked at the same centre point; this loop settles their order and
        // picture, not their place in a row. PageApp holds zero-based app indexes, so pages 0 and
        // 4 both draw app 3.
        for (var i = 0; i < PageApp.Length; i++)
        {
            var page = UiKit.Place("Page" + i, content.Transform, UiKit.Centre, Vector2.Zero, new Vector2(ViewWidth, ViewHeight), UiKit.Centre);
            UiKit.Picture("Card", page.Transform, Vector2.Zero, PageSize, PromoArt.Page(PageApp[i]));
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Rect();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // With inertia off and movement unrestricted, the scroll neither glides on after a drag
        // nor springs back at the ends.
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovementType.Unrestricted;

        var dots = UiKit.Place("PageDots", ui, UiKit.Centre, new Vector2(0f, -560f), new Vector2(420f, 60f), UiKit.Centre);
        // 2.5 is half the last index, 5, so the six dots run from x = -160 to 160 in steps of 64;
        // a different page count needs a different offset.
        for (var i = 0; i < PageApp.Length; i++)
            UiKit.Picture("Dot" + i, dots.Transform, new Vector2((i - 2.5f) * 64f, 0f), new Vector2(32f, 32f), PromoArt.Catalogue.Sprite("dotOff"));

        var previous = Arrow("Previous", ui, -470f, flip: true);
        var next = Arrow("Next", ui, 470f, flip: false);
        StoreButtons(ui, controller);
        Close(ui, controller);

        // Added last so that its scene data is in place when it wakes.
        var carousel = view.AddComponent<ScrollSnapRect>();
        carousel.unselectedPage = PromoArt.Catalogue.Sprite("dotOff");
        carousel.selectedPage = PromoArt.Catalogue.Sprite("dotOn");
        carousel.pageSelectionIcons = dots.Transform;
        carousel.prevButton = previous;
        carousel.nextButton = next;
    }

    private static GameObject Arrow(string name, Transform ui, float x, bool flip)
    {
        var go = UiKit.Place(name, ui, UiKit.Centre, new Vector2(x, CarouselY), new Vector2(120f, 120f), UiKit.Centre);
        var image = go.AddComponent<Image>();
        image.Sprite = PromoArt.Catalogue.Sprite("arrow");
        // The arrow art points right, so a negative x scale mirrors it for the left button.
        if (flip) go.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        go.AddComponent<Button>().TargetGraphic = image;
        return go;
    }

    private static void StoreButtons(Transform ui, Interstital controller)
    {
        var row = UiKit.Place("StoreButtons", ui, UiKit.Centre, new Vector2(0f, -720f), new Vector2(1000f, 170f), UiKit.Centre);
        // The order must match Interstital.StorePackages, whose first four entries follow
        // PromoArt.Apps; otherwise an icon would open another app's page.
        Action[] opens = [controller.OpenInterstital1, controller.OpenInterstital2, controller.OpenInterstital3, controller.OpenInterstital4, controller.OpenInterstital5];
        for (var i = 0; i < opens.Length; i++)
        {
            // The fifth button (i = 4) has no promoted app behind it, so it takes a star instead
            // of an icon.
            var sprite = i < PromoArt.Apps.Length ? PromoArt.Icon(i) : Home.HomeArt.Catalogue.Sprite("star");
            var icon = UiKit.Picture("Store" + (i + 1), row.Transform, new Vector2((i - 2) * 190f, 0f), new Vector2(150f, 150f), sprite);
            icon.GameObject.AddComponent<Button>().OnClick.AddListener(opens[i]);
        }
    }

    private static void Close(Transform ui, Interstital controller)
    {
        var go = UiKit.Place("Close", ui, UiKit.TopRight, new Vector2(-40f, -40f), new Vector2(130f, 130f), UiKit.TopRight);
        var image = go.AddComponent<Image>();
        image.Sprite = PromoArt.Catalogue.Sprite("close");
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(controller.AllowLoad);
    }
}
