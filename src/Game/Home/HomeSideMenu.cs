using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The living room's side menu: a menu button under the coins opens a bar from the left edge over a dark overlay
/// (a tap on the overlay closes it), with settings, the games, share, like, how to play and the picture of one of the
/// studio's other apps, which opens the cross-promotion page on that app.
/// </summary>
internal static class HomeSideMenu
{
    private const float OpenTime = 0.25f;
    // The bar opens just below the menu button and covers the rest of the left column (microphone, wardrobe, video
    // offer) whole, ending above the room buttons.
    private static readonly Vector2 BarSize = new(300f, 1170f);
    private const float BarTop = -316f;
    private const float PromoSize = 150f;
    private const float FirstItemY = 440f, ItemStep = 170f, PromoY = -430f;

    public static collapse Build(Transform canvas, SwitchingRoom hub)
    {
        var root = UiKit.Layer("SideMenu", canvas);
        var menu = root.AddComponent<collapse>();

        var overlay = UiKit.Layer("Crno", root.Transform);
        overlay.AddComponent<Image>().Color = new Color(0.05f, 0.03f, 0.08f, 0.5f);
        overlay.AddComponent<Button>().OnClick.AddListener(menu.Zatvori);
        menu.Crno = overlay;
        overlay.SetActive(false);

        var layout = UiKit.Layer("Layout", root.Transform);
        var bar = UiKit.Place("Bar", layout.Transform, UiKit.TopLeft, new Vector2(0f, BarTop), BarSize, new Vector2(0f, 1f));
        var back = bar.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("panel");
        back.Color = Cream;
        (string Name, string Label, Action Press)[] items =
        [
            ("Settings", "Settings", hub.GoToSettings),
            ("Games", "Games", hub.OpenMiniGames),
            ("Share", "Share", hub.Share),
            ("Like", "Like", hub.Like),
            ("HowToPlay", "How to play", hub.HowToPlay),
        ];
        for (var i = 0; i < items.Length; i++)
        {
            var (name, label, press) = items[i];
            HomePanels.PanelButton(bar.Transform, name, label, new Vector2(0f, FirstItemY - i * ItemStep), i % 2 == 0 ? Coral : Teal, () =>
            {
                menu.Zatvori();
                press();
            }, new Vector2(250f, 120f));
        }
        // One of the apps a day, so the picture changes from day to day but not from room to room.
        var app = TimeStamp.AsLocal(Engine.Current.Time.Now).DayOfYear % PromoArt.PictureNames.Length;
        var promo = UiKit.Picture("CrossPromotion", bar.Transform, new Vector2(0f, PromoY), new Vector2(PromoSize, PromoSize), PromoArt.Picture(app));
        promo.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            menu.Zatvori();
            hub.OpenInterstitial();
        });
        hub.crossPromotion = promo;
        menu.Layout = BarAnimator(layout);
        bar.SetActive(false);

        var button = HomeHud.RoundButton("MenuButton", root.Transform, new Vector2(111f, -235f), "star", Honey, UiKit.TopLeft);
        var icon = button.Transform.Find("Icon")!.GetComponent<Image>()!;
        icon.Sprite = PanelArt.Catalogue.Sprite("menu");
        button.OnClick.AddListener(menu.otvorizatvori);
        menu.collapseicon = icon.GameObject;
        return menu;
    }

    // The bar unfolds from the left edge and is hidden once folded (its labels do not scale); the default state
    // holds it folded, so the menu starts closed.
    private static Animator BarAnimator(GameObject layout)
    {
        var controller = new AnimatorController("sideMenu");
        var layer = controller.AddLayer("Base");
        var closed = new AnimationClip("closed");
        closed.SetCurve("Bar", AnimatedProperty.Active, AnimationCurve.Constant(0f, OpenTime, 0f));
        layer.AddState("Closed", closed);
        layer.AddState(collapse.CloseState, Unfold(collapse.CloseState, 1f, 0f));
        layer.AddState(collapse.OpenState, Unfold(collapse.OpenState, 0f, 1f));
        var animator = layout.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    private static AnimationClip Unfold(string name, float from, float to)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("Bar", AnimatedProperty.ScaleX, AnimationCurve.EaseInOut(0f, from, OpenTime, to));
        clip.SetCurve("Bar", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(OpenTime - 0.01f, 1f), new Keyframe(OpenTime, to)));
        return clip;
    }
}
