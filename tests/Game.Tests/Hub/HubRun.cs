using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Hub;

/// <summary>
/// A fresh run of the real game (statics reset, the game's build list, the shipped Content) over a preference store
/// that outlives it. Set preferences, then <see cref="Boot"/> the home scene; <see cref="Reopen"/> quits and starts a
/// new run on the same store later.
/// </summary>
internal sealed class HubRun : IDisposable
{
    public static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    public HubRun(PreferenceStore? prefs = null, DateTime? now = null)
    {
        GameRun.ResetStatics();
        Prefs = prefs ?? PreferenceStore.InMemory(new Logger());
        Run = new HeadlessRun(GameRun.BuildList, content: ContentStore.BesideProgram(), start: now ?? Monday, prefs: Prefs);
    }

    public HeadlessRun Run { get; }
    public PreferenceStore Prefs { get; }
    public Engine Engine => Run.Engine;

    public SwitchingRoom Hub => SwitchingRoom.instance ?? throw new InvalidOperationException("The hub has not woken.");
    public SingletonVorna Pet => SingletonVorna.Instance ?? throw new InvalidOperationException("The pet has not been built.");
    public PercentageCall Buttons => PercentageCall.instance ?? throw new InvalidOperationException("The room buttons have not woken.");

    /// <summary>Boots "Main" and runs its first frame (the starts).</summary>
    public HubRun Boot()
    {
        Run.Boot("Main");
        Run.Step();
        return this;
    }

    /// <summary>Quits (the hub saves), lets the wall clock run on, and boots a new run on the same store.</summary>
    public HubRun Reopen(TimeSpan away)
    {
        var now = Run.Clock.Now + away;
        Run.Dispose();
        return new HubRun(Prefs, now).Boot();
    }

    /// <summary>The active room root: "LivingRoom", "KitchenRoom", "WcRoom", "BedRoom", "ShowerRoom" (comma-separated when several).</summary>
    public string ActiveRoom => string.Join(",", new[] { Hub.livingRoom, Hub.kitchenRoom, Hub.wcRoom, Hub.bedRoom, Hub.showerRoom }
        .Where(r => r!.ActiveSelf).Select(r => r!.Name));

    /// <summary>The placement tags of the interstitials asked for so far, in order.</summary>
    public IEnumerable<string?> Interstitials => Run.Activity.Calls.Where(c => c.Method == "Darerod_Reklame").Select(c => c.Argument);

    /// <summary>The four room buttons' percentage labels: happiness, hunger, WC, sleep.</summary>
    public string[] Labels => [.. new[] { Buttons.happyPercentage, Buttons.eatPercentage, Buttons.wcPercentage, Buttons.sleepPercentage }.Select(t => t!.Value)];

    /// <summary>Taps a room button of the heads-up display by its object name ("PlayButton", "EatButton", "WcButton", "SleepButton").</summary>
    public void TapRoomButton(string name) =>
        Engine.Find($"HomeCanvas/MainUi/RoomButtons/{name}/Ring")!.GetComponent<Button>()!.Click();

    public Image Fill(string button) => Engine.Find($"HomeCanvas/MainUi/RoomButtons/{button}/Fill")!.GetComponent<Image>()!;

    public IEnumerable<string> Errors => Run.Errors;

    public void Dispose() => Run.Dispose();
}
