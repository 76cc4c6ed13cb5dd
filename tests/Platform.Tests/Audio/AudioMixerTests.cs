/*
 * Checks the gain path of the mixer end to end: a 440 Hz tone of amplitude 0.5 plays into the
 * Music group, whose parent is Master, and the tests measure what comes out of the system. The
 * constructor builds that chain and starts the voice before any frame is mixed, and xUnit makes a
 * new instance for each case, so tests share no playback position or volume. Most tests set a
 * parameter by its exposed name, pull some output with Mix and compare its peak. The others cover
 * lookup, listener controls, effects and rejected calls.
 */
using Vorna.Platform.Audio;
using static Vorna.Platform.Tests.Audio.AudioTestKit;

namespace Vorna.Platform.Tests.Audio;

public class AudioMixerTests
{
    private readonly AudioSystem _system = new(Rate);
    private readonly AudioMixer _mixer;
    private readonly AudioMixerGroup _music;
    private readonly AudioVoice _voice;

    /// <summary>
    /// The voice is already playing from frame 0 when a test body starts, so every Mix call moves
    /// its position on.
    /// </summary>
    public AudioMixerTests()
    {
        _mixer = _system.CreateMixer("Game");
        _music = _mixer.CreateGroup("Music");
        _mixer.ExposeGroupVolume("MasterVolume", _mixer.Master);
        _mixer.ExposeGroupVolume("Volume", _music);
        _voice = _system.CreateVoice();
        _voice.Clip = Clip(Tone(440, 2));
        _voice.OutputGroup = _music;
        _voice.Play();
    }

    /// <summary>
    /// The expected peak is 0.5 * 10^(dB / 20): -6 dB gives 0.5 * 0.5012 = 0.2506 and -20 dB gives
    /// 0.05. At -80 dB the result is silence to three decimals, and -200 dB must behave the same.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", 0f, 0.5f)]
    [InlineData("MasterVolume", -6f, 0.2506f)]
    [InlineData("MasterVolume", -20f, 0.05f)]
    [InlineData("MasterVolume", -3.9f, 0.3191f)]
    [InlineData("Volume", -80f, 0f)]
    [InlineData("Volume", -200f, 0f)]
    public void Exposed_volume_scales_the_output_in_dB(string parameter, float db, float expectedPeak)
    {
        Assert.True(_mixer.SetFloat(parameter, db));
        // This output is thrown away so that the gain has time to reach its new value. Peak takes
        // the maximum, so one louder sample from before that would decide the result.
        Mix(_system, 0.05);

        Assert.Equal(expectedPeak, Peak(Mix(_system, 0.1)), 3);
    }

    [Fact]
    public void Volumes_of_a_group_and_its_parents_multiply()
    {
        _mixer.SetFloat("MasterVolume", -6f);
        _mixer.SetFloat("Volume", -6f);
        Mix(_system, 0.05);

        // Two cuts of -6 dB in series give 0.5 * 0.5012 * 0.5012, about 0.126.
        Assert.Equal(0.5f * 0.5012f * 0.5012f, Peak(Mix(_system, 0.1)), 3);
    }

    [Fact]
    public void Parameters_read_back_clamped_and_unknown_names_change_nothing()
    {
        // Values above 0 dB are kept as written, while values below -80 dB are raised to -80. An
        // unknown name returns false and reads as 0, and NaN throws instead of being clamped.
        _mixer.SetFloat("Volume", 3f);
        _mixer.SetFloat("MasterVolume", -120f);

        Assert.True(_mixer.GetFloat("Volume", out var volume));
        Assert.Equal(3f, volume);
        Assert.True(_mixer.GetFloat("MasterVolume", out var master));
        Assert.Equal(-80f, master);
        Assert.False(_mixer.SetFloat("Nope", 1f));
        Assert.False(_mixer.GetFloat("Nope", out var nope));
        Assert.Equal(0f, nope);
        Assert.Throws<ArgumentException>(() => _mixer.SetFloat("Volume", float.NaN));
    }

    [Fact]
    public void Listener_volume_zero_silences_voices_in_groups_and_direct()
    {
        // This voice gets no output group, so it reaches the output without passing the mixer; the
        // listener volume has to act on both routes.
        var direct = _system.CreateVoice();
        direct.Clip = Clip(Tone(300, 1));
        direct.Play();

        _system.ListenerVolume = 0f;
        Assert.Equal(0f, Peak(Mix(_system, 0.1)));

        _system.ListenerVolume = 1f;
        // Each voice alone peaks at 0.5 at most, so a peak above 0.5 needs both of them to be
        // back.
        Assert.True(Peak(Mix(_system, 0.1)) > 0.5f);
    }

