/*
 * Checks the value rules of toggles, sliders, scrollbars and images: clamping, rounding, and when
 * listeners are told. The tests build a widget in the boot callback, add listeners that append to
 * a list, then change values from code or by simulated pointer. Comparing the whole list after
 * several writes proves both the notifications that came and those that must not. Visual results
 * are read from the graphic's tint or from the anchors of the fill and handle.
 */
using System.Numerics;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

public class ValueWidgetTests
{
    [Fact]
    public void A_toggle_notifies_only_when_its_value_changes()
    {
        using var run = new HeadlessRun();
        var seen = new List<bool>();
        Toggle toggle = null!;
        Image check = null!;
        run.BootWith(_ =>
        {
            var root = UiFixture.Canvas().Root();
            var box = UiFixture.Box("lamp", root, 100, 100, 100, 100);
            toggle = box.GameObject.AddComponent<Toggle>();
            check = UiFixture.Box("check", box.Transform, 0, 0, 50, 50);
            toggle.Graphic = check;
            toggle.OnValueChanged.AddListener(seen.Add);
        });
        // A new toggle is already on, so this write changes nothing and must stay silent.
        toggle.IsOn = true;
        Assert.Empty(seen);

        // The lamp covers 100 to 200 on both axes, so the tap lands on its middle and turns it
        // off.
        run.Tap(new Vector2(150, 150));
        Assert.Equal([false], seen);
        Assert.Equal(0f, check.TintColor.a);

        toggle.SetIsOnWithoutNotify(true);
        toggle.SetIsOnWithoutNotify(false);
        // The silent calls left the toggle off, so this is no change either. Had the second one
        // not taken effect, a further false would be reported.
        toggle.IsOn = false;
        Assert.Equal([false], seen);

        toggle.IsOn = true;
        Assert.Equal([false, true], seen);
        Assert.Equal(1f, check.TintColor.a);
    }

