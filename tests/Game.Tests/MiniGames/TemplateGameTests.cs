/*
 * Runs a small template game headless and checks how a lost run turns into a second chance or a
 * final game over, how the back key pauses and leaves, and how stored sound settings apply. Each
 * test builds a Probe, which boots a scene with the controller, its panels and two audio sources,
 * then calls the game or presses keys and advances time by hand. ProbeGame answers the template's
 * hooks with counters and a flag that the tests read. The video flags and happiness level are
 * static, so Probe calls GameRun.ResetStatics before it builds the run.
 */
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.Scenes;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The template controller every template game stands on, through a small game with a second chance.</summary>
public class TemplateGameTests
{
    // A game whose run is a flag: the second chance freezes it, a watched video goes on with it.
    private sealed class ProbeGame : TemplateGame
    {
        public GameObject? mainMenu;
        public bool gameOn;
        public int FinalGameOvers, Continues, Freezes;

        protected override GameObject? StartPanel => mainMenu;
        protected override string StartTag => "Snake";
        /// <summary>
        /// The leave test expects exactly this tag among the recorded calls; the comparison is
        /// case-sensitive, so StartTag's "Snake" would not match.
        /// </summary>
        protected override string? HomeTag => "snake";
        protected override string? ContinueTag => "snake";
        /// <summary>
        /// The template reads and writes gameOn through this property, which lets the pause test
        /// watch it go false on pause and true again on resume.
        /// </summary>
        protected override bool RunFlag { get => gameOn; set => gameOn = value; }
        protected override void OnStartGame() => gameOn = true;
        protected override void FreezeRun() => Freezes++;
        protected override void ContinueRun() => Continues++;

        protected override void OnFinalGameOver()
        {
            FinalGameOvers++;
            gameOn = false;
            Show(gameMenu, false);
            Show(gameOverMenu, true);
            FinishRun();
        }
    }

    private sealed class Probe : IDisposable
    {
        /// <summary>
        /// The order matters: statics are reset first, preferences are stored before Boot so the
        /// controller starts with them, and Game is null until the scene has been built.
        /// </summary>
        public Probe(Action<PreferenceStoreSetup>? prefs = null)
        {
            GameRun.ResetStatics();
            Run = new HeadlessRun([new SceneDefinition("Menu", static _ => { }), new SceneDefinition("Menu2", static _ => { }), new SceneDefinition("MiniGame", static _ => { }), new SceneDefinition("Probe", Build)]);
            prefs?.Invoke(new PreferenceStoreSetup(Run));
            Run.Boot("Probe");
            Run.Step();
        }

        public HeadlessRun Run { get; }
        public ProbeGame Game { get; private set; } = null!;

        private void Build(Scene scene)
        {
            var canvas = UiObject.CreateCanvas();
            GameObject Panel(string name, bool active)
            {
                var panel = UiObject.Create(name, canvas.Transform);
                panel.SetActive(active);
                return panel;
            }
            var go = new GameObject("Controller");
            var effects = go.AddComponent<AudioSource>();
            var music = go.AddComponent<AudioSource>();
            // 4410 mono samples at 44100 a second make 0.1 s of silence, enough of a clip for the
            // sound test to read IsPlaying.
            music.Clip = AudioClip.FromSamples("music", new float[4410], 1, 44100);
            // The sources and panels are assigned only after AddComponent returns, so nothing the
            // controller runs inside that call can use them.
            Game = go.AddComponent<ProbeGame>();
            Game.effectsAsrc = effects;
            Game.musicAsrc = music;
            Game.mainMenu = Panel("MainMenu", true);
            Game.gameMenu = Panel("GameMenu", false);
            Game.exitMenu = Panel("ExitMenu", false);
            Game.gameOverMenu = Panel("GameOverMenu", false);
            Game.secondChanceMenu = Panel("SecondChance", false);
            Game.secondChanceFill = UiObject.Create("Fill", Game.secondChanceMenu.Transform).AddComponent<Image>();
        }

