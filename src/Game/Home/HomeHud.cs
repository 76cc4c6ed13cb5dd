using System.Numerics;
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
    private const float ButtonY = 300f;
    private const float ButtonSize = 210f;
    private static readonly float[] ButtonX = [-390f, -130f, 130f, 390f];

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
        hub.closearrangmentUi = RoundButton("DecorateButton", living.Transform, new Vector2(-440f, -360f), "star", Honey, UiKit.TopRight).GameObject;
        var adHolder = UiKit.Place("NativeAdHolderLivingroom", living.Transform, UiKit.Centre, new Vector2(0f, 420f), new Vector2(600f, 160f));
        hub._nativeAd = NativeAdCard.Build(adHolder, living);
        adHolder.SetActive(false);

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

        Panels(ui, hub, levels);
        return new Parts(coins, lamp, black, adHolder.Rect());
    }

    private static Text CoinCounter(Transform parent)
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
        var box = UiKit.Place("Level", parent, UiKit.TopRight, new Vector2(-36f, -48f), new Vector2(440f, 110f));
        var back = box.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = Cream;
        var bar = UiKit.Place("LevelBar", box.Transform, UiKit.Centre, new Vector2(40f, 0f), new Vector2(300f, 44f));
        var track = bar.AddComponent<Image>();
        track.Sprite = HomeArt.Catalogue.Sprite("pill");
        track.Color = Color.FromHex("#F1E3CF");
        var fill = UiObject.CreateStretched("Amount", bar.Transform).AddComponent<Image>();
        fill.Sprite = HomeArt.Catalogue.Sprite("pill");
        fill.Color = Coral;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        var star = UiKit.Picture("LevelStar", box.Transform, new Vector2(-170f, 0f), new Vector2(120f, 120f), HomeArt.Catalogue.Sprite("star"));
        levels.levelNumber = UiKit.Label("LevelNumber", star.Transform, new Vector2(0f, -4f), new Vector2(100f, 80f), "1", 46, Ink);
        levels.levelFill = slider;
        levels.amountImage = fill;
        levels.ParticalePosition = UiKit.Place("Sparkle", bar.Transform, UiKit.Centre, Vector2.Zero, new Vector2(10f, 10f));
    }

    private static void RoomButtons(Transform parent, SwitchingRoom hub, Stats stats, PercentageCall buttons)
    {
        var row = UiKit.Place("RoomButtons", parent, UiKit.Bottom, new Vector2(0f, ButtonY), new Vector2(1080f, 260f), UiKit.Centre);
        (string Name, string Icon, Color Tint, Action Press)[] specs =
        [
            ("PlayButton", "iconPlay", Honey, buttons.CallLiving),
            ("EatButton", "iconFood", Coral, buttons.CallKitchen),
            ("WcButton", "iconWc", Color.FromHex("#5EC4EA"), buttons.CallWc),
            ("SleepButton", "iconSleep", Color.FromHex("#9C8BCF"), buttons.CallSleep),
        ];
        var fills = new Image[4];
        var labels = new Text[4];
        var highlights = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            var (name, icon, tint, press) = specs[i];
            var slot = UiKit.Place(name, row.Transform, UiKit.Centre, new Vector2(ButtonX[i], 0f), new Vector2(ButtonSize, ButtonSize));
            highlights[i] = UiKit.Picture("Highlight", slot.Transform, Vector2.Zero, new Vector2(270f, 270f), HomeArt.Catalogue.Sprite("glow")).GameObject;
            highlights[i].SetActive(i == 0);
            var ring = UiKit.Picture("Ring", slot.Transform, Vector2.Zero, new Vector2(ButtonSize, ButtonSize), HomeArt.Catalogue.Sprite("ring"));
            var button = ring.GameObject.AddComponent<Button>();
            button.TargetGraphic = ring;
            button.OnClick.AddListener(press);
            var fill = UiKit.Picture("Fill", slot.Transform, Vector2.Zero, new Vector2(164f, 164f), HomeArt.Catalogue.Sprite("disc"), tint.WithAlpha(0.75f));
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Vertical;
            fill.FillOrigin = (int)OriginVertical.Bottom;
            fill.RaycastTarget = false;
            fills[i] = fill;
            UiKit.Picture("Icon", slot.Transform, Vector2.Zero, new Vector2(120f, 120f), HomeArt.Catalogue.Sprite(icon)).RaycastTarget = false;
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
        var zzz = UiKit.Label("Zzz", overlay, new Vector2(170f, 330f), new Vector2(300f, 160f), "Z z z", 96, Cream);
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

    private static Button RoundButton(string name, Transform parent, Vector2 position, string icon, Color tint, Vector2 anchor)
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

    // The panels the hub and the level manager show; their buttons belong to the hub's panel operations.
    private static void Panels(Transform ui, SwitchingRoom hub, LevelUpManager levels)
    {
        var panels = UiKit.Layer("Panels", ui);
        var p = panels.Transform;
        hub.settingsPanel = HomePanel.Build("SettingsPanel", p, "Settings");
        var settings = hub.settingsPanel.Transform.GetChild(0);
        hub.volumeToggle = SettingToggle("SoundToggle", settings, new Vector2(0f, 140f));
        hub.pushNotif = SettingToggle("PushNotifToggle", settings, new Vector2(0f, -20f));
        hub.floatnotif = SettingToggle("FloatNotifToggle", settings, new Vector2(0f, -180f));
        hub.microphoneToggle = UiKit.Picture("Microphone", settings, new Vector2(0f, -340f), new Vector2(120f, 120f), HomeArt.Catalogue.Sprite("ring"));
        hub.quitPanel = HomePanel.Build("QuitPanel", p, "Leave Vorna?");
        hub.giftPanel = HomePanel.Build("GiftPanel", p, "A gift!");
        hub.ruletPanel = HomePanel.Build("RuletPanel", p, "Lucky wheel");
        PanelButton(hub.giftPanel, "Watch", "Watch a video", new Vector2(0f, 0f), Coral, hub.OpenRulet);
        PanelButton(hub.giftPanel, "Close", "Not now", new Vector2(0f, -220f), Steel, hub.CloseVideoPanel);
        PanelButton(hub.ruletPanel, "Close", "Close", new Vector2(0f, -300f), Steel, hub.RuletClose);
        hub.dayChallenge = HomePanel.Build("DayChallenge", p, "Daily reward");
        hub.sharePanel = HomePanel.Build("SharePanel", p, "Share");
        hub.likeObject = HomePanel.Build("LikePanel", p, "Like");
        hub.sleepPanel = HomePanel.Build("SleepPanel", p, "Sleepy?");
        hub.babyVideo = HomePanel.Build("BabyVideo", p, "Watch a video");
        hub.Disconect = HomePanel.Build("Disconect", p, "No video now");
        hub.checkBtn = UiKit.Place("Check", hub.sharePanel.Transform, UiKit.Centre, Vector2.Zero, new Vector2(80f, 80f));
        hub.checkBtnL = UiKit.Place("Check", hub.likeObject.Transform, UiKit.Centre, Vector2.Zero, new Vector2(80f, 80f));
        hub.gemEffGO = UiKit.Place("GemEffect", p, UiKit.Centre, Vector2.Zero, new Vector2(200f, 200f));
        hub.gemEffGO.SetActive(false);
        // The level manager places the video offer by its anchored position, measured from the top left corner.
        var video = RoundButton("IconVideo", p, Vector2.Zero, "iconVideo", Cream, UiKit.TopLeft);
        video.GameObject.Rect().SizeDelta = new Vector2(130f, 130f);
        hub.iconVideo = video.GameObject;
        hub.iconVideo.SetActive(false);
        hub.crossPromotion = UiKit.Picture("CrossPromotion", hub.settingsPanel.Transform.GetChild(0), new Vector2(0f, -500f), new Vector2(10f, 10f), null);

        hub.levelUp = HomePanel.Build("LevelUpPanel", p, "Level up!");
        // A tap anywhere on the panel closes it.
        hub.levelUp.AddComponent<Button>().OnClick.AddListener(hub.CloseLevelUp);
        var card = hub.levelUp.Transform.GetChild(0);
        levels.levelNumberLevelUp = UiKit.Label("NewLevel", card, new Vector2(0f, 200f), new Vector2(300f, 140f), "", 110, Coral);
        levels.levelCoin = UiKit.Label("LevelCoins", card, new Vector2(40f, 80f), new Vector2(220f, 90f), "", 60, Ink);
        UiKit.Picture("LevelCoinIcon", card, new Vector2(-110f, 80f), new Vector2(84f, 84f), HomeArt.Catalogue.Sprite("coin")).RaycastTarget = false;
        levels.parentInstantiate = UiKit.Place("Cards", card, UiKit.Centre, new Vector2(0f, -180f), new Vector2(760f, 360f));
        // Up to three unlock cards side by side, centred.
        var cards = levels.parentInstantiate.AddComponent<GridLayoutGroup>();
        cards.CellSize = new Vector2(230f, 260f);
        cards.Spacing = new Vector2(20f, 20f);
        cards.Constraint = GridConstraint.FixedColumnCount;
        cards.ConstraintCount = 3;
        cards.ChildAlignment = TextAnchor.MiddleCenter;
        levels.instantiateObject = new UiPrefab("UnlockCard", static root =>
        {
            root.Rect().SizeDelta = new Vector2(220f, 260f);
            var holder = UiObject.CreateStretched("Holder", root.Transform);
            UiKit.Label("Name", holder.Transform, new Vector2(0f, -100f), new Vector2(220f, 60f), "", 32, Ink);
            UiKit.Picture("Icon", holder.Transform, new Vector2(0f, 20f), new Vector2(160f, 160f), null);
        });
        var levelAd = UiKit.Place("NativeLevelUp", card, UiKit.Centre, new Vector2(0f, -380f), new Vector2(600f, 120f));
        hub._levelNative = NativeAdCard.Build(levelAd, hub.levelUp);
        hub.nativeLevelUp = levelAd;
        levelAd.SetActive(false);
        var icon = HomeArt.Catalogue.Sprite("star");
        levels.wallLiving = levels.floorLiving = levels.carpetLiving = levels.leftLiving = icon;
        levels.fridgeKitchen = levels.tableKitchen = levels.window = levels.floorWc = levels.carpetWc = levels.washHandsWc = icon;
        levels.bedBed = levels.bedClothesBed = levels.lampBed = levels.clothes = levels.eyes = levels.Hats = levels.glasses = icon;
    }

    private static void PanelButton(GameObject panel, string name, string label, Vector2 position, Color tint, Action press)
    {
        var go = UiKit.Place(name, panel.Transform.GetChild(0), UiKit.Centre, position, new Vector2(560f, 150f), UiKit.Centre);
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = tint;
        UiKit.Label("Label", go.Transform, Vector2.Zero, new Vector2(520f, 120f), label, 56, Cream);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        button.OnClick.AddListener(press);
    }

    private static Toggle SettingToggle(string name, Transform parent, Vector2 position)
    {
        var go = UiKit.Place(name, parent, UiKit.Centre, position, new Vector2(120f, 120f));
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("ring");
        var check = UiKit.Picture("Check", go.Transform, Vector2.Zero, new Vector2(80f, 80f), HomeArt.Catalogue.Sprite("disc"), Teal);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = check;
        return toggle;
    }
}
