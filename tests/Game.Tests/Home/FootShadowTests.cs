/*
 * Checks the foot shadows twice: the strength formula alone, then a booted home in which a leg is
 * moved by hand.
 */
using Vorna.Game.Home;

namespace Vorna.Game.Tests.Home;

public class FootShadowTests
{
    /// <summary>
    /// A gap at or below the starting gap gives full strength, while a gap of 0.4 from a start of
    /// 0.2 gives 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 1f)]
    [InlineData(0.2f, 0.1f, 1f)]
    [InlineData(0.2f, 0.4f, 0.7f)]
    [InlineData(0.2f, 0f, 1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0.3f, 0.2f)]
    public void A_shadow_fades_as_its_leg_rises_and_a_zero_gap_is_full_strength(float startGap, float gap, float strength) =>
        Assert.Equal(strength, ShadowScript.Strength(startGap, gap), 4);

    [Fact]
    public void The_foot_shadows_keep_their_height_and_follow_their_legs_in_the_home()
    {
        using var home = new HomeRun().Boot();
        home.Run.Step(5);
        var shadow = home.Engine.Find("ShadowL")!.GetComponent<ShadowScript>()!;
        var y = shadow.Transform.Position.Y;
        var leg = shadow.refLeg!;
        // Moving the leg sideways and up at once lets one step show the follow in x, the unchanged
        // height and the fade.
        leg.Position += new System.Numerics.Vector3(0.3f, 0.5f, 0f);
        home.Run.Step();
        Assert.Equal(y, shadow.Transform.Position.Y, 4);
        Assert.Equal(leg.Position.X + shadow.xOffset, shadow.Transform.Position.X, 3);
        Assert.True(shadow.rend!.Material!.Color.a < shadow.initColor.a);
        Assert.Empty(home.Errors);
    }
}
