using NWaves.Effects;
using NWaves.Filters.BiQuad;

namespace Vorna.Platform.Audio;

/// <summary>
/// Builds the talk-back voice mixer: six mono voice groups under a mono master, each group's chain giving the
/// repeated voice its character, and a pitch shifter on the master that the recording room's sliders drive.
/// <para>Layout:</para>
/// <list type="bullet">
/// <item>"Master": <see cref="PitchShifterEffect"/> (bypassed at its neutral factor 1, frame 2048), exposed as
/// <see cref="PitchParameter"/> (factor 0.5..2) and <see cref="FftParameter"/> (frame size 256..4096); its volume is
/// exposed as <see cref="VolumeParameter"/> (dB).</item>
/// <item>"Normal": no effect. "Alien": up a little, with vibrato and tremolo warble. "Baby": up, with a bright
/// presence boost. "Helium": an octave up, brightened. "Horror": down, with more bass and a long echo. "Robotic":
/// NWaves' robot effect (flat phases give a monotone buzz at rate / 256 Hz) through a short metallic comb echo.
/// The fixed voice shifts use <see cref="DelayLinePitchShifterEffect"/>: the phase vocoder costs too much to run in
/// every voice group as well as on the master; the other stages are NWaves effects and filters.</item>
/// <item>Latency: the voice groups' shifters delay by about 25 ms, the robot by 1024 frames (23 ms at 44.1 kHz); the
/// master's shifter, when on, adds frame size minus an eighth (about 41 ms at 2048).</item>
/// </list>
/// </summary>
public static class TalkBackMixer
{
    /// <summary>Name of the mixer.</summary>
    public const string MixerName = "VoiceMixer";

    /// <summary>Exposed pitch factor of the master's shifter.</summary>
    public const string PitchParameter = "PitchShifter";

    /// <summary>Exposed frame size of the master's shifter.</summary>
    public const string FftParameter = "FFTShifter";

    /// <summary>Exposed master volume in dB.</summary>
    public const string VolumeParameter = "Volume";

    /// <summary>Pitch factor at which the master's shifter is off.</summary>
    public const float NeutralPitch = 1f;

    /// <summary>Frame size of the master's shifter at rest.</summary>
    public const int NeutralFftSize = 2048;

    /// <summary>Group of the unchanged voice.</summary>
    public const string Normal = "Normal";

    /// <summary>Group of the alien voice.</summary>
    public const string Alien = "Alien";

    /// <summary>Group of the baby voice.</summary>
    public const string Baby = "Baby";

    /// <summary>Group of the helium voice.</summary>
    public const string Helium = "Helium";

    /// <summary>Group of the horror voice.</summary>
    public const string Horror = "Horror";

    /// <summary>Group of the robotic voice.</summary>
    public const string Robotic = "Robotic";

    private const float VoiceShiftWindowSec = 0.05f;
    private const float AlienPitch = 1.3f;
    private const float AlienVibratoHz = 6.5f;
    private const float AlienVibratoWidthSec = 0.004f;
    private const float AlienTremoloHz = 8f;
    private const float AlienTremoloDepth = 0.5f;
    private const float BabyPitch = 1.6f;
    private const float BabyPresenceHz = 2500f;
    private const float BabyPresenceDb = 6f;
    private const float HeliumPitch = 2f;
    private const float HeliumShelfHz = 4000f;
    private const float HeliumShelfDb = 4f;
    private const float HorrorPitch = 0.6f;
    private const float HorrorBassHz = 250f;
    private const float HorrorBassDb = 5f;
    private const float HorrorEchoSec = 0.22f;
    private const float HorrorEchoFeedback = 0.45f;
    private const float HorrorEchoWet = 0.8f;
    private const int RobotHop = 256;
    private const int RobotFftSize = 1024;
    private const float RobotCombSec = 0.006f;
    private const float RobotCombFeedback = 0.5f;
    private const float FilterTailSec = 0.05f;

