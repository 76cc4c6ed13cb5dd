/*
 * Builds the reward wheel inside an existing panel and connects it to Rulet, the component that
 * runs it. Wheel creates the parts from back to front, stores them in Rulet's fields, and sends
 * presses to Rulet and then to the hub. PrizeText words the result for each sector. LightsAnimator
 * makes the bulb ring and its looping clips, whose state names come from Rulet so that both sides
 * agree.
 */
using System.Globalization;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

// The reward wheel's panel: the wheel with its twelve sectors, the pointer, the ring of lights, the spin button,
// the twelve prize displays with the collect button, and the close button.
internal static partial class HomePanels
{
    /// <summary>
    /// Must stay even: bulbs alternate between two groups, and with an odd count the last bulb and
    /// the first would belong to the same group side by side.
    /// </summary>
    private const int Bulbs = 16;
    private const float WheelDiameter = 760f;
    /// <summary>
    /// The wheel's radius is 380, so bulbs 48 wide centred at 410 start at 386, just outside its
    /// rim, and end at 434, inside the 900 wide lights area.
    /// </summary>
    private const float BulbRadius = 410f;

    private static void Wheel(GameObject panel, SwitchingRoom hub)
    {
        // Expects a panel whose first child is the card, as HomePanel.Build makes it.
        var card = panel.Transform.GetChild(0);
        var root = UiKit.Place("Wheel", card, UiKit.Centre, Vector2.Zero, new Vector2(900f, 1500f));
        var wheel = root.AddComponent<Rulet>();

        var lights = UiKit.Place("Lights", root.Transform, UiKit.Centre, new Vector2(0f, 150f), new Vector2(900f, 900f));
        wheel.kruzici = LightsAnimator(lights);
        var circle = UiKit.Picture("Circle", root.Transform, new Vector2(0f, 150f), new Vector2(WheelDiameter, WheelDiameter), PanelArt.Catalogue.Sprite("wheel"));
        circle.RaycastTarget = false;
        wheel.Circle = circle.GameObject;
        // Centred on the wheel's top edge, at 150 + 380 = 530, so half of the pointer overlaps the
        // wheel.
        var pointer = UiKit.Picture("Pointer", root.Transform, new Vector2(0f, 150f + WheelDiameter / 2f), new Vector2(96f, 128f), PanelArt.Catalogue.Sprite("pointer"));
        pointer.RaycastTarget = false;
        wheel.arrow = pointer.GameObject.AddComponent<triggerArrow>();
        wheel.arrow.strelicaAnimator = Punch(pointer.GameObject, triggerArrow.TickState, 1.2f, 0.12f);

        wheel.SpinButton = PanelButton(root.Transform, "Spin", "Spin!", new Vector2(0f, -380f), Coral, wheel.Spin);
        for (var i = 0; i < WheelSectors.Count; i++)
        {
            // Sectors are numbered from 1 but the array from 0, so sector 1 becomes Prize1 in
            // prizes[0]. The array must already have room for WheelSectors.Count entries, as only
            // its elements are set here.
            var sector = WheelSectors.At(i + 1);
            var prize = UiKit.Place($"Prize{i + 1}", root.Transform, UiKit.Centre, new Vector2(0f, 150f), new Vector2(560f, 300f));
            var back = prize.AddComponent<Image>();
            back.Sprite = HomeArt.Catalogue.Sprite("panel");
            back.Color = Cream;
            back.RaycastTarget = false;
            UiKit.Label("Won", prize.Transform, new Vector2(0f, 80f), new Vector2(500f, 80f), "You won", 50, Ink).RaycastTarget = false;
            UiKit.Label("Prize", prize.Transform, new Vector2(0f, -30f), new Vector2(520f, 120f), PrizeText(sector), 64, Coral).RaycastTarget = false;
            // The displays all lie on the same spot over the wheel, so each starts hidden and only
            // the won one should be shown.
            prize.SetActive(false);
            wheel.prizes[i] = prize;
        }
        // Collect occupies the same place as Spin and starts hidden. Its press runs Dugme before
        // closing the wheel and telling the hub, while the Close button below does only the last
        // two steps.
        var collect = PanelButton(root.Transform, "Collect", "Collect", new Vector2(0f, -380f), Teal, () =>
        {
            wheel.Dugme();
            wheel.CloseRulet();
            hub.RuletClose();
        });
        wheel._Button1 = collect.GameObject;
        collect.GameObject.SetActive(false);
        PanelButton(root.Transform, "Close", "Close", new Vector2(0f, -560f), Steel, () =>
        {
            wheel.CloseRulet();
            hub.RuletClose();
        }, new Vector2(380f, 120f));

        wheel.Zvuk = root.AddComponent<AudioSource>();
        wheel.Zvuk.OutputAudioMixerGroup = hub.mix?.Master;
        wheel.SpinZ = GameSounds.Catalogue.Clip("whoosh2");
    }

