using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The home's heads-up display (portrait 1080 x 1920): the coin counter and the level progress at the top, the four
/// room and meter buttons with their fills and percentage labels at the bottom, the per-room layers, the sleep-potion
/// button, and the hub's panels (hidden).
/// </summary>
internal static class HomeHud
{
    /// <summary>What the other builders wire to the display.</summary>
    public sealed record Parts(Text CoinText, Toggle LampToggle, GameObject BlackPanel, RectTransform NativeAdHolder);

    public static Parts Build(SwitchingRoom hub, Stats stats, LevelUpManager levels, PercentageCall buttons)
    {
        var canvas = UiObject.CreateCanvas("HomeCanvas");
        var ui = canvas.Transform;

        var main = UiKit.Layer("MainUi", ui);
        hub.MainUi = main;
        var coins = CoinCounter(main.Transform);
        LevelProgress(main.Transform, levels);
        RoomButtons(main.Transform, hub, stats, buttons);
        SleepPotionButton(main.Transform, hub);

        var living = UiKit.Layer("LivingRoomCanvas", ui);
        hub.livingRoomCanvas = living;
        MakeUpButton(living.Transform, hub);
        var wardrobe = RoundButton("WardrobeButton", living.Transform, new Vector2(111f, -565f), "iconWardrobe", Mint, UiKit.TopLeft);
        wardrobe.OnClick.AddListener(hub.GoToWardrobe);
        var adHolder = UiKit.Place("NativeAdHolderLivingroom", living.Transform, UiKit.Centre, new Vector2(30f, 420f), new Vector2(540f, 160f));
        hub._nativeAd = NativeAdCard.Build(adHolder, living);
        adHolder.SetActive(false);
        HomeSideMenu.Build(living.Transform, hub);

        var kitchen = UiKit.Layer("KitchenRoomCanvas", ui);
        hub.kitchenROomCanvas = kitchen;
        // The kitchen's buy-food marker is the shelf's own (KitchenShelf), which the hub's "plus" points at.

        var wc = UiKit.Layer("WcRoomCanvas", ui);
        hub.wcRoomCanvas = wc;

        var bedroom = UiKit.Layer("BedRoomCanvas", ui);
        hub.bedRoomCanvas = bedroom;
        var black = UiKit.Layer("BlackPanel", bedroom.Transform);
        black.AddComponent<Image>().Color = new Color(0.04f, 0.03f, 0.12f, 0.6f);
        SleepHint(black.Transform);
        black.SetActive(false);
        var lamp = LampToggle(bedroom.Transform);
        hub.sleepToggle = lamp.GameObject;
        var bedAd = UiKit.Place("NativeAdHolderBedroom", bedroom.Transform, UiKit.Centre, new Vector2(0f, 420f), new Vector2(600f, 160f));
        hub._bedroomAd = NativeAdCard.Build(bedAd, bedroom);
        bedAd.SetActive(false);
        foreach (var layer in new[] { kitchen, wc, bedroom }) layer.SetActive(false);

        var photo = RoundButton("PhotoButton", living.Transform, new Vector2(-110f, -760f), "star", Sky, UiKit.TopRight);
        photo.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = Care.PhotoArt.Catalogue.Sprite("camera");
        photo.OnClick.AddListener(hub.OpenPhoto);
        HomeDecorBars.Build(ui, hub);
        hub.closearrangmentUi = living.Transform.Find("DecorateButton")?.GameObject;
        HomePanels.Build(ui, hub, levels);
        return new Parts(coins, lamp, black, adHolder.Rect());
    }

    /// <summary>The coin pill of the top left corner, shared by the scenes that show the balance.</summary>
    internal static Text CoinCounter(Transform parent)
    {
        var box = UiKit.Place("Coins", parent, UiKit.TopLeft, new Vector2(36f, -48f), new Vector2(330f, 110f));
        var back = box.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = Cream;
        UiKit.Picture("CoinIcon", box.Transform, new Vector2(-110f, 0f), new Vector2(96f, 96f), HomeArt.Catalogue.Sprite("coin"));
        return UiKit.Label("CoinText", box.Transform, new Vector2(40f, 0f), new Vector2(200f, 90f), "0", 60, Ink);
    }

    private static void LevelProgress(Transform parent, LevelUpManager levels)
    {
        var (bar, fill, number) = RoomButtonRow.LevelBox(parent);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        levels.levelNumber = number;
        levels.levelFill = slider;
        levels.amountImage = fill;
        levels.ParticalePosition = UiKit.Place("Sparkle", bar.Transform, UiKit.Centre, Vector2.Zero, new Vector2(10f, 10f));
    }