    /// <summary>The six voice groups, in the order of the voice buttons.</summary>
    public static IReadOnlyList<string> VoiceGroups { get; } = [Normal, Alien, Baby, Helium, Horror, Robotic];

    /// <summary>Adds the talk-back mixer to <paramref name="system"/> and returns it.</summary>
    public static AudioMixer Create(AudioSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        var rate = system.OutputRate;
        var mixer = system.CreateMixer(MixerName, masterChannels: 1);
        var shifter = new PitchShifterEffect("PitchShifter", rate, 1, NeutralPitch, NeutralFftSize);
        mixer.Master.AddEffect(shifter);
        mixer.ExposeEffectParameter(PitchParameter, shifter, PitchShifterEffect.PitchParameter);
        mixer.ExposeEffectParameter(FftParameter, shifter, PitchShifterEffect.FftSizeParameter);
        mixer.ExposeGroupVolume(VolumeParameter, mixer.Master);

        mixer.CreateGroup(Normal, channels: 1);
        AddChain(mixer.CreateGroup(Alien, channels: 1),
            Shift("AlienPitch", rate, AlienPitch),
            Online("AlienVibrato", () => new VibratoEffect(rate, AlienVibratoHz, AlienVibratoWidthSec), Frames(rate, AlienVibratoWidthSec), Frames(rate, 2 * AlienVibratoWidthSec)),
            Online("AlienTremolo", () => new TremoloEffect(rate, AlienTremoloDepth, AlienTremoloHz, AlienTremoloDepth), 0, 0));
        AddChain(mixer.CreateGroup(Baby, channels: 1),
            Shift("BabyPitch", rate, BabyPitch),
            Online("BabyPresence", () => new PeakFilter(BabyPresenceHz / rate, 1, BabyPresenceDb), 0, Frames(rate, FilterTailSec)));
        AddChain(mixer.CreateGroup(Helium, channels: 1),
            Shift("HeliumPitch", rate, HeliumPitch),
            Online("HeliumShelf", () => new HighShelfFilter(HeliumShelfHz / rate, 0.707, HeliumShelfDb), 0, Frames(rate, FilterTailSec)));
        AddChain(mixer.CreateGroup(Horror, channels: 1),
            Shift("HorrorPitch", rate, HorrorPitch),
            Online("HorrorBass", () => new LowShelfFilter(HorrorBassHz / rate, 0.707, HorrorBassDb), 0, Frames(rate, FilterTailSec)),
            Online("HorrorEcho", () => new EchoEffect(rate, HorrorEchoSec, HorrorEchoFeedback) { Wet = HorrorEchoWet }, 0, EchoTail(rate, HorrorEchoSec, HorrorEchoFeedback)));
        AddChain(mixer.CreateGroup(Robotic, channels: 1),
            Online("Robot", () => new RobotEffect(RobotHop, RobotFftSize), RobotFftSize, 2 * RobotFftSize),
            Online("RobotComb", () => new EchoEffect(rate, RobotCombSec, RobotCombFeedback), 0, EchoTail(rate, RobotCombSec, RobotCombFeedback)));
        return mixer;
    }

    private static void AddChain(AudioMixerGroup group, params IAudioEffect[] effects)
    {
        foreach (var effect in effects) group.AddEffect(effect);
    }

    private static DelayLinePitchShifterEffect Shift(string name, int rate, float pitch) => new(name, rate, 1, pitch, VoiceShiftWindowSec);

    private static OnlineFilterEffect Online(string name, Func<NWaves.Filters.Base.IOnlineFilter> create, int latency, int tail) =>
        new(name, 1, create, latency, tail);

    private static int Frames(int rate, float seconds) => (int)MathF.Ceiling(rate * seconds);

    // Frames until a feedback echo has decayed by 60 dB.
    private static int EchoTail(int rate, float delaySec, float feedback) =>
        Frames(rate, delaySec * MathF.Log(1e-3f) / MathF.Log(feedback) + delaySec);
}
