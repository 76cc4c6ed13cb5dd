using System.Diagnostics;
using Vorna.Desktop.Activity;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Scenes;
using Vorna.Platform.Testing;

namespace Vorna.Desktop.Tests.Activity;

/// <summary>
/// An engine with the desktop activity behind the facade, stepped the way the main loop does (the activity's
/// <see cref="DesktopActivity.BeforeFrame"/> right before every step), in a temporary pictures and state folder.
/// Scene: one object per answer receiver, each journalling what it receives, plus "Game", which journals its
/// updates with the time scale and runs <see cref="OnUpdate"/>; <see cref="OnAnswer"/> runs inside each answer.
/// </summary>
internal sealed class ActivityFixture : IDisposable
{
    public static readonly DateTimeOffset Now = new(2026, 3, 4, 5, 6, 7, 89, TimeSpan.Zero);

    private readonly ManualClock _clock = new();
    private readonly FixedTime _time = new(Now);

    public ActivityFixture(Func<DesktopActivitySettings, DesktopActivitySettings>? settings = null, DesktopOs os = DesktopOs.Linux)
    {
        Root = Path.Combine(Path.GetTempPath(), "vorna-activity-" + Guid.NewGuid().ToString("N"));
        var basic = new DesktopActivitySettings { PicturesFolder = Path.Combine(Root, "Pictures"), StateFolder = Path.Combine(Root, "State"), InterstitialInterval = TimeSpan.Zero };
        Settings = settings?.Invoke(basic) ?? basic;
        Engine = new Engine(new EngineOptions { Clock = _clock, Log = Log, Seed = 1, Content = new ContentStore(null) });
        Engine.Input.Source = Input;
        Activity = new DesktopActivity(Settings, Log, Opener, _time, os);
        Facade = Engine.AddModule(new ActivityFacade(Activity));
        ActivityReceivers.InstallInto(Facade);
        Engine.Scenes.SetBuildList([new SceneDefinition("Test", _ =>
        {
            foreach (var name in ActivityReceivers.All.Select(r => r.Object).Distinct()) Receiver(name);
            Receiver("Game").JournalUpdates = true;
        })]);
        Engine.Boot("Test");
    }

    public string Root { get; }
    public DesktopActivitySettings Settings { get; }
    public Logger Log { get; } = new();
    public ScriptedInput Input { get; } = new();
    public FakeOpener Opener { get; } = new();
    public Engine Engine { get; }
    public DesktopActivity Activity { get; }
    public ActivityFacade Facade { get; }
    public ActivityOverlay Overlay => Activity.Overlay;
    public List<string> Journal { get; } = [];
    public Action? OnUpdate { get; set; }
    public Action<string, string>? OnAnswer { get; set; }

    /// <summary>The journal without the update lines.</summary>
    public IEnumerable<string> Answers => Journal.Where(l => !l.StartsWith("Game.update", StringComparison.Ordinal));

    public int Frame => Engine.Time.FrameCount;

    /// <summary>Runs frames of 1/60 s as the main loop does.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(1.0 / 60.0);
            Activity.BeforeFrame(Engine.Time);
            Engine.Step();
        }
    }

    /// <summary>A press and release at one point, between frames, as the window reports a click.</summary>
    public (bool Press, bool Release) Click(System.Numerics.Vector2 at) =>
        (Overlay.HandlePointer(at, pressed: true, released: false), Overlay.HandlePointer(at, pressed: false, released: true));

    public bool Warned(string text) => Log.Contains(LogLevel.Warning, text);

    public string[] Files(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!] : [];

    private AnswerJournal Receiver(string name)
    {
        var receiver = new GameObject(name).AddComponent<AnswerJournal>();
        receiver.Fixture = this;
        return receiver;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }

    /// <summary>A clock for the analytics stamps.</summary>
    private sealed class FixedTime(DateTimeOffset start) : TimeProvider
    {
        public TimeSpan Elapsed { get; set; }

        public override DateTimeOffset GetUtcNow() => start + Elapsed;
    }

    /// <summary>Moves the activity's wall clock forward.</summary>
    public void PassTime(TimeSpan by) => _time.Elapsed += by;
}

/// <summary>An opener that records what it was asked to start, or throws when told to.</summary>
internal sealed class FakeOpener : ILinkOpener
{
    public List<ProcessStartInfo> Started { get; } = [];
    public Exception? Failure { get; set; }

    public void Launch(ProcessStartInfo start)
    {
        if (Failure is not null) throw Failure;
        Started.Add(start);
    }
}
