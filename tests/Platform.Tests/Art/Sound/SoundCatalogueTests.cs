/*
 * Checks a catalogue that maps names to clips and makes each one on its first look-up. The first
 * test covers naming, reuse and errors on one thread. The second holds one clip's maker open on a
 * worker thread, and checks that another clip can still be fetched while a second request for the
 * held one waits.
 */
using Vorna.Platform.Art;
using Vorna.Platform.Audio;

namespace Vorna.Platform.Tests.Art.Sound;

public class SoundCatalogueTests
{
    [Fact]
    public void A_catalogue_makes_each_clip_once_names_it_and_names_what_it_lacks()
    {
        var made = 0;
        var catalogue = new SoundCatalogue("Test")
            .Add("tick", () =>
            {
                made++;
                return AudioClip.FromSamples("anything", [0f, 0.5f, 0f], 1, SoundKit.SampleRate);
            })
            .Add(new SoundRecipe("beep", [new SoundLayer(Waveform.Sine, 880f, 0f, 0.05f)]));

        Assert.Same(catalogue.Clip("tick"), catalogue.Clip("tick"));
        Assert.Equal(1, made);
        // The maker called its clip "anything", so the catalogue must have given it the name it
        // was added under.
        Assert.Equal("tick", catalogue.Clip("tick").Name);
        Assert.Equal(["tick", "beep"], catalogue.Names);

        // Only the capital differs from "beep", so look-ups are case-sensitive.
        var missing = Assert.Throws<KeyNotFoundException>(() => catalogue.Clip("Beep"));
        Assert.Contains("'Beep'", missing.Message, StringComparison.Ordinal);
        Assert.Contains("'Test'", missing.Message, StringComparison.Ordinal);
        var twice = Assert.Throws<ArgumentException>(() => catalogue.Add("tick", () => catalogue.Clip("beep")));
        Assert.Contains("'tick'", twice.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clip_being_made_on_a_worker_holds_up_only_look_ups_of_that_clip()
    {
        // The first event reports that the worker is inside the music's maker; the second keeps it
        // there until the test lets go.
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var slowMade = 0;
        var catalogue = new SoundCatalogue("Test")
            .Add("music", () =>
            {
                Interlocked.Increment(ref slowMade);
                started.Set();
                release.Wait();
                return AudioClip.FromSamples("music", [0f, 0.5f, 0f], 1, SoundKit.SampleRate);
            })
            .Add(new SoundRecipe("click", [new SoundLayer(Waveform.Sine, 880f, 0f, 0.05f)]));

        var worker = Start(catalogue.LoadAll);
        Assert.True(started.Wait(TimeSpan.FromSeconds(60)), "The worker never began the music.");
        AudioClip? music = null;
        var waiter = Start(() => music = catalogue.Clip("music"));
        var click = Start(() => catalogue.Clip("click"));
        var clickDone = click.Join(TimeSpan.FromSeconds(60));
        // Must be read before the release, because afterwards the waiter may finish at any moment.
        var musicEarly = !waiter.IsAlive;
        // Comes before the assertions so that a failing one does not leave the threads blocked on
        // the event.
        release.Set();
        Assert.True(clickDone, "A look-up of another clip waited for the music.");
        Assert.False(musicEarly);
        Assert.True(worker.Join(TimeSpan.FromSeconds(60)) && waiter.Join(TimeSpan.FromSeconds(60)));
        Assert.Same(catalogue.Clip("music"), music);
        // LoadAll and the waiter both asked for the music, yet its maker ran once.
        Assert.Equal(1, slowMade);
    }

    private static Thread Start(Action work)
    {
        // A background thread cannot keep the test process alive if it hangs.
        var thread = new Thread(() => work()) { IsBackground = true };
        thread.Start();
        return thread;
    }
}