    private static void RoomButtons(Transform parent, SwitchingRoom hub, Stats stats, PercentageCall buttons)
    {
        Action[] presses = [buttons.CallLiving, buttons.CallKitchen, buttons.CallWc, buttons.CallSleep];
        var slots = RoomButtonRow.Slots(parent);
        var fills = new Image[4];
        var labels = new Text[4];
        var highlights = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            var slot = slots[i];
            highlights[i] = UiKit.Picture("Highlight", slot.Transform, Vector2.Zero, new Vector2(270f, 270f), HomeArt.Catalogue.Sprite("glow")).GameObject;
            highlights[i].SetActive(i == 0);
            var ring = UiKit.Picture("Ring", slot.Transform, Vector2.Zero, new Vector2(RoomButtonRow.ButtonSize, RoomButtonRow.ButtonSize), HomeArt.Catalogue.Sprite("ring"));
            var button = ring.GameObject.AddComponent<Button>();
            button.TargetGraphic = ring;
            button.OnClick.AddListener(presses[i]);
            fills[i] = RoomButtonRow.Meter(slot, i);
            labels[i] = PercentageTag(slot.Transform);
        }
        (stats.PlayLevel, stats.EatLevel, stats.WcLevel, stats.SleepLevel) = (fills[0], fills[1], fills[2], fills[3]);
        (buttons.happyPercentage, buttons.eatPercentage, buttons.wcPercentage, buttons.sleepPercentage) = (labels[0], labels[1], labels[2], labels[3]);
        (buttons.playButton, buttons.eatButton, buttons.wcButton, buttons.sleepButton) = (highlights[0], highlights[1], highlights[2], highlights[3]);
    }

    // The percentage sits on a tag of its own across the button's lower rim, above the advertisement strip, so it
    // never lies over the pet or the room. The tag shows only while the label has a value (PercentageCall).
    private static Text PercentageTag(Transform slot)
    {
        var tag = UiKit.Place(PercentageCall.TagName, slot, UiKit.Centre, new Vector2(0f, -112f), new Vector2(168f, 58f));
        var back = tag.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = Cream;
        back.RaycastTarget = false;
        var label = UiKit.Label("Percentage", tag.Transform, Vector2.Zero, new Vector2(168f, 58f), "", 42, Ink);
        label.RaycastTarget = false;
        tag.SetActive(false);
        return label;
    }

    // Shown with the dark overlay while the pet sleeps: the overlay dims the room buttons and takes their taps, so a
    // "Zzz" over the pet and a line above the buttons say why.
    private static void SleepHint(Transform overlay)
    {
        // Under the bedroom's native ad card, which shows over the overlay.
        var zzz = UiKit.Label("Zzz", overlay, new Vector2(170f, 270f), new Vector2(300f, 160f), "Z z z", 96, Cream);
        zzz.RaycastTarget = false;
        var line = UiKit.Label("SleepingHint", overlay, new Vector2(0f, -470f), new Vector2(900f, 70f), "Sleeping... tap the lamp to wake", 44, Cream);
        line.RaycastTarget = false;
    }

    private static void SleepPotionButton(Transform parent, SwitchingRoom hub)
    {
        var button = RoundButton("SleepPotionButton", parent, new Vector2(-110f, -520f), "iconSleep", Lavender, UiKit.TopRight);
        hub.sleepButton = button.GameObject;
        hub.sleepCoinsSprite = UiKit.Picture("Coins", button.Transform, new Vector2(48f, -48f), new Vector2(64f, 64f), HomeArt.Catalogue.Sprite("coin")).GameObject;
        hub.sleepAdSprite = UiKit.Picture("Video", button.Transform, new Vector2(48f, -48f), new Vector2(64f, 64f), HomeArt.Catalogue.Sprite("star")).GameObject;
        hub.sleepButton.SetActive(false);
    }

    private static Toggle LampToggle(Transform parent)
    {
        var go = UiKit.Place("LampToggle", parent, UiKit.TopRight, new Vector2(-110f, -360f), new Vector2(150f, 150f), UiKit.Centre);
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("ring");
        var check = UiKit.Picture("Light", go.Transform, Vector2.Zero, new Vector2(120f, 120f), HomeArt.Catalogue.Sprite("glow"));
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = check;
        return toggle;
    }

    // The way to the make-up table, in the top right corner clear of the native ad card.
    private static void MakeUpButton(Transform parent, SwitchingRoom hub)
    {
        var button = RoundButton("MakeUpButton", parent, new Vector2(-110f, -360f), "star", Rose, UiKit.TopRight);
        button.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = MakeupArt.Catalogue.Sprite("iconMakeUp");
        button.OnClick.AddListener(hub.OpenMakeUp);
    }

    internal static Button RoundButton(string name, Transform parent, Vector2 position, string icon, Color tint, Vector2 anchor)
    {
        var go = UiKit.Place(name, parent, anchor, position, new Vector2(150f, 150f), UiKit.Centre);
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("ring");
        UiKit.Picture("Tint", go.Transform, Vector2.Zero, new Vector2(112f, 112f), HomeArt.Catalogue.Sprite("disc"), tint).RaycastTarget = false;
        UiKit.Picture("Icon", go.Transform, Vector2.Zero, new Vector2(90f, 90f), HomeArt.Catalogue.Sprite(icon)).RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        return button;
    }
}
