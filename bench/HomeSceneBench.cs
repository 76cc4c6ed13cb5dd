using BenchmarkDotNet.Attributes;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Bench;

/// <summary>
/// A steady frame of the home scene "Main" in each room. The lead-in taps through every room once (living room,
/// kitchen, WC, shower, bedroom) through the heads-up display's buttons and the WC's bath, as a player would, then opens the measured
/// room and lets it settle. "LivingRoomDecor" is the living room in decoration mode, browsing the rug's items.
/// </summary>
public class HomeSceneBench : SceneFrameBench
{
    private static readonly string[] Visit = ["PlayButton", "EatButton", "WcButton", "ShowerButton", "SleepButton"];

    [Params("LivingRoom", "KitchenRoom", "WcRoom", "ShowerRoom", "BedRoom", "LivingRoomDecor")]
    public string Room { get; set; } = "LivingRoom";

    /// <inheritdoc />
    protected override string SceneName => HomeScene.Name;

    /// <inheritdoc />
    protected override void Enter(HeadlessRun run)
    {
        foreach (var button in Visit)
        {
            Tap(run, button);
            run.Step(60);
        }
        Tap(run, Room switch
        {
            "LivingRoom" or "LivingRoomDecor" => "PlayButton",
            "KitchenRoom" => "EatButton",
            "WcRoom" => "WcButton",
            "ShowerRoom" => "ShowerButton",
            "BedRoom" => "SleepButton",
            _ => throw new InvalidOperationException($"Unknown room '{Room}'."),
        });
        run.Step(60);
        var hub = SwitchingRoom.instance ?? throw new InvalidOperationException("The hub did not wake.");
        var room = Room;
        if (Room == "LivingRoomDecor")
        {
            room = "LivingRoom";
            Click(run, "HomeCanvas/LivingRoomCanvas/DecorateButton");
            run.Step();
            Click(run, "HomeCanvas/MainArrangment/ArrangmentLiving/carpet");
            Click(run, "HomeCanvas/MainArrangment/DownArrangment/Next");
            run.Step(60);
            if (hub.downArrangment is not { ActiveInHierarchy: true }) throw new InvalidOperationException("The lead-in did not open the item browser.");
        }
        GameObject?[] rooms = [hub.livingRoom, hub.kitchenRoom, hub.wcRoom, hub.showerRoom, hub.bedRoom];
        if (!rooms.Any(r => r is { ActiveSelf: true } && r.Name == room))
            throw new InvalidOperationException($"The lead-in did not open '{Room}'.");
    }

    // The shower view opens from the WC, by a tap on the bath.
    private static void Tap(HeadlessRun run, string button)
    {
        if (button != "ShowerButton")
        {
            Click(run, $"HomeCanvas/MainUi/RoomButtons/{button}/Ring");
            return;
        }
        Click(run, "HomeCanvas/MainUi/RoomButtons/WcButton/Ring");
        run.Step(60);
        var bath = run.Engine.Find("WcRoom/Bath") ?? throw new InvalidOperationException("No bath in the WC.");
        var at = Vorna.Platform.Rendering.Camera.MainOf(run.Engine)!.WorldToScreenPoint(bath.Transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f));
        run.Tap(new System.Numerics.Vector2(at.X, at.Y));
    }

    private static void Click(HeadlessRun run, string path)
    {
        var target = run.Engine.Find(path) ?? throw new InvalidOperationException($"No '{path}' in the home scene.");
        (target.GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' has no button.")).Click();
    }
}
