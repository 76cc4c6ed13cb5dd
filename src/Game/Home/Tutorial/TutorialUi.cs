/*
 * Builds the tutorial's canvas in code and connects it to the `Tutorial` controller in both
 * directions. Each helper makes one part, stores the objects the controller must reach in fields
 * of `flow`, and registers the controller's methods as press handlers. Room buttons and hints are
 * switched off where they are made, while the panels and layers are hidden together at the end of
 * `Build`. Dialogs, banners and buttons share the small factories at the bottom. `flow` must
 * already have a `LevelUp` component beside it.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The tutorial's interface: the level bar, the four room buttons with their bars and labels, the finger hints, the
/// name picker, the birth-year wheel, the greeting, the WC and bedroom layers (the lamp switch), the sleep overlay,
/// the skip button and the level-up panel. Only the level bar and the WC button show at first.
/// </summary>
internal static class TutorialUi
{
    /// <summary>
    /// Background of the dialogs only; the greeting has a white panel of its own.
    /// </summary>
    private static readonly Color Panel = Cream;

    // Where the finger hints point (from the canvas centre) and the height of the calls that go with them.
    private const float CallY = 700f;
    private static readonly Vector2 FoodHint = new(280f, -170f), DragHint = new(0f, -270f), ShowerHint = new(419f, 571f), SoapHint = new(-382f, -120f);

    // The four bars' starting fills: the happiness label reads 48 % at start.
    private const float StartPlay = 0.48f;

    public static void Build(Tutorial flow)
    {
        var canvas = UiObject.CreateCanvas("TutorialCanvas").Transform;
        flow.level = LevelBar(canvas);
        RoomButtons(canvas, flow);
        flow.wcCanvas = WcLayer(canvas);
        flow.bedRoomCanvas = BedroomLayer(canvas, flow);
        flow.sleepPanel = SleepPanel(canvas);
        Hints(canvas, flow);
        flow.FirstPlay = GreetingPanel(canvas, flow);
        // The star sits on the greeting's lower right corner: that panel is centred at (0, 560)
        // and measures 940 by 360, so the corner is at (470, 380), and the star's centre is at
        // (400, 400).
        flow.FirstPlayClick = UiKit.Picture("FirstPlayClick", canvas, new Vector2(400f, 400f), new Vector2(130f, 130f), HomeArt.Catalogue.Sprite("star")).GameObject;
        // Offsets count from the anchor with y upwards, so from the top left a positive x and a
        // negative y lead into the screen.
        flow.skipButton = Pill("SkipButton", canvas, UiKit.TopLeft, new Vector2(40f, -60f), new Vector2(260f, 110f), "Skip", Lavender, flow.SkipButton);
        flow.namePick = NamePicker(canvas, flow);
        flow.agePick = AgePicker(canvas, flow);
        flow.levelUp = LevelUpPanel(canvas, flow);
        // Hiding comes after all the wiring, and each field listed must be filled by then, or the
        // call throws. A new panel that should not show from the start belongs in this list.
        foreach (var hidden in new[] { flow.FirstPlay, flow.FirstPlayClick, flow.skipButton, flow.agePick, flow.levelUp, flow.wcCanvas, flow.bedRoomCanvas, flow.sleepPanel, flow.namePick })
            hidden!.SetActive(false);
    }

    private static Image LevelBar(Transform parent)
    {
        // Only the bar's fill is kept, as the controller shows progress through `FillAmount`, from
        // 0 (empty) to 1 (full).
        var (_, fill, _) = RoomButtonRow.LevelBox(parent);
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// The index ties everything here together: 0 is the living room, 1 the kitchen, 2 the WC and 3
    /// the bedroom. Handlers, slots, meters, labels and the finger hints, which use `SlotCentre`
    /// with the same numbers, all rely on that order, so a change in one place has to be made in
    /// all.
    /// </summary>
    private static void RoomButtons(Transform parent, Tutorial flow)
    {
        (Action Press, float Fill)[] specs =
        [
            (flow.GoToLivingRoomEnd, StartPlay),
            (flow.GoToKitchen, 0f),
            (flow.GoToWc, 0f),
            (flow.GoToBedRoom, 0f),
        ];
        var slots = RoomButtonRow.Slots(parent);
        var fills = new Image[4];
        var labels = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var (press, start) = specs[i];
            var slot = slots[i];
            var ring = slot.AddComponent<Image>();
            ring.Sprite = HomeArt.Catalogue.Sprite("ring");
            var button = slot.AddComponent<Button>();
            button.TargetGraphic = ring;
            button.OnClick.AddListener(press);
            var fill = RoomButtonRow.Meter(slot, i);
            // Bar and label are set separately, so changing the fill alone leaves the percentage
            // text as it was.
            fill.FillAmount = start;
            fills[i] = fill;
            var tag = UiKit.Place("Percentage", slot.Transform, UiKit.Centre, new Vector2(0f, 150f), new Vector2(180f, 64f));
            var tagBack = tag.AddComponent<Image>();
            tagBack.Sprite = HomeArt.Catalogue.Sprite("pill");
            tagBack.Color = Cream;
            // The tag is only a readout, so it does not catch taps.
            tagBack.RaycastTarget = false;
            labels[i] = UiKit.Label("Value", tag.Transform, Vector2.Zero, new Vector2(170f, 60f), "0 %", 40, Ink);
            // Every button starts hidden; the controller holds all four and decides when each one
            // appears.
            slot.SetActive(false);
        }
        (flow.livingButton, flow.kitchenButton, flow.wcButton, flow.sleepButton) = (slots[0], slots[1], slots[2], slots[3]);
        (flow.Play, flow.Eat, flow.Wc, flow.Sleep) = (fills[0], fills[1], fills[2], fills[3]);
        // The tutorial hides a label by its tag, so the tag carries the text the controller shows and hides.
        (flow.playPercentage, flow.eatPercentage, flow.wcPercentage, flow.sleepPercentage) = (labels[0], labels[1], labels[2], labels[3]);
    }

    private static GameObject WcLayer(Transform parent)
    {
        var layer = UiKit.Layer("WcCanvas", parent);
        // Anchored to the middle of the top edge with the box centred on y = -260. Being 120 high,
        // the banner covers 200 to 320 below that edge, whatever the screen's height.
        Banner(layer.Transform, "Tap the bath to wash me", new Vector2(0.5f, 1f), -260f);
        return layer;
    }

    private static GameObject BedroomLayer(Transform parent, Tutorial flow)
    {
        var layer = UiKit.Layer("BedRoomCanvas", parent);
        var go = UiKit.Place("LampToggle", layer.Transform, UiKit.TopRight, new Vector2(-110f, -420f), new Vector2(170f, 170f), UiKit.Centre);
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("ring");
        var light = UiKit.Picture("Light", go.Transform, Vector2.Zero, new Vector2(140f, 140f), HomeArt.Catalogue.Sprite("glow"));
        // The glow lies over the switch, so it lets taps through to the ring beneath.
        light.RaycastTarget = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        // A toggle shows this graphic only while it is on, so the lamp's glow goes out with the
        // switch without further code.
        toggle.Graphic = light;
        // Set before the listener is added. The other way round, switching the lamp on here could
        // already call the controller, in the middle of the build.
        toggle.IsOn = true;
        // The new value is dropped, so `ToggleButton` is told only that the switch changed; the
        // state itself can be read from `_sleepButton`.
        toggle.OnValueChanged.AddListener(_ => flow.ToggleButton());
        flow._sleepButton = toggle;
        return layer;
    }

    private static GameObject SleepPanel(Transform parent)
    {
        var panel = UiKit.Layer("SleepPanel", parent);
        var shade = panel.AddComponent<Image>();
        // At 0.55 opacity the shade darkens the bedroom but leaves it visible.
        shade.Color = Night.WithAlpha(0.55f);
        UiKit.Label("Text", panel.Transform, new Vector2(0f, 300f), new Vector2(900f, 120f), "Sweet dreams...", 72, Cream);
        return panel;
    }

    // Each hint is a glowing dot that the hint animator pulses; the four over the room buttons sit above their tags.
    private static void Hints(Transform parent, Tutorial flow)
    {
        var hints = UiKit.Layer("Hints", parent);
        var h = hints.Transform;
        GameObject Hint(string name, Vector2 anchor, Vector2 at)
        {
            // Two levels on purpose: this outer object holds the place and is what gets shown or
            // hidden, while the inner "Dot" is what the animation scales. A call attached to the
            // outer object therefore keeps its size while the dot pulses.
            var go = UiKit.Place(name, h, anchor, at, new Vector2(150f, 150f), UiKit.Centre);
            var dot = UiKit.Picture("Dot", go.Transform, Vector2.Zero, new Vector2(150f, 150f), HomeArt.Catalogue.Sprite("glow"));
            dot.RaycastTarget = false;
            // Neither dot nor tip catches taps, so the control a hint points at can still be
            // pressed through it.
            UiKit.Picture("Tip", dot.Transform, new Vector2(0f, 0f), new Vector2(56f, 56f), HomeArt.Catalogue.Sprite("disc"), Coral).RaycastTarget = false;
            go.SetActive(false);
            return go;
        }
        // Measured from a slot's centre; the percentage tags are centred at 150, so the hints are
        // centred 40 higher.
        var above = new Vector2(0f, 190f);
        flow.fingerShowPlay = Hint("FingerShowPlay", UiKit.Bottom, RoomButtonRow.SlotCentre(0) + above);
        flow.fingerShowKitchen = Hint("FingerShowKitchen", UiKit.Bottom, RoomButtonRow.SlotCentre(1) + above);
        flow.FingerShowWc = Hint("FingerShowWc", UiKit.Bottom, RoomButtonRow.SlotCentre(2) + above);
        flow.FingerShowSleep = Hint("FingerShowSleep", UiKit.Bottom, RoomButtonRow.SlotCentre(3) + above);
        flow.FingerFood = Called(Hint("FingerFood", UiKit.Centre, FoodHint), FoodHint, "Drag the apple to my mouth");
        // Anchored like the lamp switch, with the same x. The switch ends at -420 - 85 = -505 and
        // the hint begins at -600 + 75 = -525, which leaves a gap of 20. `Called` wants a position
        // from the canvas centre, hence the conversion with half the canvas, 540 by 960: the
        // result is (430, 360). Moving the hint means changing both pairs of numbers.
        flow.FingerToggle = Hint("FingerToggle", UiKit.TopRight, new Vector2(-110f, -600f));
        // The lamp's call goes with its hint, so it leaves once the lamp is off (the lamp comes on again later).
        Called(flow.FingerToggle, new Vector2(540f - 110f, 960f - 600f), "Switch off the lamp");
        flow.FingerDrag = Called(Hint("FingerDrag", UiKit.Centre, DragHint), DragHint, "Stroke my tummy");
        flow.FingerTus = Called(Hint("FingerTus", UiKit.Centre, ShowerHint), ShowerHint, "Now rinse me with the shower");
        flow.FingerSoap = Called(Hint("FingerSoap", UiKit.Centre, SoapHint), SoapHint, "Rub me with the soap");

        var anim = hints.AddComponent<Animator>();
        var c = new AnimatorController("fingerHints");
        var layer = c.AddLayer("Base");
        // Must come after the last hint is made, because the clip gets its curves from the
        // children that exist at this moment.
        var pulse = Pulse(hints);
        // All four states play the same clip, so a change of state gives no different movement;
        // the names only have to match the ones the animator is asked to play.
        foreach (var state in new[] { "idle", "wcIcon", "food", "DragIcon" }) layer.AddState(state, pulse);
        anim.RuntimeAnimatorController = c;
        flow.animFinger = anim;
    }

    // A call to the player at the top of the screen that shows and hides with its hint (placed at the centre-based
    // position at).
    private static GameObject Called(GameObject hint, Vector2 at, string text)
    {
        // Subtracting the hint's own position puts every call at the same spot, (0, 700) from the
        // canvas centre. For the food hint at (280, -170) the offset is (-280, 870), and adding
        // the two gives (0, 700). A wrong `at` would shift the banner, not the hint.
        var call = UiKit.Place("Call", hint.Transform, UiKit.Centre, new Vector2(-at.X, CallY - at.Y), new Vector2(860f, 120f), UiKit.Centre);
        Banner(call.Transform, text, UiKit.Centre, 0f);
        return hint;
    }

    /// <summary>
    /// Makes one looping clip that drives the dots of all the hints, with a separate curve entry
    /// for each child and axis.
    /// </summary>
    private static AnimationClip Pulse(GameObject hints)
    {
        var clip = new AnimationClip("fingerPulse", loop: true) { Length = 1f };
        // The scale goes from 0.8 up to 1.1 at half a second and back to 0.8. First and last key
        // are equal, so the loop has no jump.
        var curve = new AnimationCurve(new Keyframe(0f, 0.8f), new Keyframe(0.5f, 1.1f), new Keyframe(1f, 0.8f));
        foreach (var child in hints.Transform.Children)
            foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY })
                clip.SetCurve(child.Name + "/Dot", axis, curve);
        return clip;
    }

    private static GameObject GreetingPanel(Transform parent, Tutorial flow)
    {
        var panel = UiKit.Place("FirstPlay", parent, UiKit.Centre, new Vector2(0f, 560f), new Vector2(940f, 360f));
        var back = panel.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("panel");
        back.Color = Color.white;
        // Starts empty and is filled by the controller through `textInfo`. Aligned left, because
        // in centred text each added letter would shift the ones before it.
        var text = UiKit.Label("TextInfo", panel.Transform, Vector2.Zero, new Vector2(860f, 300f), "", 56, Ink, Vorna.Platform.TextAnchor.MiddleLeft);
        text.WrapLines = true;
        flow.textInfo = text;
        return panel;
    }

    private static GameObject NamePicker(Transform parent, Tutorial flow)
    {
        // `panel` is the full-screen layer and `body` the box inside it. Returning the layer means
        // that hiding the dialog also removes its dimming.
        var (panel, body) = Dialog("NamePick", parent, "What is my name?");
        var fieldBox = UiKit.Place("NameField", body, UiKit.Centre, new Vector2(0f, 20f), new Vector2(700f, 130f));
        var fieldBack = fieldBox.AddComponent<Image>();
        fieldBack.Sprite = HomeArt.Catalogue.Sprite("pill");
        fieldBack.Color = Color.white;
        var field = fieldBox.AddComponent<InputField>();
        field.TargetGraphic = fieldBack;
        // Limits the name while it is typed, so the field itself keeps to the length that
        // `PetName` allows.
        field.CharacterLimit = PetName.MaxLength;
        field.TextComponent = UiKit.Label("Text", fieldBox.Transform, Vector2.Zero, new Vector2(640f, 110f), "", 64, Ink);
        var hint = UiKit.Label("Placeholder", fieldBox.Transform, Vector2.Zero, new Vector2(640f, 110f), "type a name", 56, Ink.WithAlpha(0.4f));
        // The hint text lies over the field, so taps must pass through it to start the typing.
        hint.RaycastTarget = false;
        field.Placeholder = hint;
        flow.nameCharacter = field;
        // The press carries no text, which is why the field is stored in `nameCharacter` for the
        // controller to read.
        Pill("Ok", body, UiKit.Centre, new Vector2(0f, -190f), new Vector2(320f, 130f), "OK", Teal, flow.CloseSelectName);
        return panel;
    }

    private static GameObject AgePicker(Transform parent, Tutorial flow)
    {
        var (panel, body) = Dialog("PickAge", parent, "When were you born?");
        // The wheel component owns the three year labels and fills them; here they are only
        // placed, 100 apart, with the middle one larger and coloured to stand out from its faded
        // neighbours.
        var wheel = panel.AddComponent<AgePick>();
        wheel.age1Text = UiKit.Label("Age1", body, new Vector2(0f, 120f), new Vector2(400f, 90f), "", 56, Ink.WithAlpha(0.45f));
        wheel.age2Text = UiKit.Label("Age2", body, new Vector2(0f, 20f), new Vector2(400f, 110f), "", 84, Coral);
        wheel.age3text = UiKit.Label("Age3", body, new Vector2(0f, -80f), new Vector2(400f, 90f), "", 56, Ink.WithAlpha(0.45f));
        Pill("Up", body, UiKit.Centre, new Vector2(330f, 80f), new Vector2(150f, 110f), "+", Sky, wheel.UpGo);
        Pill("Down", body, UiKit.Centre, new Vector2(330f, -40f), new Vector2(150f, 110f), "-", Sky, wheel.DownGo);
        Pill("Select", body, UiKit.Centre, new Vector2(0f, -210f), new Vector2(320f, 120f), "OK", Teal, wheel.Select);
        // The OK button goes to the wheel first, and the wheel reaches the controller through this
        // callback, so it needs no reference to `Tutorial`.
        wheel.Selected = flow.CloseAgePick;
        panel.AddComponent<scrollAge>();
        return panel;
    }

    private static GameObject LevelUpPanel(Transform parent, Tutorial flow)
    {
        var (panel, body) = Dialog("LevelUp", parent, "Level up!");
        UiKit.Picture("Star", body, new Vector2(0f, 60f), new Vector2(220f, 220f), HomeArt.Catalogue.Sprite("star"));
        // `LevelUp` lives on the controller's object and not on this panel, so hiding the panel
        // does not switch the component off. It must have been added before the interface is
        // built, or the next line throws.
        var end = flow.GetComponent<LevelUp>()!;
        end.levelText = UiKit.Label("Number", body, new Vector2(0f, 56f), new Vector2(200f, 120f), "2", 90, Ink);
        UiKit.Picture("Coin", body, new Vector2(-90f, -100f), new Vector2(90f, 90f), HomeArt.Catalogue.Sprite("coin"));
        end.coinText = UiKit.Label("Coins", body, new Vector2(40f, -100f), new Vector2(240f, 90f), "80", 64, Ink);
        Pill("Close", body, UiKit.Centre, new Vector2(0f, -220f), new Vector2(320f, 120f), "OK", Teal, flow.closeLevelUp);
        return panel;
    }

    // A dimmed full-screen layer with a panel in the middle and a title; returns the layer and the panel.
    private static (GameObject Layer, Transform Body) Dialog(string name, Transform parent, string title)
    {
        var layer = UiKit.Layer(name, parent);
        layer.AddComponent<Image>().Color = Night.WithAlpha(0.45f);
        // Contents are placed from the box's centre, so they have to stay within 450 to each side
        // and 320 up and down. The title takes y 185 to 295, and the lowest button so far, in the
        // level-up panel, ends at -280.
        var box = UiKit.Place("Panel", layer.Transform, UiKit.Centre, new Vector2(0f, 80f), new Vector2(900f, 640f));
        var back = box.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("panel");
        back.Color = Panel;
        UiKit.Label("Title", box.Transform, new Vector2(0f, 240f), new Vector2(840f, 110f), title, 66, Ink);
        return (layer, box.Transform);
    }

    private static void Banner(Transform parent, string text, Vector2 anchor, float y)
    {
        var box = UiKit.Place("Banner", parent, anchor, new Vector2(0f, y), new Vector2(860f, 120f), UiKit.Centre);
        var back = box.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = Cream;
        // Banners stand over things the player must touch, such as the bath, so neither the box
        // nor its text catches taps.
        back.RaycastTarget = false;
        UiKit.Label("Text", box.Transform, Vector2.Zero, new Vector2(820f, 100f), text, 52, Ink).RaycastTarget = false;
    }

    /// <summary>
    /// The common button: a tinted pill with a centred label that runs `press` on each click. The
    /// caller hides the returned object or one of its parents.
    /// </summary>
    private static GameObject Pill(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string label, Color tint, Action press)
    {
        var go = UiKit.Place(name, parent, anchor, at, size);
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = tint;
        // The font is half the pill's height, cut to a whole number: 110 gives 55 and 130 gives
        // 65. The label is 30 narrower and 20 lower than the pill, which keeps the text off the
        // rounded ends.
        UiKit.Label("Label", go.Transform, Vector2.Zero, size - new Vector2(30f, 20f), label, (int)(size.Y * 0.5f), Cream).RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        button.OnClick.AddListener(press);
        return go;
    }
}
