/*
 * Checks falling asleep and waking in the bedroom through the lamp, its toggle and the pet's own
 * wake-up. The nested Bedroom builds the room, and each test then acts on one of these inputs and
 * compares the sleep flag, its stored copy, the animator state and the toggle. The wakeUpFalse
 * flag on the character's sounds marks a pet that woke by itself; it changes how the toggle wakes
 * the pet and is cleared by the waking.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Home;

public class SleepTests
{
    /// <summary>The home fixture in the bedroom, with the sleep control, its lamp toggle wired to Toggle, and a lamp beside the pet.</summary>
    private sealed class Bedroom : IDisposable
    {
        public Bedroom()
        {
            // Home is not yet assigned while PetOnly runs, so the callback uses only the objects
            // it creates. It must have filled in the other properties before a test reads them.
            Home = HomeRun.PetOnly(_ =>
            {
                Sleep = new GameObject("SleepControl").AddComponent<SleepControl>();
                var canvas = UiObject.CreateCanvas();
                Sleep.lampButton = UiObject.Create("LampToggle", canvas.Transform).AddComponent<Toggle>();
                // The listener ignores the new value and runs on a change of IsOn made from code
                // too, which is how the tests below work the lamp without a tap.
                Sleep.lampButton.OnValueChanged.AddListener(_ => Sleep.Toggle());
                Sleep.blackPanel = UiObject.Create("Dark", canvas.Transform);
                Sleep.blackPanel.SetActive(false);
                Sleep.sleepMusic = new GameObject("Music").AddComponent<AudioSource>();
                // Sixty seconds of samples outlast the 26 s of sleep in the lamp test, so a silent
                // source after waking means it was stopped, not that the clip ran out.
                Sleep.sleepMusic.Clip = AudioClip.FromSamples("lullaby", new float[22050 * 60], 1, 22050);
                Lamp = new GameObject("Lamp");
                Lamp.Transform.Position = new Vector3(1.8f, 1.2f, 0f);
                Lamp.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 0.4f);
                Lamp.AddComponent<Lamp>();
                var ui = new GameObject("UiSounds");
                Ui = ui.AddComponent<AudioUiManager>();
                Ui._src = ui.AddComponent<AudioSource>();
                Ui.click = AudioClip.FromSamples("click", new float[22050 * 10], 1, 22050);
            });
            Home.ShowRoom("bedroom");
            Home.Pet.SetController(PetControllers.Bedroom());
            Home.Run.Step();
        }

        public HomeRun Home { get; }
        public SleepControl Sleep { get; private set; } = null!;
        public GameObject Lamp { get; private set; } = null!;
        public AudioUiManager Ui { get; private set; } = null!;

        /// <summary>True when the interface click is playing; stops it, so the next call sees only a new click.</summary>
        public bool TakeClick()
        {
            var played = Ui._src!.IsPlaying && Ui._src.Clip == Ui.click;
            Ui._src.Stop();
            return played;
        }
        public CharacterAudioSource Sounds => CharacterAudioSource.instance!;
        /// <summary>
        /// The default of -1 tells a flag that was never stored from a stored 0.
        /// </summary>
        public int StoredFlag => Home.Engine.Prefs.GetInt("sleepingNow", -1);

        public void Dispose() => Home.Dispose();
    }

    [Fact]
    public void Lamp_off_puts_the_pet_to_sleep_paying_once_and_lamp_on_wakes_it_and_clears_the_wake_flag()
    {
        using var b = new Bedroom();
        var f = b.Home;

        f.Tap(b.Lamp);
        Assert.Equal(1, b.Sleep._isSleep);
        Assert.Equal(1, b.StoredFlag);
        Assert.Equal("SleepStart", f.State());
        Assert.True(b.Sleep.blackPanel!.ActiveSelf);
        Assert.True(b.Sleep.sleepMusic!.IsPlaying);
        Assert.False(b.Sleep.lampButton!.IsOn);
        // One point is paid by 1.05 s and a second by 26.05 s. The 30 s after waking are longer
        // than the gap between them, so an unchanged 2 shows that the payments have ended.
        f.Run.StepSeconds(1.05f);
        Assert.Equal(1, f.Experience);
        f.Run.StepSeconds(25f);
        Assert.Equal(2, f.Experience);
        Assert.Equal("sleeping", f.State());

        // Raised by hand first, so that the check for false below proves the lamp cleared it.
        b.Sounds.wakeUpFalse = true;
        f.Tap(b.Lamp);
        Assert.Equal(0, b.Sleep._isSleep);
        Assert.Equal(0, b.StoredFlag);
        Assert.Equal("StartisNotSleep", f.State());
        Assert.False(b.Sounds.wakeUpFalse);
        Assert.True(b.Sleep.lampButton.IsOn);
        Assert.False(b.Sleep.blackPanel.ActiveSelf);
        Assert.False(b.Sleep.sleepMusic.IsPlaying);
        f.Run.StepSeconds(30f);
        Assert.Equal(2, f.Experience);
    }

    /// <summary>
    /// Both rows end with the sleep flag at 0. Only the animation differs: a pet already marked as
    /// awake by itself is not given the wakeUp state again.
    /// </summary>
    [Theory]
    [InlineData(false, "wakeUp")]
    [InlineData(true, "sleeping")]
    public void The_toggle_wakes_with_wakeUp_unless_the_pet_woke_by_itself(bool wokeByItself, string state)
    {
        using var b = new Bedroom();
        var f = b.Home;
        b.Sleep.lampButton!.IsOn = false;
        Assert.Equal(1, b.Sleep._isSleep);
        Assert.True(b.TakeClick());
        f.Run.StepSeconds(2.5f);

        b.Sounds.wakeUpFalse = wokeByItself;
        b.Sleep.lampButton.IsOn = true;
        f.Run.Step();
        Assert.Equal(state, f.State());
        Assert.Equal(0, b.Sleep._isSleep);
        Assert.False(b.Sounds.wakeUpFalse);
        Assert.True(b.TakeClick());
        Assert.Equal(1, f.Experience);
    }

    [Fact]
    public void A_rested_pet_wakes_by_itself_through_its_clip_events()
    {
        using var b = new Bedroom();
        var f = b.Home;
        b.Sleep.lampButton!.IsOn = false;
        S_SleepManager.currentSleepLevel = 0.95f;

        f.Run.StepSeconds(6f);
        Assert.Equal("wakeUp 0", f.State());
        Assert.True(b.Sounds.wakeUpFalse);
        // Waking has two stages: after 6 s the wake-up clip plays while the flag still says
        // asleep, and by 8 s the flag, its stored copy and the toggle have followed.
        Assert.Equal(1, b.Sleep._isSleep);

        f.Run.StepSeconds(2f);
        Assert.Equal(0, b.Sleep._isSleep);
        Assert.Equal(0, b.StoredFlag);
        Assert.True(b.Sleep.lampButton.IsOn);
        Assert.False(b.Sounds.wakeUpFalse);
        Assert.Equal("StartisNotSleep", f.State());
    }

    [Fact]
    public void A_lamp_tap_is_ignored_while_the_bedroom_decoration_bar_is_open()
    {
        using var b = new Bedroom();
        // A newly created object is active, which is what makes the bar count as open. The stored
        // flag staying at -1 shows that the tap wrote nothing.
        b.Home.Hub.arrangmentBedRoom = new GameObject("ArrangmentBedRoom");
        b.Home.Tap(b.Lamp);
        Assert.Equal(0, b.Sleep._isSleep);
        Assert.Equal(-1, b.StoredFlag);
    }

    /// <summary>
    /// Sleep at 0.95 wakes the pet with the other meters at 0.5, while 0.9 with hunger and wc at
    /// 0.25 does not. The last two rows keep sleep at 0.5 and lower one other meter to 0.2, showing
    /// that either one is enough.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.5f, 0.5f, true)]
    [InlineData(0.9f, 0.25f, 0.25f, false)]
    [InlineData(0.5f, 0.5f, 0.2f, true)]
    [InlineData(0.5f, 0.2f, 0.5f, true)]
    public void The_wake_up_check_reads_sleep_hunger_and_wc(float sleep, float hunger, float wc, bool wakes)
    {
        using var b = new Bedroom();
        (S_SleepManager.currentSleepLevel, S_HungerManager.currentHungerLevel, S_WCManager.currentWcLevel) = (sleep, hunger, wc);
        // The check is called directly, with no sleep before it, so the result depends on the
        // three meters and not on the timing of clip events.
        b.Sounds.WakeUp();
        b.Home.Run.Step();
        Assert.Equal(wakes, b.Home.State() == "wakeUp 0");
        Assert.Equal(wakes, b.Sounds.wakeUpFalse);
    }
}
