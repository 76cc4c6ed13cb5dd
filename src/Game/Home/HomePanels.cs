/*
 * Fills the hub's and the level manager's panel fields with freshly made UI objects and wires
 * their buttons to hub methods. Build makes one layer and hands it to a helper per panel; each
 * helper stores its panel on the hub, then adds notes, pictures and buttons to the panel's card,
 * which is the panel's first child. Nothing is returned: the hub later shows, hides and updates
 * what it finds in those fields. Build reads the hub's main UI and binds handlers to the given
 * hub, so both must exist before it is called.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The hub's panels, all hidden when the home loads: settings with its two tabs, quit, level-up, the daily reward,
/// like, share, the gift offer and the reward wheel, the sleep potion, the baby video and its "no video" note, the
/// gem effect and the video offer icon. Their buttons call the hub's panel operations.
/// </summary>
internal static partial class HomePanels
{
    /// <summary>
    /// The size PanelButton falls back on when its caller gives none.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(560f, 150f);
    private static readonly Vector2 TallCard = new(900f, 1500f);

    /// <summary>
    /// The hub's MainUi must be set by now, because the video icon is parented to it and not to the
    /// panel layer made here.
    /// </summary>
    public static void Build(Transform ui, SwitchingRoom hub, LevelUpManager levels)
    {
        var panels = UiKit.Layer("Panels", ui);
        var p = panels.Transform;
        // The level manager places the video offer by its anchored position, measured from the top left corner. It
        // belongs to the room interface (hidden with it in decoration mode, under the side menu and the panels).
        var video = HomeHud.RoundButton("IconVideo", hub.MainUi!.Transform, Vector2.Zero, "iconVideo", Cream, UiKit.TopLeft);
        // Replaces the size RoundButton gave the icon; the anchored position stays as it was.
        video.GameObject.Rect().SizeDelta = new Vector2(130f, 130f);
        hub.iconVideo = video.GameObject;
        hub.iconVideo.SetActive(false);
        hub.gemEffGO = UiKit.Picture("GemEffect", p, new Vector2(0f, 200f), new Vector2(260f, 260f), PanelArt.Catalogue.Sprite("gem")).GameObject;
        // The gem is only decoration, so it must not catch taps meant for what lies beneath it.
        hub.gemEffGO.GetComponent<Image>()!.RaycastTarget = false;
        hub.gemEffGO.SetActive(false);
        Settings(p, hub);
        Quit(p, hub);
        Gift(p, hub);
        // The panel has to be stored before the next call, which takes it from the hub to fill it.
        hub.ruletPanel = HomePanel.Build("RuletPanel", p, "Lucky wheel", TallCard);
        Wheel(hub.ruletPanel, hub);
        DailyReward(p, hub);
        Reward(p, hub, social: false);
        Reward(p, hub, social: true);
        Offers(p, hub);
        LevelUp(p, hub, levels);
    }

    /// <summary>
    /// The buttons are 150 high with centres at -60 and -250, which leaves a gap of 40 between
    /// them. Keep centres more than 150 apart when adding another.
    /// </summary>
    private static void Quit(Transform p, SwitchingRoom hub)
    {
        hub.quitPanel = HomePanel.Build("QuitPanel", p, "Leave Vorna?");
        Note(hub.quitPanel, "Your pet will miss you!", 140f);
        PanelButton(hub.quitPanel, "Stay", "Stay", new Vector2(0f, -60f), Teal, hub.CloseQuit);
        PanelButton(hub.quitPanel, "Leave", "Leave", new Vector2(0f, -250f), Coral, hub.QuitApp);
    }

    private static void Gift(Transform p, SwitchingRoom hub)
    {
        hub.giftPanel = HomePanel.Build("GiftPanel", p, "A gift!");
        Note(hub.giftPanel, "Watch a video for a spin of the lucky wheel", 170f);
        PanelButton(hub.giftPanel, "Watch", "Watch a video", new Vector2(0f, -40f), Coral, hub.OpenRulet);
        PanelButton(hub.giftPanel, "Close", "Not now", new Vector2(0f, -240f), Steel, hub.CloseVideoPanel);
    }

    // The like and share rewards: 200 coins, a check mark on collect, then the panel goes.
    private static void Reward(Transform p, SwitchingRoom hub, bool social)
    {
        // The social flag picks the object name, title, close handler and pair of hub fields
        // together. A mismatch would make one panel's button act on the other's objects.
        var panel = HomePanel.Build(social ? "SharePanel" : "LikePanel", p, social ? "Thanks for sharing!" : "Thanks for the like!");
        var card = panel.Transform.GetChild(0);
        UiKit.Picture("Coin", card, new Vector2(-120f, 110f), new Vector2(150f, 150f), HomeArt.Catalogue.Sprite("coin")).RaycastTarget = false;
        // The amount is read from the hub's constant, so the label follows if the reward changes.
        UiKit.Label("Amount", card, new Vector2(80f, 110f), new Vector2(300f, 120f), "+" + SwitchingRoom.SocialReward, 90, Coral);
        PanelButton(panel, "Collect", "Collect", new Vector2(0f, -160f), Teal, social ? hub.CloseShare : hub.CloseLike);
        // Placed level with the button and over its right end: the button reaches x = 280, the
        // mark covers 190 to 310. It starts hidden.
        var check = UiKit.Picture("Check", card, new Vector2(250f, -160f), new Vector2(120f, 120f), PanelArt.Catalogue.Sprite("check")).GameObject;
        check.SetActive(false);
        if (social)
        {
            hub.sharePanel = panel;
            hub.checkBtn = check;
        }
        else
        {
            hub.likeObject = panel;
            hub.checkBtnL = check;
        }
    }

    private static void Offers(Transform p, SwitchingRoom hub)
    {
        hub.sleepPanel = HomePanel.Build("SleepPanel", p, "Sleepy?");
        Note(hub.sleepPanel, "Watch a video and your pet is fully rested", 170f);
        PanelButton(hub.sleepPanel, "Watch", "Watch a video", new Vector2(0f, -40f), Lavender, hub.sleepPotion);
        PanelButton(hub.sleepPanel, "Close", "Not now", new Vector2(0f, -240f), Steel, hub.quitSleep);

        hub.babyVideo = HomePanel.Build("BabyVideo", p, "Watch a video");
        Note(hub.babyVideo, "A short video about baby Vorna", 170f);
        PanelButton(hub.babyVideo, "Watch", "Watch", new Vector2(0f, -40f), Coral, hub.ShowVideo);
        PanelButton(hub.babyVideo, "Close", "Close", new Vector2(0f, -240f), Steel, hub.closeBaby);

        hub.Disconect = HomePanel.Build("Disconect", p, "No video now");
        Note(hub.Disconect, "Please try again later", 140f);
        // The local pins the panel built here, so the handler hides this one whatever the hub's
        // field holds later.
        var disconnected = hub.Disconect;
        // Closing takes two steps, hiding the note and then calling the hub's TurnOnVorna, hence a
        // lambda instead of a single hub method.
        PanelButton(hub.Disconect, "Close", "OK", new Vector2(0f, -160f), Steel, () =>
        {
            disconnected.SetActive(false);
            hub.TurnOnVorna();
        });
    }

    private static void LevelUp(Transform p, SwitchingRoom hub, LevelUpManager levels)
    {
        hub.levelUp = HomePanel.Build("LevelUpPanel", p, "Level up!");
        // A tap anywhere on the panel closes it.
        hub.levelUp.AddComponent<Button>().OnClick.AddListener(hub.CloseLevelUp);
        var card = hub.levelUp.Transform.GetChild(0);
        // This label and the coin label start empty and are handed to the level manager, which
        // holds the references for filling them in.
        levels.levelNumberLevelUp = UiKit.Label("NewLevel", card, new Vector2(0f, 200f), new Vector2(300f, 140f), "", 110, Coral);
        levels.levelCoin = UiKit.Label("LevelCoins", card, new Vector2(40f, 80f), new Vector2(220f, 90f), "", 60, Ink);
        UiKit.Picture("LevelCoinIcon", card, new Vector2(-110f, 80f), new Vector2(84f, 84f), HomeArt.Catalogue.Sprite("coin")).RaycastTarget = false;
        // The holder is sized for one row: four cells of 180 and three gaps of 12 make 756 of its
        // 760 width. A fifth card would start a second row, needing 540 of a height of 360.
        levels.parentInstantiate = UiKit.Place("Cards", card, UiKit.Centre, new Vector2(0f, -180f), new Vector2(760f, 360f));
        // Up to four unlock cards (the most a level unlocks) side by side in one row, centred; a name may take two lines.
        var cards = levels.parentInstantiate.AddComponent<GridLayoutGroup>();
        cards.CellSize = new Vector2(180f, 260f);
        cards.Spacing = new Vector2(12f, 20f);
        cards.Constraint = GridConstraint.FixedColumnCount;
        cards.ConstraintCount = 4;
        cards.ChildAlignment = TextAnchor.MiddleCenter;
        // The callback builds a card's content under the root it is given and captures nothing.
        // The name is blank and the icon has no sprite until a card is filled. The root matches
        // the grid's cell size, so keep the two in step.
        levels.instantiateObject = new UiPrefab("UnlockCard", static root =>
        {
            root.Rect().SizeDelta = new Vector2(180f, 260f);
            var holder = UiObject.CreateStretched("Holder", root.Transform);
            // Centred at -88 and 84 high, the name ends at -130, the card's bottom edge, and its
            // top at -46 stays below the icon's lower edge at -30.
            UiKit.Label("Name", holder.Transform, new Vector2(0f, -88f), new Vector2(180f, 84f), "", 30, Ink);
            UiKit.Picture("Icon", holder.Transform, new Vector2(0f, 40f), new Vector2(140f, 140f), null);
        });
        // Sits just under the card row: centred cards 260 high reach down to -310 and this holder
        // starts at -320.
        var levelAd = UiKit.Place("NativeLevelUp", card, UiKit.Centre, new Vector2(0f, -380f), new Vector2(600f, 120f));
        hub._levelNative = NativeAdCard.Build(levelAd, hub.levelUp);
        hub.nativeLevelUp = levelAd;
        // Hidden only after the ad card has been built into it, so the hub has a finished holder
        // to switch on.
        levelAd.SetActive(false);
        var icon = HomeArt.Catalogue.Sprite("star");
        // These fields share a single star sprite, so changing one picture means giving that field
        // its own assignment.
        levels.wallLiving = levels.floorLiving = levels.carpetLiving = levels.leftLiving = icon;
        levels.fridgeKitchen = levels.tableKitchen = levels.window = levels.floorWc = levels.carpetWc = levels.washHandsWc = icon;
        levels.bedBed = levels.bedClothesBed = levels.lampBed = levels.clothes = levels.eyes = levels.Hats = levels.glasses = icon;
    }

    private static void Note(GameObject panel, string text, float y) =>
        UiKit.Label("Note", panel.Transform.GetChild(0), new Vector2(0f, y), new Vector2(760f, 160f), text, 48, Ink).RaycastTarget = false;

    /// <summary>
    /// Resolves the card as the panel's first child, so anything inserted before the card would
    /// receive the buttons instead.
    /// </summary>
    internal static Button PanelButton(GameObject panel, string name, string label, Vector2 position, Color tint, Action press) =>
        PanelButton(panel.Transform.GetChild(0), name, label, position, tint, press);

    /// <summary>
    /// Takes the parent directly, for buttons that do not sit on a panel's card; the side menu uses
    /// it with its own size of 250 by 120.
    /// </summary>
    internal static Button PanelButton(Transform parent, string name, string label, Vector2 position, Color tint, Action press, Vector2? size = null)
    {
        var s = size ?? ButtonSize;
        var go = UiKit.Place(name, parent, UiKit.Centre, position, s, UiKit.Centre);
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = tint;
        // The label is inset by 40 and 30, so a 560 by 150 button gets 520 by 120 for its text. It
        // ignores taps, leaving the pill behind it to receive them.
        UiKit.Label("Label", go.Transform, Vector2.Zero, new Vector2(s.X - 40f, s.Y - 30f), label, 52, Cream).RaycastTarget = false;
        var button = go.AddComponent<Button>();
        // Points the button's visual feedback at the pill image.
        button.TargetGraphic = back;
        button.OnClick.AddListener(press);
        return button;
    }

    // A one-state animation that punches the card's scale: the daily panel's "open" and the pointer's tick.
    private static Animator Punch(GameObject target, string state, float scale, float length)
    {
        var clip = new AnimationClip(state);
        // The empty path targets the animator's own object. With a scale of 1.2 and a length of
        // 0.4, both axes go from 1 to 1.2 at 0.2 and back to 1 at 0.4, so the object ends at its
        // normal size.
        foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY })
            clip.SetCurve("", axis, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length / 2f, scale), new Keyframe(length, 1f)));
        var controller = new AnimatorController(state);
        var layer = controller.AddLayer("Base");
        // Added first so that it is the default state: its clip has no curves, and the punch waits
        // until the other state is played by name.
        layer.AddState("Rest", new AnimationClip("rest"));
        layer.AddState(state, clip);
        var animator = target.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }
}