    [Fact]
    public void Listener_pause_silences_and_holds_every_voice()
    {
        Mix(_system, 0.1);
        var time = _voice.Time;

        _system.ListenerPause = true;
        Assert.Equal(0f, Peak(Mix(_system, 0.2)));
        // The position must stand still during the pause, so that after resuming only the 0.1 s
        // mixed since then is added.
        Assert.Equal(time, _voice.Time);

        _system.ListenerPause = false;
        Mix(_system, 0.1);
        Assert.Equal(time + 0.1f, _voice.Time, 1e-3f);
    }

    [Fact]
    public void Loud_sums_are_soft_clipped_below_full_scale()
    {
        // With the fixture's own voice this makes five equal tones starting on the same frame, so
        // their sum would peak at 2.5 without clipping.
        for (var i = 0; i < 4; i++)
        {
            var voice = _system.CreateVoice();
            voice.Clip = Clip(Tone(440, 1));
            voice.Play();
        }

        var output = Mix(_system, 0.1);

        Assert.InRange(Peak(output), 0.95f, 1f);
        // Index 2 is the left sample of frame 1, where the sum is only about 0.157. It must come
        // out unchanged, which shows that the clipper leaves quiet samples alone.
        Assert.Equal(5 * 0.5f * MathF.Sin(2 * MathF.PI * 440 / Rate), output[2], 1e-5f);
    }

    [Fact]
    public void Groups_are_found_by_name_and_by_path()
    {
        Assert.Same(_music, _mixer.FindGroup("Music"));
        Assert.Null(_mixer.FindGroup("music"));
        // Matching ignores case and looks at the path, so "master" also finds Music through
        // "Master/Music". FindGroup, by contrast, needs the exact case.
        Assert.Equal([_mixer.Master, _music], _mixer.FindMatchingGroups("master"));
        Assert.Equal("Master/Music", _music.Path);
    }

    [Fact]
    public void Contract_breaches_name_the_mixer_or_effect()
    {
        // The order of these checks matters: the echo belongs to no group until it is added to
        // Music, and the refused AddEffect on the mono group must leave it free for that.
        var stereoEcho = new OnlineFilterEffect("Echo", 2, () => new NWaves.Effects.EchoEffect(Rate, 0.1f, 0.3f));
        var mono = _mixer.CreateGroup("Mono", channels: 1);

        Assert.Contains("Game", Assert.Throws<ArgumentException>(() => _mixer.CreateGroup("Music")).Message);
        Assert.Contains("Echo", Assert.Throws<ArgumentException>(() => mono.AddEffect(stereoEcho)).Message);
        Assert.Contains("Echo", Assert.Throws<ArgumentException>(() => _mixer.ExposeEffectParameter("Wet", stereoEcho, "Wet")).Message);
        _music.AddEffect(stereoEcho);
        // An effect already in one group cannot join a second one.
        Assert.Throws<InvalidOperationException>(() => _mixer.Master.AddEffect(stereoEcho));
        Assert.Throws<ArgumentException>(() => _mixer.ExposeEffectParameter("Echo", stereoEcho, "Feedback"));
        Assert.Throws<ArgumentException>(() => _mixer.ExposeGroupVolume("Volume", mono));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioSystem(22050));
        Assert.Throws<ArgumentException>(() => _voice.OutputGroup = new AudioSystem(Rate).CreateMixer("Other").Master);
    }

    [Fact]
    public void Effect_parameters_are_exposed_through_the_mixer()
    {
        var echo = new OnlineFilterEffect("Echo", 2, () => new NWaves.Effects.EchoEffect(Rate, 0.1f, 0.3f));
        _music.AddEffect(echo);
        _mixer.ExposeEffectParameter("EchoWet", echo, OnlineFilterEffect.WetParameter);

        Assert.True(_mixer.SetFloat("EchoWet", 0f));
        Mix(_system, 0.05);

        // The signal must reach the output only through the wet share, so wet 0 gives complete
        // silence although the voice is still playing.
        Assert.Equal(0f, Peak(Mix(_system, 0.1)));
        Assert.True(_mixer.GetFloat("EchoWet", out var wet));
        Assert.Equal(0f, wet);
    }

    [Fact]
    public void A_silent_group_keeps_ringing_for_its_effect_tail()
    {
        var echo = new OnlineFilterEffect("Echo", 2, () => new NWaves.Effects.EchoEffect(Rate, 0.05f, 0.5f), 0, Rate);
        _music.AddEffect(echo);
        Mix(_system, 0.1);

        _voice.Stop();
        Mix(_system, 0.05);

        // The group's only voice has stopped, so what is heard 0.05 s later can come only from the
        // echo's own repeats.
        Assert.True(Peak(Mix(_system, 0.05)) > 0.01f);
    }
}
