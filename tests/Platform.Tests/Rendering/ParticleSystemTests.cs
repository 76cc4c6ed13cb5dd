/*
 * Runs particle systems in a headless engine and checks counts, play state and positions after
 * known amounts of game time. `Burst` configures most of the systems so that expected numbers
 * follow from simple arithmetic: 30 particles at time 0, a one-second life and a two-second
 * playback. Systems are created in the `BootWith` callback, and the tests then step frames before
 * asserting. `StopAtWake` is a helper component that stops its sibling system during wake-up.
 */
using System.Numerics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Rendering;

public sealed class ParticleSystemTests
{
    // A burst of 30 at time 0, no steady rate, every particle living exactly one second.
    private static ParticleSystem Burst(string name = "sparks", bool looping = false)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 30));
        // Life is shorter than the duration on purpose: between 1 s and 2 s a system has no
        // particles yet still counts as playing.
        ps.StartLifetime = 1f;
        ps.StartSpeed = new ParticleRange(1f, 2f);
        ps.Duration = 2f;
        ps.Looping = looping;
        return ps;
    }

    [Fact]
    public void A_burst_emits_its_count_and_the_particles_die_after_their_lifetime_of_game_time()
    {
        using var run = new HeadlessRun();
        ParticleSystem ps = null!;
        run.BootWith(_ =>
        {
            Scene3.Camera("Camera");
            ps = Burst();
        });

        run.Step();
        Assert.True(ps.IsPlaying);
        Assert.Equal(30, ps.ParticleCount);
        var billboards = RenderModule.Of(run.Engine).DrawList.Passes[0].Items.Single(i => i.Kind == DrawKind.Particles).Billboards;
        Assert.Equal(30, billboards.Count);

        // With time scale 0, three seconds of frames must not age anything, although the lifetime
        // is only one second.
        run.Engine.Time.TimeScale = 0f;
        run.StepSeconds(3f);
        Assert.Equal(30, ps.ParticleCount);

        run.Engine.Time.TimeScale = 1f;
        // The first step plus 0.9 s stays within the one-second life; 0.2 s more passes it, and a
        // further second passes the two-second duration.
        run.StepSeconds(0.9f);
        Assert.Equal(30, ps.ParticleCount);
        run.StepSeconds(0.2f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying); // the two-second playback is not over yet
        run.StepSeconds(1f);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void A_looping_system_bursts_again_each_loop_and_stop_ends_emission_but_not_live_particles()
    {
        using var run = new HeadlessRun();
        ParticleSystem ps = null!;
        run.BootWith(_ => ps = Burst(looping: true));

        run.StepSeconds(2.05f);
        Assert.Equal(30, ps.ParticleCount); // the first burst died at 1 s, the second came at 2 s

        ps.Stop();
        Assert.False(ps.IsPlaying);
        // The second burst is now about 0.55 s old, so its particles are still alive. Two seconds
        // later the time is about 4.55 s: a burst at the 4 s loop point would still be visible, so
        // a count of 0 shows that emission really ended.
        run.StepSeconds(0.5f);
        Assert.Equal(30, ps.ParticleCount);
        run.StepSeconds(2f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Rate_emission_carries_fractions_and_respects_the_particle_limit_and_the_emission_switch()
    {
        using var run = new HeadlessRun { FrameDelta = 0.1f };
        ParticleSystem ps = null!;
        run.BootWith(_ =>
        {
            ps = new GameObject("smoke").AddComponent<ParticleSystem>();
            ps.RateOverTime = 15f; // 1.5 per frame of 0.1 s
            ps.StartLifetime = 100f;
        });

        // Four frames at 1.5 give 6. Dropping the fraction in each frame would give 4.
        run.Step(4);
        Assert.Equal(6, ps.ParticleCount);

        ps.EmissionEnabled = false;
        run.Step(4);
        Assert.Equal(6, ps.ParticleCount);

        ps.MaxParticles = 10;
        // With 6 alive and a limit of 10, only 4 of the 25 are added. The explicit call works even
        // though the emission switch is off.
        ps.Emit(25);
        Assert.Equal(10, ps.ParticleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => ps.Emit(-1));
    }

    [Fact]
    public void Play_on_awake_plays_each_activation_unless_code_decides_first_and_deactivation_clears()
    {
        using var run = new HeadlessRun();
        ParticleSystem auto = null!, quiet = null!, stoppedAtWake = null!;
        run.BootWith(_ =>
        {
            auto = Burst("auto");
            quiet = Burst("quiet");
            quiet.PlayOnAwake = false;
            stoppedAtWake = Burst("stopped at wake");
            stoppedAtWake.GameObject.AddComponent<StopAtWake>();
        });

        run.Step();
        Assert.Equal((true, 30), (auto.IsPlaying, auto.ParticleCount));
        Assert.Equal((false, 0), (quiet.IsPlaying, quiet.ParticleCount));
        Assert.Equal((false, 0), (stoppedAtWake.IsPlaying, stoppedAtWake.ParticleCount));

        // Clearing happens inside `SetActive`, as no frame runs before the assertion. Reactivation
        // then starts a new playback, and its burst shows after the next step.
        auto.GameObject.SetActive(false);
        Assert.Equal((false, 0), (auto.IsPlaying, auto.ParticleCount));
        auto.GameObject.SetActive(true);
        run.Step();
        Assert.Equal((true, 30), (auto.IsPlaying, auto.ParticleCount));

        quiet.Play();
        // Pausing before any frame has run holds back the burst due at time 0, so five steps emit
        // nothing and it comes only after `Play` resumes.
        quiet.Pause();
        run.Step(5);
        Assert.True(quiet.IsPaused);
        Assert.Equal(0, quiet.ParticleCount);
        quiet.Play();
        run.Step();
        Assert.Equal(30, quiet.ParticleCount);
    }

    [Fact]
    public void Local_particles_follow_their_object_and_world_particles_stay_behind()
    {
        using var run = new HeadlessRun();
        ParticleSystem local = null!, world = null!;
        run.BootWith(_ =>
        {
            local = Burst("local");
            world = Burst("world");
            world.SimulationSpace = ParticleSimulationSpace.World;
            foreach (var ps in new[] { local, world })
            {
                // Zero speed and zero radius keep particles exactly at the emission point, which
                // allows exact comparison below.
                ps.StartSpeed = 0f;
                ps.ShapeRadius = 0f;
            }
        });
        run.Step();

        // Both objects move after emission and no step follows, so the positions read next differ
        // only by simulation space. Results are in world coordinates: the local particle at its
        // object's origin reads (3, 0, 0), the world one stays at (0, 0, 0).
        local.Transform.Position = new Vector3(3, 0, 0);
        world.Transform.Position = new Vector3(3, 0, 0);
        var positions = new Vector3[30];

        local.GetParticlePositions(positions);
        Assert.All(positions, p => Assert.Equal(new Vector3(3, 0, 0), p));
        world.GetParticlePositions(positions);
        Assert.All(positions, p => Assert.Equal(Vector3.Zero, p));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Every call builds and disposes its own engine with seed 7, so equal results cannot come
        // from state left in a shared run.
        Vector3[] Run()
        {
            using var run = new HeadlessRun(seed: 7);
            ParticleSystem ps = null!;
            run.BootWith(_ => ps = Burst());
            run.Step(10);
            var positions = new Vector3[30];
            ps.GetParticlePositions(positions);
            return positions;
        }

        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Must sit on the same object as a `ParticleSystem`. Its `Stop` during wake-up counts as a
    /// decision by code, so play on awake must not start the system afterwards.
    /// </summary>
    private sealed class StopAtWake : Behaviour
    {
        protected internal override void Awake() => GetComponent<ParticleSystem>()!.Stop();
    }
}
