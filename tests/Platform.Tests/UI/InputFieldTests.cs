/*
 * Checks focus, typing, filtering and the end of an edit in `InputField`. `Build` boots a canvas
 * with one field, its label and a placeholder, and steps once so that the field is ready for
 * input. Tests then tap the field to focus it, queue text with `Type` and call `Step` to have it
 * delivered. `OnValueChanged` and `OnEndEdit` are recorded in lists, which shows both the values
 * and how often they were raised.
 */
using System.Numerics;
using Vorna.Platform.Input;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

public class InputFieldTests
{
    private static readonly Vector2 s_onField = new(150, 130);

    /// <summary>
    /// A limit of 0 means no limit.
    /// </summary>
    private static (InputField Field, Text Label, Image Placeholder) Build(HeadlessRun run, InputContentType type = InputContentType.Standard, int limit = 0)
    {
        InputField field = null!;
        Text label = null!;
        Image placeholder = null!;
        run.BootWith(_ =>
        {
            var root = UiFixture.Canvas().Root();
            // Gives the tap at (800, 800) something to land on outside the field.
            UiFixture.Box("backdrop", root, 0, 0, 1080, 1920);
            var box = UiFixture.Box("name", root, 100, 100, 400, 60);
            field = box.GameObject.AddComponent<InputField>();
            label = UiObject.CreateStretched("text", box.Transform).AddComponent<Text>();
            // Covers the whole box and comes after the label, so a click on the field lands on a
            // child and has to find its way up to the `InputField`.
            placeholder = UiFixture.Box("hint", box.Transform, 0, 0, 400, 60);
            field.TextComponent = label;
            field.Placeholder = placeholder;
            field.ContentType = type;
            field.CharacterLimit = limit;
        });
        run.Step();
        return (field, label, placeholder);
    }

    [Fact]
    public void A_click_focuses_the_field_and_typed_text_lands_in_it_until_a_press_elsewhere_ends_the_edit()
    {
        using var run = new HeadlessRun();
        var (field, label, placeholder) = Build(run);
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // Nothing is focused yet, so this text must be dropped and not kept until the field gains
        // focus.
        run.Input.Type("ignored");
        run.Step();
        Assert.Equal("", field.Text);

        run.Tap(s_onField);
        Assert.True(field.IsFocused);
        run.Input.Type("Vor");
        run.Step();
        // The tab is filtered out while the letters beside it are kept.
        run.Input.Type("na\t");
        run.Step();
        Assert.Equal("Vorna", field.Text);
        Assert.Equal("Vorna", label.Value);
        Assert.False(placeholder.Enabled);

        run.PressKey(Key.Backspace);
        // One change per step that altered the text, not one per character: "Vor" arrives as a
        // whole.
        Assert.Equal(["Vor", "Vorna", "Vorn"], changes);

        run.Tap(new Vector2(800, 800));
        Assert.False(field.IsFocused);
        // The edit ends once, with the text as it stood after the backspace.
        Assert.Equal(["Vorn"], ends);
        run.Input.Type("x");
        run.Step();
        Assert.Equal("Vorn", field.Text);
    }

    /// <summary>Content type, character limit, typed text, resulting text.</summary>
    [Theory]
    [InlineData(InputContentType.Standard, 5, "Vornabelle", "Vorna")]
    [InlineData(InputContentType.Standard, 0, "Hi there!", "Hi there!")]
    [InlineData(InputContentType.Alphanumeric, 0, "R2-D2 & co", "R2D2co")]
    [InlineData(InputContentType.IntegerNumber, 0, "-20-1a7", "-2017")]
    [InlineData(InputContentType.IntegerNumber, 3, "19999", "199")]
    public void Typed_text_is_filtered_and_limited(InputContentType type, int limit, string typed, string expected)
    {
        using var run = new HeadlessRun();
        var (field, _, _) = Build(run, type, limit);
        run.Tap(s_onField);
        // For integers a minus is kept only at the front, so "-20-1a7" becomes "-2017".
        // Alphanumeric also drops spaces, and the limit cuts "19999" to "199".
        run.Input.Type(typed);
        run.Step();
        Assert.Equal(expected, field.Text);
        // Assigning from code goes through the same filter and limit as typing.
        field.Text = typed;
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Enter_ends_the_edit()
    {
        using var run = new HeadlessRun();
        var (field, _, _) = Build(run);
        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);
        run.Tap(s_onField);
        run.Input.Type("Bo");
        run.Step();
        // Ends the edit without adding a line break: the reported text is still "Bo".
        run.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["Bo"], ends);
    }
}
