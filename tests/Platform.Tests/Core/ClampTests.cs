namespace Vorna.Platform.Tests.Core;

public class ClampTests
{
    // NaN compares false with everything: a clamp written as "v < min ? min : v > max ? max : v" lets it through.
    [Theory]
    [InlineData(float.NaN, 0.01f)]
    [InlineData(float.NegativeInfinity, 0.01f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-3f, 0.01f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(7f, 1f)]
    public void Clamp_maps_every_input_into_the_bounds_and_nan_to_the_lower_one(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Clamp(value, 0.01f, 1f));
        Assert.Equal(expected == 0.01f ? 0f : expected, Mathf.Clamp01(value));
    }
}
