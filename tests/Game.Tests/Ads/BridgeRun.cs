using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Testing;

namespace Vorna.Game.Tests.Ads;

/// <summary>
/// A fresh run of one small scene that holds the ads bridge on an object named "adsOrvel", with the bridge's answers
/// allowed through the facade, plus whatever the test builds beside it.
/// </summary>
internal sealed class BridgeRun : IDisposable
{
    public BridgeRun(Action? build = null)
    {
        GameRun.ResetStatics();
        Run = new HeadlessRun();
        var facade = ActivityFacade.Of(Run.Engine);
        foreach (var method in new[] { "IzAS_statusRewardVideo", "IzAS_OdgledaoVideo" }) facade.RegisterReceiver("adsOrvel", method);
        Run.BootWith(_ =>
        {
            Bridge = new GameObject("adsOrvel").AddComponent<adsOrvel>();
            build?.Invoke();
        });
        Run.Step();
    }

    public HeadlessRun Run { get; }
    public adsOrvel Bridge { get; private set; } = null!;
    public ScriptedActivity Activity => Run.Activity;

    /// <summary>The activity reports a watched video with that tag; it is delivered at the start of the next frame.</summary>
    public void Watched(string tag)
    {
        Activity.SendAnswer("adsOrvel", "IzAS_OdgledaoVideo", tag);
        Run.Step();
    }

    public IEnumerable<string?> ArgumentsOf(string method) => Activity.Calls.Where(c => c.Method == method).Select(c => c.Argument);

    public void Dispose() => Run.Dispose();
}

/// <summary>A game's reward receiver: counts the "Odgledano" messages its object gets.</summary>
internal sealed class OdgledanoProbe : Behaviour
{
    public int Received;

    public void Odgledano() => Received++;
}

/// <summary>A scene manager's reward slot: records the tags it was granted.</summary>
internal sealed class RewardProbe : Behaviour, IVideoRewardReceiver
{
    public List<string> Granted { get; } = [];

    public void GrantVideoReward(string tag) => Granted.Add(tag);
}
