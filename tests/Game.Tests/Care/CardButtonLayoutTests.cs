using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Tests.Dressing;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Cards;

/// <summary>
/// The buttons of the info cards drawn on the home's panel art (the wardrobe's item card, decoration mode's item
/// browser, the studio's photo preview) lie wholly inside the card, clear of its drawn rim.
/// </summary>
public class CardButtonLayoutTests
{
    // The panel art is a 256 px square whose rim (inset and stroke) takes 10 px of each side, stretched with the card.
    private const float RimShare = 10f / 256f;

    public static TheoryData<string> Cards => ["wardrobe", "decoration", "photo"];

    [Theory]
    [MemberData(nameof(Cards))]
    public void Every_button_of_the_card_is_inside_its_rim(string card)
    {
        var (home, back, buttons) = Open(card);
        using var _ = home;
        var (low, high) = Bounds(back);
        var rim = (high - low) * RimShare;
        foreach (var button in buttons)
        {
            var (min, max) = Bounds(button);
            Assert.True(min.X >= low.X + rim.X && min.Y >= low.Y + rim.Y && max.X <= high.X - rim.X && max.Y <= high.Y - rim.Y,
                $"{card}: '{button.Name}' spans {min}..{max}, the card's inside {low + rim}..{high - rim}");
        }
    }

    private static (HomeRun Home, GameObject Card, GameObject[] Buttons) Open(string card)
    {
        switch (card)
        {
            case "wardrobe":
            {
                var home = WardrobeRun.Enter(coins: 100);
                var m = WardrobeRun.Manager;
                GameObject[] buttons = [m.buyButton!, m.BuynowButton!, m.watchVideo!, m.selectButton!];
                return (home, buttons[0].Transform.Parent!.GameObject, buttons);
            }
            case "decoration":
            {
                var home = new HomeRun().Boot();
                var browser = home.Hub.downArrangment!;
                var t = browser.Transform;
                return (home, browser, [.. new[] { "Previous", "Next", "Levelobject", "BuyElement", "SelectElement" }.Select(n => t.Find(n)!.GameObject)]);
            }
            default:
            {
                var home = new HomeRun().Boot();
                home.Run.StepSeconds(0.2f);
                home.Hub.OpenPhoto();
                home.Run.Step(3);
                var shot = home.Engine.Find("takepic")!.GetComponent<takepic>()!;
                var back = shot.screenShotPreviewPanel!.Transform.GetChild(0);
                return (home, back.GameObject, [.. new[] { "ShareButton", "CloseShare", "ClosePic" }.Select(n => back.Find(n)!.GameObject)]);
            }
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(GameObject go)
    {
        var corners = new Vector3[4];
        go.Rect().GetWorldCorners(corners);
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        return (min, max);
    }
}
