/*
 * Measures the engine's per-frame overhead with many small behaviours. Setup boots a headless run,
 * adds the objects and steps past their start, after which each operation advances the same run by
 * one frame. The bodies only add to a number, so the cost is mostly dispatch, timers and routines.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Vorna.Platform;
using Vorna.Platform.Testing;

namespace Vorna.Bench;

/// <summary>One frame of a scene with 1,000 behaviours that each update, run a routine and hold a repeating call.</summary>
[MemoryDiagnoser]
public class FrameBench : IDisposable
{
    private HeadlessRun _run = null!;

    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// Shared by all instances, so the routine creates no wait object per round.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.05f);
        public float Sum;

        protected internal override void Start()
        {
            StartCoroutine(Spin());
            // Tick is found by name, so it has no direct caller.
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        }

        protected internal override void Update() => Sum += Time.DeltaTime;

        private IEnumerator Spin()
        {
            while (true)
            {
                yield return null;
                Sum += 1f;
                yield return Pause;
            }
        }

        private void Tick() => Sum -= 1f;
    }

    [GlobalSetup]
    public void Setup()
    {
        _run = new HeadlessRun();
        _run.BootWith(_ =>
        {
            for (var i = 0; i < 1000; i++) new GameObject($"Busy{i}").AddComponent<Busy>();
        });
        _run.Step(120);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _run.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Frame() => _run.Step();
}
