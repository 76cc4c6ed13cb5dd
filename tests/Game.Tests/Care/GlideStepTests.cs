using Vorna.Game.Kit;

namespace Vorna.Game.Tests.Glides;

public class GlideStepTests
{
    [Theory]
    [InlineData(0f, 4f, 0.02f, 1f)] // no way to go: over at once, where speed / 0 gave infinity
    [InlineData(0f, 0f, 0.02f, 1f)] // no way and no speed: 0 / 0 gave NaN
    [InlineData(2f, 0f, 0.02f, 1f)] // no speed: it would never arrive
    [InlineData(2f, 4f, 0.02f, 0.04f)]
    public void A_step_is_a_finite_positive_fraction_of_the_way(float distance, float speed, float dt, float expected)
    {
        var step = GlideStep.Fraction(distance, speed, dt);
        Assert.True(float.IsFinite(step) && step > 0f);
        Assert.Equal(expected, step, 5);
    }
}
