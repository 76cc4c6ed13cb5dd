using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Input;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>
/// A fresh headless run of the real game (statics reset, the game's build list, the shipped Content) booted straight
/// into an arcade scene, with scripted input at a fixed frame time. Acceptance tests and the arcade benchmark use it.
/// </summary>
internal sealed class ArcadeRun : IDisposable
{
    public static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    private readonly Vector3[] _corners = new Vector3[4];

    public ArcadeRun(float frameDelta = 1f / 60f, PreferenceStore? prefs = null, int seed = 12345)
    {
        GameRun.ResetStatics();
        Prefs = prefs ?? PreferenceStore.InMemory(new Logger());
        Run = new HeadlessRun(GameRun.BuildList, seed, ContentStore.BesideProgram(), Monday, Prefs) { FrameDelta = frameDelta };
        ActivityReceivers.InstallInto(Platform.Activity.ActivityFacade.Of(Engine));
    }

    public HeadlessRun Run { get; }
    public PreferenceStore Prefs { get; }
    public Engine Engine => Run.Engine;

    /// <summary>The loaded scene's name.</summary>
    public string Scene => Engine.Scenes.ActiveScene.Name;

    /// <summary>Boots a scene and runs its first frame (the starts).</summary>
    public ArcadeRun Boot(string scene)
    {
        // As the desktop does: a landscape scene gets a landscape screen.
        if (Engine.Scenes.BuildList.FirstOrDefault(d => d.Name == scene)?.Orientation == Platform.Scenes.SceneOrientation.Landscape)
            Engine.Screen.SetSize(Platform.Screen.PortraitHeight, Platform.Screen.PortraitWidth);
        Run.Boot(scene);
        Run.Step();
        return this;
    }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1) => Run.Step(frames);

    /// <summary>Runs frames for about the given seconds of frame time.</summary>
    public void Seconds(float seconds) => Run.StepSeconds(seconds);

    /// <summary>An active object by its path or name.</summary>
    public GameObject Object(string path) => Engine.Find(path) ?? throw new InvalidOperationException($"No active object '{path}' in '{Scene}'.");

    /// <summary>The screen centre of an interface object.</summary>
    public Vector2 ScreenCentre(string path)
    {
        Object(path).Rect().GetWorldCorners(_corners);
        var c = (_corners[0] + _corners[2]) / 2f;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Taps an interface object where the player would: the middle of its rectangle on screen.</summary>
    public void Tap(string path) => Run.Tap(ScreenCentre(path));

    /// <summary>Taps a screen point.</summary>
    public void TapAt(Vector2 at) => Run.Tap(at);

    /// <summary>Holds the pointer down at a point for some seconds, then lets go (the release frame runs too).</summary>
    public void Hold(Vector2 at, float seconds)
    {
        Run.Input.Press(at);
        Run.StepSeconds(seconds);
        Run.Input.Release();
        Run.Step();
    }

    /// <summary>A swipe from one screen point to another over a few frames.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 4) => Run.Drag(from, to, frames);

    /// <summary>Presses and releases a key in the next frame.</summary>
    public void Key(Key key) => Run.PressKey(key);

    /// <summary>True when the object of that path or name is active.</summary>
    public bool Shows(string path) => Engine.Find(path) is { ActiveInHierarchy: true };

    /// <summary>The placement tags of the interstitials asked for so far.</summary>
    public IEnumerable<string?> Interstitials => Run.Activity.Calls.Where(c => c.Method == "Darerod_Reklame").Select(c => c.Argument);

    /// <summary>The pending arcade coins.</summary>
    public int Pending => Prefs.GetInt("MoneyMiniGame", 0);

    /// <summary>Marks a rewarded video ready, as the activity's answer would.</summary>
    public static void VideoReady() => adsOrvel.IMA_rewardVideo = true;

    /// <summary>From now on the activity has a video ready: it answers every query with "ready" in the next frame.</summary>
    public void VideosReady()
    {
        VideoReady();
        Run.Activity.AnswersWith("ImaLiVideoReward", ServicesObject.Name, "IzAS_statusRewardVideo", static _ => "");
    }

    /// <summary>From now on the player watches every rewarded video to its end: the activity answers each show with its tag.</summary>
    public void WatchesVideos() =>
        Run.Activity.AnswersWith("ShowRewardVide0", ServicesObject.Name, "IzAS_OdgledaoVideo", static tag => tag ?? "");

    public IEnumerable<string> Errors => Run.Errors;

    public void Dispose() => Run.Dispose();
}