        public bool Offer => Game.secondChanceMenu!.ActiveSelf;
        /// <summary>
        /// The query is lazy: it filters the recorded calls when enumerated, so it sees what was
        /// recorded up to that moment.
        /// </summary>
        public IEnumerable<string?> Calls(string method) => Run.Activity.Calls.Where(c => c.Method == method).Select(c => c.Argument);
        public void Dispose() => Run.Dispose();
    }

    private sealed record PreferenceStoreSetup(HeadlessRun Run)
    {
        public void Set(string key, int value) => Run.Prefs.SetInt(key, value);
    }

    [Fact]
    public void Without_a_video_a_lost_run_ends_at_once_as_one_final_game_over_and_raises_happiness()
    {
        using var probe = new Probe();
        probe.Game.StartGame();
        probe.Game.GameOver();
        probe.Run.Step();
        Assert.Equal(1, probe.Game.FinalGameOvers);
        Assert.True(probe.Game.usedSecondChance);
        Assert.False(probe.Offer);
        Assert.Equal(0.1f, S_HappinesManager.currentHappinesLevel, 4);

        // A second loss report of the same run changes nothing; a second run adds 0.1 again.
        probe.Game.GameOver();
        Assert.Equal(1, probe.Game.FinalGameOvers);
        probe.Game.Replay();
        probe.Game.GameOver();
        probe.Run.Step();
        Assert.Equal(2, probe.Game.FinalGameOvers);
        // Reads the stored level, not the static one, so this also proves the value is saved: 0.1
        // from each of two runs.
        Assert.Equal(0.2f, probe.Run.Prefs.GetFloat("lastHappinesLevel"), 4);
    }

    [Fact]
    public void With_a_video_and_no_touch_the_offer_counts_down_three_seconds_then_the_run_ends()
    {
        using var probe = new Probe();
        probe.Game.StartGame();
        adsOrvel.IMA_rewardVideo = true;
        probe.Game.GameOver();
        probe.Run.Step();
        Assert.True(probe.Offer);
        Assert.Equal(1, probe.Game.Freezes);
        probe.Run.StepSeconds(1.5f);
        // Half of the three seconds has passed, so the fill stands near 0.5; the margin absorbs
        // whole-frame steps.
        Assert.InRange(probe.Game.secondChanceFill!.FillAmount, 0.45f, 0.55f);
        Assert.Equal(0, probe.Game.FinalGameOvers);

        // The back key while the offer shows neither pauses nor re-arms the run.
        probe.Run.PressKey(Key.Escape);
        Assert.False(probe.Game.exitMenu!.ActiveSelf);
        Assert.Equal(1f, probe.Run.Engine.Time.TimeScale);

        // 1.5 s and 1.6 s make 3.1 s, just past the end of the offer.
        probe.Run.StepSeconds(1.6f);
        Assert.False(probe.Offer);
        Assert.Equal(1, probe.Game.FinalGameOvers);
    }

    /// <summary>
    /// Watched gives one continue and no final game over; unwatched gives the reverse. The last
    /// assertion expects 1 in both cases: after a continue the second loss supplies it, while
    /// without one the run has already ended and the repeated report adds nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void Continue_asks_for_the_video_and_its_flag_one_second_later_decides_the_run(bool watched, int continues, int finals)
    {
        using var probe = new Probe();
        probe.Game.StartGame();
        adsOrvel.IMA_rewardVideo = true;
        probe.Game.GameOver();
        probe.Run.Step();
        probe.Game.Continue();
        Assert.False(probe.Offer);
        // The flag is read about a second after Continue, so setting it here, before time
        // advances, is early enough to decide the outcome.
        adsOrvel.didFinishWatchingVideo = watched;
        probe.Run.StepSeconds(1.1f);
        Assert.Equal(continues, probe.Game.Continues);
        Assert.Equal(finals, probe.Game.FinalGameOvers);

        // One second chance per run: the next loss is final.
        adsOrvel.IMA_rewardVideo = true;
        probe.Game.GameOver();
        probe.Run.Step();
        Assert.False(probe.Offer);
        Assert.Equal(1, probe.Game.FinalGameOvers);
    }

