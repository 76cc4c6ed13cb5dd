/*
 * Checks the limits on what the player enters: the pet's name and the birth year. PetName.Clean is
 * tested directly; the other tests open the tutorial, and those on the year close the name panel
 * first and step a frame so that the wheel is there to use.
 */
using Vorna.Game.Home;

using TutorialFlow = Vorna.Game.Home.Tutorial;

namespace Vorna.Game.Tests.Tutorial;

public class TutorialRulesTests
{
    /// <summary>
    /// Control characters and angle brackets are removed, then the rest is cut to twelve
    /// characters. The default replaces only an empty result, so "&lt;&gt;" becomes "Vorna" while
    /// three spaces stay.
    /// </summary>
    [Theory]
    [InlineData(null, "Vorna")]
    [InlineData("", "Vorna")]
    [InlineData("   ", "   ")]
    [InlineData("Mimi", "Mimi")]
    [InlineData("Mi\nmi\t", "Mimi")]
    [InlineData("<b>Rex</b>", "bRex/b")]
    [InlineData("<>", "Vorna")]
    [InlineData("Bartholomew the Third", "Bartholomew ")]
    public void A_name_is_kept_as_plain_text_of_at_most_twelve_characters(string? typed, string kept) =>
        Assert.Equal(kept, PetName.Clean(typed));

    [Fact]
    public void The_name_field_takes_no_more_than_the_cap_from_the_keyboard()
    {
        using var t = new TutorialRun();
        t.Run.Input.Type("Abcdefghijklmnopq");
        t.Run.Step();
        Assert.Equal("Abcdefghijkl", t.Flow.nameCharacter!.Text);
        t.Flow.CloseSelectName();
        Assert.StartsWith("HI Abcdefghijkl,", t.Flow.tmp, StringComparison.Ordinal);
    }

    // Steps from the start (2000 selected); then what is stored.
    [Theory]
    [InlineData(17, 2016, 2017)]
    [InlineData(30, 2016, 2017)]
    [InlineData(-54, 1945, 1946)]
    [InlineData(-80, 1945, 1946)]
    [InlineData(-3, 1996, 1997)]
    public void The_birth_year_wheel_stays_in_its_range(int steps, int top, int stored)
    {
        // The selected year is the middle one, age2, so the top starts at 1999: 17 steps up give
        // 2016 and store 2017. Further steps stop there, and downwards at 1945.
        using var t = new TutorialRun();
        t.Flow.CloseSelectName();
        t.Run.Step();
        var wheel = AgePick.instance!;
        for (var i = 0; i < Math.Abs(steps); i++)
        {
            if (steps > 0) wheel.UpGo();
            else wheel.DownGo();
        }
        Assert.Equal((top, top + 1, top + 2), (wheel.age1, wheel.age2, wheel.age3));
        Assert.Equal(top.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.age1Text!.Value);
        wheel.Select();
        Assert.Equal(stored, t.Run.Prefs.GetInt(AgePick.AgeKey, 0));
    }

    /// <summary>
    /// Sets the year past the wheel's own stops, so Select itself has to bring it into 1946 to
    /// 2017.
    /// </summary>
    [Theory]
    [InlineData(3000, 2017)]
    [InlineData(-5, 1946)]
    public void A_year_out_of_the_wheel_is_never_stored(int selected, int stored)
    {
        using var t = new TutorialRun();
        t.Flow.CloseSelectName();
        t.Run.Step();
        AgePick.instance!.age2 = selected;
        AgePick.instance.Select();
        Assert.Equal(stored, t.Run.Prefs.GetInt(AgePick.AgeKey, 0));
    }

    /// <summary>
    /// The limit is exclusive, so 40 pixels do nothing. A drag of 120 still turns one step within
    /// the frame, and dragging up selects an earlier year: 41 gives 1999.
    /// </summary>
    [Theory]
    [InlineData(40f, 0)]
    [InlineData(41f, 1)]
    [InlineData(-41f, -1)]
    [InlineData(120f, 1)]
    public void A_drag_of_more_than_40_pixels_turns_the_wheel_one_step_a_frame(float up, int earlier)
    {
        using var t = new TutorialRun();
        t.Flow.CloseSelectName();
        t.Run.Step();
        var wheel = AgePick.instance!;
        var at = new System.Numerics.Vector2(540f, 800f);
        t.Run.Input.Press(at);
        // The press needs a frame of its own, so that the move in the next one is measured from
        // it.
        t.Run.Step();
        t.Run.Input.Move(at + new System.Numerics.Vector2(0f, up));
        t.Run.Step();
        Assert.Equal(2000 - earlier, wheel.age2);
    }
}
