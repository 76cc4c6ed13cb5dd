/*
 * Checks the overlay's geometry at several screen sizes and its rule for sharing pointer events
 * with the game. Rectangles have their origin at the bottom left. HandlePointer returns true when
 * the overlay keeps an event, and who gets the press decides about every later event up to the
 * release.
 */
using System.Numerics;
using Vorna.Platform;

namespace Vorna.Desktop.Tests.Activity;

public class OverlayTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1440, 1920)]
    public void Layout_keeps_every_part_on_screen_and_the_buttons_apart(float width, float height)
    {
        using var f = new ActivityFixture();
        f.Overlay.ScreenSize = new Vector2(width, height);
        // The tighter side sets the scale: 540 by 960 gives 0.5 and a banner 75 high, while 1440
        // by 1920 gives 1, not 1.33.
        var scale = MathF.Min(width / 1080f, height / 1920f);
        f.Facade.Call("ShowBanner", "");
        f.Facade.Call("Darerod_Reklame", "Kitchen");
        // Kept before closing, because an interstitial and a video cannot be open together and
        // each needs its own state.
        var interstitial = f.Overlay.State;
        f.Activity.CloseInterstitial();
        f.Facade.Call("ShowRewardVide0", "Sminka");
        var video = f.Overlay.State.Video!.Value;

        var screen = new Rect(0, 0, width, height);
        Assert.Equal(screen, interstitial.Screen);
        Assert.Equal(new Rect(0, 0, width, 150 * scale), interstitial.Banner);
        var close = interstitial.Interstitial!.Value.CloseButton;
        // The close button has to lie in the top right corner, within the last fifth of both width
        // and height.
        Assert.True(Inside(close, screen) && close.xMax > width * 0.8f && close.yMin > height * 0.8f, $"close {close}");
        Assert.True(Inside(video.WatchButton, video.Card) && Inside(video.SkipButton, video.Card) && Inside(video.Card, screen));
        Assert.False(video.WatchButton.Overlaps(video.SkipButton));
    }

    [Fact]
    public void A_gesture_belongs_to_whoever_got_its_press()
    {
        using var f = new ActivityFixture();
        var game = new Vector2(540, 1200);

        // The game's press stays the game's through an interstitial opening, up to its release.
        Assert.False(f.Overlay.HandlePointer(game, pressed: true, released: false));
        f.Facade.Call("Darerod_Reklame", "BedRoom");
        Assert.False(f.Overlay.HandlePointer(game + new Vector2(5, 0), pressed: false, released: false));
        Assert.False(f.Overlay.HandlePointer(game, pressed: false, released: true));
        // After it, hover and presses are the overlay's.
        Assert.True(f.Overlay.HandlePointer(game, pressed: false, released: false));
        var close = f.Overlay.State.Interstitial!.Value.CloseButton.center;
        Assert.True(f.Overlay.HandlePointer(close, pressed: true, released: false));
        // Closed by the back key mid-gesture: the rest of the overlay's gesture is still swallowed, and does nothing.
        Assert.True(f.Activity.HandleBack());
        Assert.True(f.Overlay.HandlePointer(close, pressed: false, released: true));
        // The swallowed release ended the overlay's gesture, so a new press goes to the game
        // again.
        Assert.False(f.Overlay.HandlePointer(game, pressed: true, released: true));
    }

    /// <summary>
    /// Shared edges count as inside, so a part may touch the border of its container.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin && inner.yMin >= outer.yMin && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;
}
