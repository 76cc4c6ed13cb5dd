using Vorna.Game.Tests.Bathing;
using Vorna.Game.Tests.Dressing;
using Vorna.Game.Tests.Shop;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.CareScenes;

/// <summary>
/// A settled care scene makes no garbage frame after frame, with the draw list and the canvas built as in the
/// window; frames where something happens may allocate, so the bound is on how many frames allocate at all.
/// </summary>
public class CareSteadyFrameTests
{
    private const int Frames = 600;
    private const int MostAllocatingFrames = Frames / 50;

    [Theory]
    [InlineData("SuperMarket")]
    [InlineData("ShowerAfterWash")]
    [InlineData("WcHands")]
    [InlineData("MakeupTable")]
    [InlineData("Photo")]
    [InlineData("Wardrobe")]
    [InlineData("MakeupHeld")]
    public void A_settled_care_scene_allocates_nothing_on_almost_every_frame(string care)
    {
        using var home = care switch
        {
            "SuperMarket" => MarketRun.Enter(50, Draw),
            "ShowerAfterWash" => ShowerRun.Enter(Draw),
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

        var allocating = 0;
        long worst = 0;
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            home.Run.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            allocating++;
            worst = Math.Max(worst, bytes);
        }
        Assert.True(allocating <= MostAllocatingFrames, $"{allocating} of {Frames} frames in {care} allocated (up to {worst} B)");
        Assert.Empty(home.Errors);
    }

    private static void Draw(HomeRun home)
    {
        RenderModule.Of(home.Engine);
        CanvasModule.Of(home.Engine);
    }
}
