/*
 * Times one mixed block of audio and restates the result as a multiple of real time. Setup starts
 * sixteen looping voices in the group under test and mixes past the beginning, so the benchmark
 * method only pulls one block into a reused buffer. The nested config adds a column that converts
 * the mean time per operation, which holds only while one operation mixes one block at this
 * class's rate.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Vorna.Platform.Audio;

namespace Vorna.Bench;

/// <summary>
/// Sixteen looping voices through one talk-back voice group into a 1024-frame stereo pull, with the master's pitch
/// shifter off (1) or on (1.5). The "RealTime" column is audio seconds mixed per CPU second.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RealTimeConfig))]
public class AudioBench
{
    private const int Voices = 16;
    private const int Rate = 44100;
    private readonly float[] _buffer = new float[AudioSystem.BlockFrames * AudioSystem.OutputChannels];
    private AudioSystem _system = null!;

    [Params("Normal", "Alien", "Baby", "Helium", "Horror", "Robotic")]
    public string Group { get; set; } = "Normal";

    [Params(1f, 1.5f)]
    public float MasterPitch { get; set; } = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _system = new AudioSystem(Rate);
        var mixer = TalkBackMixer.Create(_system);
        mixer.SetFloat(TalkBackMixer.PitchParameter, MasterPitch);
        var samples = new float[Rate];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.05f * MathF.Sin(2 * MathF.PI * (200 + 50 * (i % 7)) * i / Rate);
        for (var v = 0; v < Voices; v++)
        {
            var voice = _system.CreateVoice();
            // Clip rate and pitch both rise with v, so the voices advance at different speeds:
            // voice 0 at 16000 * 0.8 = 12800 samples a second, voice 15 at 31000 * 1.55 = 48050.
            voice.Clip = AudioClip.FromSamples("voice" + v, samples, 1, 16000 + 1000 * v);
            voice.Loop = true;
            voice.Pitch = 0.8f + 0.05f * v;
            voice.OutputGroup = mixer.FindGroup(Group);
            voice.Play();
        }

        // Fifty blocks are about 1.16 s of audio, mixed here so that start-up work stays out of
        // the timing.
        for (var i = 0; i < 50; i++) _system.Mix(_buffer);
    }

    [Benchmark]
    public int Mix1024() => _system.Mix(_buffer);

    internal sealed class RealTimeConfig : ManualConfig
    {
        public RealTimeConfig() => AddColumn(new RealTimeColumn());
    }

    private sealed class RealTimeColumn : IColumn
    {
        public string Id => nameof(RealTimeColumn);
        public string ColumnName => "RealTime";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Audio seconds mixed per CPU second";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var meanNs = summary[benchmarkCase]?.ResultStatistics?.Mean;
            // A missing report, missing statistics, zero and NaN all fail this pattern and show a
            // dash.
            if (meanNs is not > 0) return "-";
            // One block lasts 1024 / 44100 s, about 23.2 ms, so a mean of 0.5 ms shows as 46x.
            var audioNs = 1e9 * AudioSystem.BlockFrames / Rate;
            return $"{audioNs / meanNs.Value:F0}x";
        }

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;
    }
}