    [Fact]
    public void Continue_pressed_as_the_countdown_ends_wins_and_no_final_game_over_follows_it()
    {
        using var probe = new Probe();
        probe.Game.StartGame();
        adsOrvel.IMA_rewardVideo = true;
        probe.Game.GameOver();
        probe.Run.Step();
        // This leaves 0.02 s of the countdown. The 1.2 s stepped after Continue covers both the
        // moment it would have expired and the one-second wait for the video, so a countdown left
        // running would show up as a final game over.
        probe.Run.StepSeconds(2.98f);
        probe.Game.Continue();
        adsOrvel.didFinishWatchingVideo = true;
        probe.Run.StepSeconds(1.2f);
        Assert.Equal(0, probe.Game.FinalGameOvers);
        Assert.Equal(1, probe.Game.Continues);
        Assert.Equal(0f, S_HappinesManager.currentHappinesLevel);
    }

    [Fact]
    public void A_video_asked_for_at_time_scale_zero_still_comes_back_and_finishes_the_run()
    {
        using var probe = new Probe();
        probe.Game.StartGame();
        adsOrvel.IMA_rewardVideo = true;
        probe.Game.GameOver();
        probe.Run.Step();
        // A wait measured in scaled time would never end at scale zero. The watched flag stays
        // unset, so the expected result is a final game over, with the scale back at 1.
        probe.Run.Engine.Time.TimeScale = 0f;
        probe.Game.Continue();
        probe.Run.StepSeconds(1.2f);
        Assert.Equal(1f, probe.Run.Engine.Time.TimeScale);
        Assert.Equal(1, probe.Game.FinalGameOvers);
    }

    [Fact]
    public void The_back_key_pauses_resumes_leaves_and_on_the_game_over_panel_only_shows_the_pause()
    {
        using var probe = new Probe();
        probe.Game.StartGame();
        probe.Run.PressKey(Key.Escape);
        Assert.True(probe.Game.exitMenu!.ActiveSelf);
        Assert.Equal(0f, probe.Run.Engine.Time.TimeScale);
        Assert.False(probe.Game.gameOn);
        probe.Run.PressKey(Key.Escape);
        Assert.False(probe.Game.exitMenu.ActiveSelf);
        Assert.Equal(1f, probe.Run.Engine.Time.TimeScale);
        Assert.True(probe.Game.gameOn);

        probe.Game.GameOver();
        probe.Run.PressKey(Key.Escape);
        Assert.True(probe.Game.exitMenu.ActiveSelf);
        probe.Run.PressKey(Key.Escape);
        Assert.False(probe.Game.exitMenu.ActiveSelf);
        Assert.False(probe.Game.gameOn);

        // Puts the panels back by hand to the main menu state, where the back key leaves for
        // "MiniGame" instead of toggling the pause.
        probe.Game.gameOverMenu!.SetActive(false);
        probe.Game.mainMenu!.SetActive(true);
        probe.Run.PressKey(Key.Escape);
        probe.Run.Step();
        Assert.Equal("MiniGame", probe.Run.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(["snake"], probe.Calls("Darerod_Reklame"));
    }

    /// <summary>
    /// The numbers go into the off keys, so 1 silences and 0 lets sound through. The last case
    /// mutes the effects while the music plays, which shows that the two keys act independently.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(1, 0, false, false)]
    [InlineData(0, 1, true, true)]
    public void The_sound_keys_keep_the_music_off_and_mute_the_effects(int musicOn, int effectsOn, bool musicPlays, bool effectsMuted)
    {
        using var probe = new Probe(p =>
        {
            p.Set(TemplateGame.MusicOffKey, musicOn);
            p.Set(TemplateGame.EffectsOffKey, effectsOn);
        });
        Assert.Equal(musicPlays, probe.Game.musicAsrc!.IsPlaying);
        Assert.Equal(effectsMuted, probe.Game.effectsAsrc!.Mute);
    }
}
