using Vorna.Platform.Activity;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Activity;

/// <summary>
/// A booted scene with a scripted host behind the facade. Objects: "Ads" (receiver, allowed: Watched), "Other"
/// (receiver, not allowed), "Sleeper" (receiver, allowed: Watched, inactive). Only "Ads" journals its updates.
/// </summary>
internal sealed class ActivityFixture : IDisposable
{
    public ActivityFixture(bool onDevice = true)
    {
        Host.IsOnDevice = onDevice;
        Facade = ActivityFacade.Of(Run.Engine);
        Facade.RegisterReceiver("Ads", "Watched");
        Facade.RegisterReceiver("Sleeper", "Watched");
        Facade.RegisterReceiver("Gone", "Watched");
        Run.BootWith(_ =>
        {
            Ads = Add("Ads");
            Add("Other");
            Add("Sleeper").GameObject.SetActive(false);
        });
    }

    public HeadlessRun Run { get; } = new();
    public ScriptedActivity Host => Run.Activity;
    public ActivityFacade Facade { get; }
    public List<string> Journal { get; } = [];
    public AnswerReceiver Ads { get; private set; } = null!;

    /// <summary>The journal without the update lines.</summary>
    public IEnumerable<string> Answers => Journal.Where(l => !l.StartsWith("update@", StringComparison.Ordinal));

    private AnswerReceiver Add(string name)
    {
        var receiver = new GameObject(name).AddComponent<AnswerReceiver>();
        receiver.Journal = Journal;
        receiver.JournalUpdates = name == "Ads";
        return receiver;
    }

    public void Dispose() => Run.Dispose();
}
