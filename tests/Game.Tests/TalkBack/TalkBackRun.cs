using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Audio;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;

namespace Vorna.Game.Tests.TalkBack;

/// <summary>
/// A fresh run of the real home scene with a scripted microphone at <see cref="Rate"/> Hz (or none) and a device
/// activity that holds the microphone permission unless told otherwise. "recorderOn" is stored as given before the
/// boot, so talk-back is on by default; the pet's idle then starts listening half a second in.
/// </summary>
internal sealed class TalkBackRun : IDisposable
{
    public const int Rate = 16000;
    public const string Device = "Test microphone";

    public TalkBackRun(float[]? signal = null, bool microphone = true, bool? permission = true, int? recorderOn = 1, PreferenceStore? prefs = null, bool repeat = false)
    {
        GameRun.ResetStatics();
        Prefs = prefs ?? PreferenceStore.InMemory(new Logger());
        if (recorderOn is { } on) Prefs.SetInt(PremisijeZaTalkinga.RecorderOnKey, on);
        Run = new HeadlessRun(GameRun.BuildList, content: ContentStore.BesideProgram(), prefs: Prefs);
        ActivityReceivers.InstallInto(ActivityFacade.Of(Run.Engine));
        Mic = new ScriptedMicrophone(microphone ? [Device] : [], Rate, Rate);
        Mic.SetSignal(signal ?? [], repeat);
        AudioModule.Of(Run.Engine).Microphone = Mic;
        if (permission is { } held) Run.Activity.Returns("HasAudioRecordingPremission", held);
    }

    public HeadlessRun Run { get; }
    public PreferenceStore Prefs { get; }
    public ScriptedMicrophone Mic { get; }
    public Engine Engine => Run.Engine;

    public SceneManager Controller => SceneManager.Instance ?? throw new InvalidOperationException("No talk-back controller.");
    public AudioRecorder Recorder => Controller.recorder!;
    public AudioPlayer Player => Controller.player!;
    public AudioSource UiSource => AudioUiManager.instance!._src!;
    public SingletonVorna Pet => SingletonVorna.Instance!;

    public string Layer(int layer) => Pet.anim!.GetCurrentAnimatorStateInfo(layer).Name;

    public IEnumerable<string> Warnings => Run.Log.History().Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>Boots "Main" and runs its first frame.</summary>
    public TalkBackRun Boot()
    {
        Run.Boot("Main");
        Run.Step();
        return this;
    }

    /// <summary>Steps frame by frame until the condition holds; false when it did not within the time given.</summary>
    public bool StepUntil(Func<bool> condition, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Run.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Run.Step();
        }
        return condition();
    }

    public void Dispose() => Run.Dispose();
}