    [Fact]
    public void A_toggle_group_keeps_one_toggle_on()
    {
        using var run = new HeadlessRun();
        var journal = new List<string>();
        Toggle a = null!, b = null!;
        run.BootWith(_ =>
        {
            var root = UiFixture.Canvas().Root();
            var group = root.GameObject.AddComponent<ToggleGroup>();
            a = UiFixture.Box("a", root, 0, 0, 100, 100).GameObject.AddComponent<Toggle>();
            b = UiFixture.Box("b", root, 200, 0, 100, 100).GameObject.AddComponent<Toggle>();
            // Toggles start on, so b is turned off before joining; the group then begins with just
            // a on. Listeners are added last to keep this setup out of the journal.
            b.IsOn = false;
            a.Group = group;
            b.Group = group;
            a.OnValueChanged.AddListener(v => journal.Add($"a={v}"));
            b.OnValueChanged.AddListener(v => journal.Add($"b={v}"));
        });
        b.IsOn = true;
        // The toggle that loses its state reports before the one that gains it.
        Assert.Equal(["a=False", "b=True"], journal);
        // The group refuses to have its last active toggle turned off from code, and nobody is
        // notified.
        b.IsOn = false;
        Assert.True(b.IsOn);
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void A_slider_set_from_code_notifies_and_the_silent_set_does_not()
    {
        using var run = new HeadlessRun();
        var seen = new List<float>();
        Slider slider = null!;
        RectTransform fill = null!;
        run.BootWith(_ =>
        {
            var root = UiFixture.Canvas().Root();
            slider = UiFixture.Box("level", root, 100, 100, 400, 40).GameObject.AddComponent<Slider>();
            var area = UiObject.CreateStretched("fill area", slider.Transform);
            fill = UiObject.CreateStretched("fill", area.Transform).Rect();
            slider.FillRect = fill;
            slider.OnValueChanged.AddListener(seen.Add);
        });
        // Raising the maximum leaves the value at 0, so it adds nothing to the list.
        slider.MaxValue = 100;
        slider.Value = 40;
        slider.Value = 40;
        Assert.Equal([40f], seen);
        // The fill shows the value through its upper anchor: 40 of 100 is 0.4 of the fill area's
        // width.
        Assert.Equal(new Vector2(0.4f, 1f), fill.AnchorMax);

        slider.SetValueWithoutNotify(75);
        Assert.Equal(75f, slider.Value);
        Assert.Single(seen);

        // Clamped to the maximum first; listeners then get 100, not the 250 that was asked for.
        slider.Value = 250;
        Assert.Equal(100f, slider.Value);
        // Lowering the maximum below the current value pulls the value down to 50, and that counts
        // as a change to report.
        slider.MaxValue = 50;
        Assert.Equal([40f, 100f, 50f], seen);

        slider.WholeNumbers = true;
        slider.Value = 12.6f;
        Assert.Equal(13f, slider.Value);
    }

    /// <summary>
    /// The slider spans x 100 to 500, so a press at 200 gives 100 / 400 = 0.25 before any movement.
    /// A move of only 4 px must count as well, giving 104 / 400 = 0.26.
    /// </summary>
    [Fact]
    public void Pressing_and_dragging_a_slider_follows_the_pointer_without_a_threshold()
    {
        using var run = new HeadlessRun();
        Slider slider = null!;
        var journal = new List<string>();
        run.BootWith(_ =>
        {
            var root = UiFixture.Canvas().Root();
            slider = UiFixture.Box("pitch", root, 100, 100, 400, 40).GameObject.AddComponent<Slider>();
            slider.GameObject.AddComponent<DragProbe>().Journal = journal;
            var area = UiObject.CreateStretched("fill area", slider.Transform);
            slider.FillRect = UiObject.CreateStretched("fill", area.Transform).Rect();
        });
        run.Step();
        run.Input.Press(new Vector2(200, 120));
        run.Step();
        Assert.Equal(0.25f, slider.Value, 4);
        run.Input.Move(new Vector2(204, 120));
        run.Step();
        Assert.Equal(0.26f, slider.Value, 4);
        // Releasing far beyond the end neither moves the value nor adds a drag event; the last
        // move decides.
        run.Input.Release(new Vector2(900, 120));
        run.Step();
        Assert.Equal(0.26f, slider.Value, 4);
        // Other drag handlers on the slider's object see the same drag.
        Assert.Equal(["pitch.begin", "pitch.drag", "pitch.end"], journal);
    }

    [Fact]
    public void A_scrollbar_clamps_steps_and_notifies_by_the_same_rules()
    {
        using var run = new HeadlessRun();
        var seen = new List<float>();
        Scrollbar bar = null!;
        RectTransform handle = null!;
        run.BootWith(_ =>
        {
            var root = UiFixture.Canvas().Root();
            bar = UiFixture.Box("bar", root, 0, 0, 500, 20).GameObject.AddComponent<Scrollbar>();
            handle = UiObject.Create("handle", bar.Transform).Rect();
            handle.SizeDelta = Vector2.Zero;
            bar.HandleRect = handle;
            bar.OnValueChanged.AddListener(seen.Add);
        });
        bar.Size = 0.25f;
        // Clamped to 1 and reported once, so the next write of 1 is no change.
        bar.Value = 2f;
        bar.Value = 1f;
        Assert.Equal([1f], seen);
        // The handle takes 0.25 of the track, leaving 0.75 for travel; at value 1 its lower anchor
        // is therefore at 0.75.
        Assert.Equal(new Vector2(0.75f, 0f), handle.AnchorMin);

        bar.SetValueWithoutNotify(0f);
        bar.NumberOfSteps = 3;
        // Three steps allow 0, 0.5 and 1. 0.3 * 2 = 0.6 rounds to step 1, which is 0.5, and
        // listeners get the rounded value.
        bar.Value = 0.3f;
        Assert.Equal(0.5f, bar.Value);
        Assert.Equal([1f, 0.5f], seen);
    }

    /// <summary>
    /// NaN has to be handled on its own, since an ordinary clamp such as Math.Clamp hands it back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_clamped_when_set(float set, float read)
    {
        using var run = new HeadlessRun();
        Image image = null!;
        run.BootWith(_ => image = UiFixture.Box("bar", UiFixture.Canvas().Root(), 0, 0, 10, 10));
        image.FillAmount = set;
        Assert.Equal(read, image.FillAmount);
    }

    [Fact]
    public void Native_size_follows_the_sprite_and_the_canvas_pixels_per_unit()
    {
        using var run = new HeadlessRun();
        Image image = null!;
        run.BootWith(_ => image = UiFixture.Box("dot", UiFixture.Canvas().Root(), 0, 0, 10, 10));
        var texture = new Vorna.Platform.Textures.Texture2D(64, 32);
        image.Sprite = Vorna.Platform.Textures.Sprite.Create(texture, new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f), 200f);
        // Stretches the image over the canvas first, so the test shows that SetNativeSize brings
        // the anchors together again. With the anchors apart, the size would still depend on the
        // parent.
        image.RectTransform.AnchorMax = Vector2.One;
        image.SetNativeSize();
        // 64 x 32 px at 200 pixels per unit is half the size it would have at the canvas's 100,
        // hence 32 x 16.
        Assert.Equal(new Vector2(32, 16), image.RectTransform.Rect.size);
        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
    }
}
