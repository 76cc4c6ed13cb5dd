using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Content;
using Vorna.Platform.Testing;

namespace Vorna.Game.Tests.Start;

/// <summary>
/// A fresh run of the real game from the splash, with the game's activity receivers installed. The profile counts as
/// one past the tutorial (the splash goes home) unless <c>firstStart</c> is asked for.
/// </summary>
internal sealed class StartRun : IDisposable
{
    public StartRun(bool continueAnswered = true, bool onDevice = true, bool firstStart = false)
    {
        GameRun.ResetStatics();
        Run = new HeadlessRun(GameRun.BuildList, content: ContentStore.BesideProgram());
        if (!firstStart) FirstStart.MarkDone(Run.Prefs);
        ActivityReceivers.InstallInto(ActivityFacade.Of(Run.Engine));
        Run.Activity.IsOnDevice = onDevice;
        if (continueAnswered) Run.Activity.AnswersWith("prikaziContinue", ActivityReceivers.SplashObject, "nastaviContinueIzAS", _ => "");
    }

    public HeadlessRun Run { get; }
    public Engine Engine => Run.Engine;
    public string Scene => Engine.Scenes.ActiveScene.Name;

    public StartRun Boot(string scene = SplashScene.Name)
    {
        Run.Boot(scene);
        return this;
    }

    /// <summary>Steps until the active scene is <paramref name="scene"/>; the number of frames it took.</summary>
    public int StepUntil(string scene, int limit = 2000)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (Scene == scene) return frames;
            Run.Step();
        }
        throw new Xunit.Sdk.XunitException($"'{scene}' not reached in {limit} frames; still in '{Scene}'.");
    }

    public int CallsOf(string method) => Run.Activity.Calls.Count(c => c.Method == method);

    public void Dispose() => Run.Dispose();
}
