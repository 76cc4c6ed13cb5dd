/*
 * Runs audio sources inside a headless engine, where stepping frames also pulls the mix, so
 * playback follows simulated time. Each test boots its own run, acts on a source or on the audio
 * module, and steps before it checks results that need a frame to pass.
 */
using Vorna.Platform.Audio;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Audio;

public class AudioSourceTests
{
    private static AudioClip Tone(float seconds) =>
        AudioClip.FromSamples("tone", [.. Enumerable.Range(0, (int)(44100 * seconds)).Select(i => MathF.Sin(i * 0.06f) * 0.5f)], 1, 44100);

    [Fact]
    public void Headless_frames_pull_the_mix_so_a_clip_ends_on_time()
    {
        using var run = new HeadlessRun();
        AudioSource? src = null;
        run.BootWith(_ => src = new GameObject("Speaker").AddComponent<AudioSource>());
        // The checks at 0.4 s and 0.6 s lie on either side of the clip's 0.5 s end.
        src!.Clip = Tone(0.5f);
        src.Play();
        run.StepSeconds(0.4f);
        Assert.True(src.IsPlaying);
        run.StepSeconds(0.2f);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_the_source_and_play_on_awake_starts_it_again()
    {
        using var run = new HeadlessRun();
        AudioSource? src = null;
        run.BootWith(_ =>
        {
            src = new GameObject("Music").AddComponent<AudioSource>();
            src.Clip = Tone(2f);
            src.Loop = true;
            src.PlayOnAwake = true;
        });
        // PlayOnAwake is set after the component was added, and the test itself calls no Play
        // before this step.
        run.Step();
        Assert.True(src!.IsPlaying);
        src.GameObject.SetActive(false);
        Assert.False(src.IsPlaying);
        // Play on an inactive object has no effect; only reactivation starts the source again.
        src.Play();
        Assert.False(src.IsPlaying);
        src.GameObject.SetActive(true);
        Assert.True(src.IsPlaying);
        EngineObject.Destroy(src.GameObject);
        // After one more frame the destroyed source must have given its voice back to the system.
        run.Step();
        Assert.Empty(AudioModule.Of(run.Engine).System.Voices);
    }

    [Fact]
    public void The_listener_volume_outlives_scene_loads()
    {
        using var run = new HeadlessRun([new("A", _ => { }), new("B", _ => { })]);
        run.Boot("A");
        AudioModule.Of(run.Engine).ListenerVolume = 0f;
        run.Engine.Scenes.LoadScene("B");
        run.Step();
        Assert.Equal(0f, AudioModule.Of(run.Engine).ListenerVolume);
    }
}
