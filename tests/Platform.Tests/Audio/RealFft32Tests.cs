/*
 * Feeds the same random data to both transforms and compares them value by value, first from time
 * to spectrum and then back. The way back starts from a fresh random spectrum, so an error in the
 * first half cannot carry over into the second.
 */
using NWaves.Transforms;
using Vorna.Platform.Audio;

namespace Vorna.Platform.Tests.Audio;

/// <summary>The pitch shifter's transform against NWaves' real transform, whose conventions it keeps.</summary>
public class RealFft32Tests
{
    [Theory]
    [InlineData(4)]
    [InlineData(256)]
    [InlineData(2048)]
    [InlineData(4096)]
    public void Direct_and_inverse_match_the_library_transform(int size)
    {
        // Seeding with the size makes a failure repeatable.
        var random = new Random(size);
        var signal = new float[size];
        for (var i = 0; i < size; i++) signal[i] = (float)(random.NextDouble() * 2 - 1);
        var ours = new RealFft32(size);
        var theirs = new RealFft(size);
        float[] re = new float[size / 2 + 1], im = new float[size / 2 + 1], expectedRe = new float[size / 2 + 1], expectedIm = new float[size / 2 + 1];

        ours.Direct(signal, re, im);
        theirs.Direct(signal, expectedRe, expectedIm);
        // Bin values of a random signal grow with the square root of the size, so the tolerance
        // grows too: about 0.0045 at size 2048.
        var scale = MathF.Sqrt(size);
        for (var k = 0; k <= size / 2; k++)
        {
            Assert.True(MathF.Abs(re[k] - expectedRe[k]) < 1e-4f * scale, $"re[{k}] {re[k]} vs {expectedRe[k]}");
            Assert.True(MathF.Abs(im[k] - expectedIm[k]) < 1e-4f * scale, $"im[{k}] {im[k]} vs {expectedIm[k]}");
        }

        // A spectrum with content in every bin (the shifter's synthesis writes them all), back to time.
        for (var k = 0; k <= size / 2; k++) (re[k], im[k]) = ((float)random.NextDouble(), k == 0 || k == size / 2 ? 0f : (float)random.NextDouble());
        var back = new float[size];
        var expected = new float[size];
        // Both inverses read the same re and im, so this call has to leave them unchanged.
        ours.Inverse(re, im, back);
        theirs.Inverse(re, im, expected);
        for (var i = 0; i < size; i++) Assert.True(MathF.Abs(back[i] - expected[i]) < 1e-3f * scale, $"x[{i}] {back[i]} vs {expected[i]}");
    }
}
