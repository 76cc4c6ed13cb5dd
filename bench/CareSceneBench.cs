using BenchmarkDotNet.Attributes;
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Bench;

/// <summary>
/// A steady frame of each care scene reached from the home: the supermarket on the fruit page with two bought
/// foods resting in the basket, the shower view after a wash (foam raised, left, shaken off), and the hand washing with
/// its paws soaping, the make-up table with the mouth painted and the lipstick either back at its rest or still held
/// over the mouth (a steady held drag), the photo studio with the pet in a pose after a photo was taken, and the
/// wardrobe with a cap on the pet and the browser open.
/// </summary>
public class CareSceneBench : SceneFrameBench
{
    [Params("SuperMarket", "ShowerAfterWash", "WcHands", "MakeupTable", "MakeupHeld", "Photo", "Wardrobe")]
    public string Care { get; set; } = "SuperMarket";

    /// <inheritdoc />
    protected override string SceneName => HomeScene.Name;

    /// <inheritdoc />
    protected override void Enter(HeadlessRun run)
    {
        run.Prefs.SetInt("Coin", 100);
        var hub = SwitchingRoom.instance ?? throw new InvalidOperationException("The hub did not wake.");
        switch (Care)
        {
            case "SuperMarket":
                hub.GotoSuperMarket();
                run.Step(3);
                Click(run, "Canvas/SelectCategory/Category1");
                Click(run, "Canvas/Shelf/Food0");
                Click(run, "Canvas/Shelf/Food1");
                break;
            case "ShowerAfterWash":
                Click(run, "HomeCanvas/MainUi/RoomButtons/WcButton/Ring");
                run.Step(60);
                run.Tap(OnScreen(run, run.Engine.Find("WcRoom/Bath")!.Transform.Position + new Vector3(0f, 0.5f, 0f)));
                run.Step(30);
                var soap = Soap.instance ?? throw new InvalidOperationException("The shower view has no soap.");
                var body = OnScreen(run, SingletonVorna.Instance!.parentSoap!.Transform.Position);
                run.Input.Press(OnScreen(run, soap.Transform.Position));
                run.Step();
                for (var i = 0; i <= 40; i++)
                {
                    run.Input.Move(body + new Vector2((i % 8 / 7f - 0.5f) * 160f, (i / 8 - 2) * 50f + 40f));
                    run.Step();
                }
                if (Soap.Foam is null) throw new InvalidOperationException("The soap raised no foam.");
                run.Input.Release();
                run.Step(420);   // past the pause and the shake
                break;
            case "WcHands":
                run.Engine.Scenes.LoadScene(SwitchingRoom.HandsScene);
                run.Step(3);
                var tube = run.Engine.Find(ruke.TubeName) ?? throw new InvalidOperationException("No soap tube.");
                run.Tap(OnScreen(run, tube.Transform.Position + new Vector3(0f, 0.18f, 0f)));
                break;
            case "MakeupTable":
            case "MakeupHeld":
                hub.OpenMakeUp();
                run.Step(5);
                Click(run, "Canvas/RegionButtons/Mouth");
                var mouth = run.Engine.Find("Stage/MakeupFace/Head/MakeUp/ustaTarget") ?? throw new InvalidOperationException("No mouth target.");
                var lipstick = run.Engine.Find("Tools/usta/1") ?? throw new InvalidOperationException("No lipstick.");
                run.Input.Press(OnScreen(run, lipstick.Transform.Position));
                run.Step();
                run.Input.Move(OnScreen(run, mouth.Transform.Position));
                run.Step(3);
                if (Care == "MakeupHeld") break;
                run.Input.Release();
                break;
            case "Photo":
                hub.OpenPhoto();
                run.Step(3);
                var shot = run.Engine.Find("takepic")?.GetComponent<takepic>() ?? throw new InvalidOperationException("No photo studio.");
                shot.SwithAnim(PhotoScene.Poses[1].State);
                shot.blicpali();
                shot.Slikaj();
                run.Step(10);
                if (shot.screenShot is null) throw new InvalidOperationException("The studio took no photo.");
                shot.ClosePic();
                run.Step(60);
                break;
            case "Wardrobe":
                run.Prefs.SetInt("Level", 6);
                hub.GoToWardrobe();
                run.Step(3);
                Click(run, "WardrobeCanvas/Categories/HatsButton");
                Click(run, "WardrobeCanvas/MainArrangment/Next");
                Click(run, "WardrobeCanvas/MainArrangment/Next");
                break;
            default:
                throw new InvalidOperationException($"Unknown care scene '{Care}'.");
        }
    }

    private static Vector2 OnScreen(HeadlessRun run, Vector3 world)
    {
        var p = Camera.MainOf(run.Engine)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void Click(HeadlessRun run, string path)
    {
        var target = run.Engine.Find(path) ?? throw new InvalidOperationException($"No '{path}'.");
        (target.GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' has no button.")).Click();
        run.Step();
    }
}
