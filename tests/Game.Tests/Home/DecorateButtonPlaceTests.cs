/*
 * Boots the whole home, enters a room through the hub and compares two screen rectangles: the
 * decorate button's and that of each renderer in the room's art. The button's corners are used
 * directly as screen coordinates, while the art's world boxes are first projected through the main
 * camera. One overlapping piece fails the test and is named in the message.
 */
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Home;

/// <summary>
/// Each room's decorate button floats over plain wall: the room art it could hide (the kitchen's and the WC's windows,
/// the bedroom's star mobile with its threads) is drawn clear of it.
/// </summary>
public class DecorateButtonPlaceTests
{
    public static TheoryData<string, string> RoomArt => new()
    {
        { "kitchen", "KitchenRoom/Window" },
        { "wc", "WcRoom/Window" },
        { "bedroom", "BedRoom/StarMobile" },
    };

    [Theory]
    [MemberData(nameof(RoomArt))]
    public void The_decorate_button_does_not_cover_the_room_art(string room, string art)
    {
        using var home = new HomeRun().Boot();
        home.Run.StepSeconds(0.2f);
        var hub = home.Hub;
        // The bedroom is the default arm, so a new row with another room name would be tested
        // against the bedroom unless it gets an arm here. The canvas argument is read before Enter
        // runs the action, so the hub must already hold it after the boot.
        var layer = room switch
        {
            "kitchen" => Enter(home, hub.GoToKitchen, hub.kitchenROomCanvas),
            "wc" => Enter(home, hub.GoToWc, hub.wcRoomCanvas),
            _ => Enter(home, hub.GoToBedROom, hub.bedRoomCanvas),
        };
        var corners = new Vector3[4];
        layer.Transform.Find("DecorateButton")!.GameObject.Rect().GetWorldCorners(corners);
        var (low, high) = (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));

        var camera = Camera.MainOf(home.Engine)!;
        var pieces = home.Engine.Find(art)!.GetComponentsInChildren<Renderer>();
        // Without this check, art with no renderers would pass, as the loop would have nothing to
        // compare.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var (min, max) = OnScreen(camera, piece.Bounds);
            // The comparisons are strict, so rectangles that only share an edge do not overlap: a
            // piece ending at x = 100 clears a button starting at 100.
            var overlaps = min.X < high.X && max.X > low.X && min.Y < high.Y && max.Y > low.Y;
            Assert.False(overlaps, $"{room}: '{piece.GameObject.Name}' at {min}..{max} lies under the decorate button at {low}..{high}");
        }
    }

    private static GameObject Enter(HomeRun home, Action go, GameObject? layer)
    {
        go();
        home.Run.Step(3);
        return layer!;
    }

    // The screen rectangle that holds the eight corners of a world box.
    private static (Vector2 Min, Vector2 Max) OnScreen(Camera camera, Bounds box)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose the sides of x, y and z: i = 5 gives (+, -, +).
            var corner = box.center + box.extents * new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
            var p = camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }
}
