using Vorna.Game.Tests.Bathing;
using Vorna.Game.Tests.Dressing;
using Vorna.Game.Tests.Shop;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.CareScenes;

/// <summary>
/// A settled care scene makes no garbage in any of ten seconds of frames, with the draw list and the canvas built as
/// in the window.
/// </summary>
public class CareSteadyFrameTests
{
    private const int Frames = 600;

    [Theory]
    [InlineData("SuperMarket")]
    [InlineData("ShowerAfterWash")]
    [InlineData("SoapHeld")]
    [InlineData("WcHands")]
    [InlineData("MakeupTable")]
    [InlineData("Photo")]
    [InlineData("Wardrobe")]
    [InlineData("MakeupHeld")]
    public void A_settled_care_scene_allocates_nothing(string care)
    {
        using var home = care switch
        {
            "SuperMarket" => MarketRun.Enter(50, Draw),
            "ShowerAfterWash" or "SoapHeld" => ShowerRun.Enter(Draw),
            "Wardrobe" => Dressing.WardrobeRun.Enter(1000, seed: Draw),
            _ => new HomeRun(),
        };
        switch (care)
        {
            case "SuperMarket":
                home.TapUi(MarketRun.Market.selectCategory!.Transform.Find("Category1")!.GameObject);
                home.TapUi(MarketRun.Market.foodImage[0]!);
                break;
            case "ShowerAfterWash":
                home.Rub();
                home.Run.Input.Release();
                home.Run.Step(420);   // past the pause and the shake
                break;
            case "SoapHeld":   // the soap held still over the foamed pet, inside the pet's rubbing-sound trigger
                home.Rub();
                Assert.True(ShowerRun.TheSoap.soundCopy?.GetComponent<Vorna.Platform.Audio.AudioSource>()?.IsPlaying, "the held soap is off the pet");
                break;
            case "MakeupTable":   // the mouth painted, the lipstick back at its rest, the mouth's tools out
                Draw(home);
                home.Boot();
                var visit = new MakeUp.MakeupVisit(home: home);
                visit.Region("Mouth");
                visit.PickUpOnto(visit.Tool("usta", "1"), "usta");
                home.Run.Input.Release();
                break;
            case "MakeupHeld":   // the lipstick held still over the painted mouth
                Draw(home);
                home.Boot();
                var paint = new MakeUp.MakeupVisit(home: home);
                paint.Region("Mouth");
                paint.PickUpOnto(paint.Tool("usta", "1"), "usta");
                break;
            case "Photo":
                Draw(home);
                home.Boot();
                home.Hub.OpenPhoto();
                home.Run.Step(3);
                home.Engine.Find("takepic")!.GetComponent<Vorna.Game.Care.takepic>()!.SwithAnim("Tilt");
                break;
            case "Wardrobe":
                home.Browse("Hats", 3);                    // a cap on the pet, the browser open
                break;
            default:
                Draw(home);
                home.Boot();
                home.Engine.Scenes.LoadScene(Vorna.Game.Care.HandWashingScene.Name);
                break;
        }
        home.Run.Step(300);

        var allocating = new List<string>();
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            home.Run.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) allocating.Add($"{bytes} B at {i / 60f:F2} s");
        }
        Assert.True(allocating.Count == 0, $"{care} allocated in {allocating.Count} of {Frames} frames: {string.Join(", ", allocating.Take(8))}");
        Assert.Empty(home.Errors);
    }

    private static void Draw(HomeRun home)
    {
        RenderModule.Of(home.Engine);
        CanvasModule.Of(home.Engine);
    }
}
