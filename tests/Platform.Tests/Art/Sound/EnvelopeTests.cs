using Vorna.Platform.Art;

namespace Vorna.Platform.Tests.Art.Sound;

public class EnvelopeTests
{
    private static readonly Envelope s_adsr = new(0.1f, 0.2f, 0.5f, 0.3f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)] // half-way up the straight attack
    [InlineData(0.1f, 1f)] // top of the attack
    [InlineData(0.3f, 0.5f)] // decayed to the sustain level
    [InlineData(0.6f, 0.5f)] // held
    [InlineData(0.7f, 0.5f)] // release starts 0.3 s before the end
    [InlineData(0.85f, 0.125f)] // release curve: a quarter of the level half-way through
    [InlineData(1f, 0f)]
    public void The_shape_follows_attack_decay_sustain_and_release(float t, float level) =>
        Assert.Equal(level, s_adsr.Level(t, 1f), 0.002f);

    [Fact]
    public void The_attack_rises_and_the_release_falls_without_jumps()
    {
        var s = new float[SoundKit.SampleRate];
        s_adsr.Render(s, SoundKit.SampleRate);
        var attackEnd = SoundKit.SampleRate / 10;
        for (var i = 1; i < attackEnd; i++) Assert.True(s[i] > s[i - 1]);
        for (var i = SoundKit.SampleRate * 7 / 10 + 1; i < s.Length; i++) Assert.True(s[i] < s[i - 1]);
        for (var i = 1; i < s.Length; i++) Assert.True(MathF.Abs(s[i] - s[i - 1]) < 0.001f);
    }

    [Fact]
    public void A_note_shorter_than_its_attack_releases_from_where_it_got()
    {
        var slow = new Envelope(1f, 0f, 1f, 0.05f);
        Assert.Equal(0.15f, slow.Level(0.15f, 0.2f), 0.001f);
        Assert.True(slow.Level(0.16f, 0.2f) < 0.15f);
        Assert.Equal(0f, slow.Level(0.2f, 0.2f));
    }
}