    /// <summary>
    /// Only coins carry an amount, so 50 reads "50 coins". The last arm takes every other value, so
    /// a new kind of prize would read "Everything full" until it gets an arm of its own.
    /// </summary>
    private static string PrizeText(WheelSectors.Sector sector) => sector.Prize switch
    {
        WheelSectors.Prize.Coins => sector.Coins.ToString(CultureInfo.InvariantCulture) + " coins",
        WheelSectors.Prize.Happiness => "Full happiness",
        WheelSectors.Prize.Sleep => "Full sleep",
        WheelSectors.Prize.Hunger => "Full belly",
        _ => "Everything full",
    };

    // The ring of bulbs: idle, every other bulb lit and swapping slowly; spinning, swapping fast; at the end all blink.
    private static Animator LightsAnimator(GameObject lights)
    {
        // The clips find these two groups by the names Even and Odd, so a rename here must be made
        // in the curves as well.
        var even = UiKit.Place("Even", lights.Transform, UiKit.Centre, Vector2.Zero, new Vector2(900f, 900f));
        var odd = UiKit.Place("Odd", lights.Transform, UiKit.Centre, Vector2.Zero, new Vector2(900f, 900f));
        for (var i = 0; i < Bulbs; i++)
        {
            var angle = i * MathF.Tau / Bulbs;
            // Sine for x and cosine for y start the ring at the top and run clockwise: bulb 0 is
            // at (0, 410) and bulb 4, a quarter turn on, at (410, 0).
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * BulbRadius;
            var bulb = UiKit.Picture($"Bulb{i}", (i % 2 == 0 ? even : odd).Transform, at, new Vector2(48f, 48f), PanelArt.Catalogue.Sprite("bulb"), Honey);
            bulb.RaycastTarget = false;
        }
        var controller = new AnimatorController("wheelLights");
        var layer = controller.AddLayer("Base");
        layer.AddState(Rulet.LightsIdle, Alternate(Rulet.LightsIdle, 1f));
        layer.AddState(Rulet.LightsSpin, Alternate(Rulet.LightsSpin, 0.5f));
        var end = new AnimationClip(Rulet.LightsEnd, loop: true);
        // On until 0.15, off from 0.16 to 0.3, then repeated. Both groups share this curve, which
        // makes them blink together.
        var blink = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1f), new Keyframe(0.16f, 0f), new Keyframe(0.3f, 0f)) { PostWrapMode = CurveWrapMode.Loop };
        end.SetCurve("Even", AnimatedProperty.Active, blink);
        end.SetCurve("Odd", AnimatedProperty.Active, blink);
        layer.AddState(Rulet.LightsEnd, end);
        // The animator sits on the parent of both groups, because the curve paths are relative to
        // its object.
        var animator = lights.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Makes a loop in which one group is lit while the other is dark. With a period of 1, Even is
    /// on until 0.49 and off from 0.5, and Odd is the reverse. The keys 0.01 apart make the change
    /// a step instead of a slow ramp, and they stay in order only if the period is above 0.02.
    /// </summary>
    private static AnimationClip Alternate(string name, float period)
    {
        var clip = new AnimationClip(name, loop: true);
        var half = period / 2f;
        clip.SetCurve("Even", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(half - 0.01f, 1f), new Keyframe(half, 0f), new Keyframe(period, 0f)));
        clip.SetCurve("Odd", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(half - 0.01f, 0f), new Keyframe(half, 1f), new Keyframe(period, 1f)));
        return clip;
    }
}
