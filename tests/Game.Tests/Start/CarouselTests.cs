/*
 * Plays the cross-promotion carousel headless: where it opens, how it snaps, when a swipe flips a
 * page and which scene closing it leads to. Cross boots the scene through a StartRun and hands the
 * tests the carousel and its content; disposing it ends the run. The strip holds six pages for
 * four promotions: page 0 repeats page 4 and page 5 repeats page 1, so a step past either end
 * slides on and then jumps. Tests that step or swipe settle first, because the opening slide is
 * still under way when Cross returns.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Start;

public class CarouselTests
{
    /// <summary>
    /// At this width the six pages centre at 2700, 1620, 540, -540, -1620 and -2700, so a higher
    /// page number means a smaller x.
    /// </summary>
    private const float PageWidth = 1080f;

    // The content position that centres page i of six pages of one view width each.
    private static float PageX(int i) => 3f * PageWidth - PageWidth / 2f - i * PageWidth;

    private sealed class Cross : IDisposable
    {
        public Cross(int interstitialNumber = 1, bool firstPlay = true)
        {
            // The preference and the static page number go in between creating the run and booting
            // it, so the scene finds both when it starts. With firstPlay true the key is 1 and
            // closing leads to "Main"; with false it stays unset and closing leads to "Tutorial".
            Start = new StartRun();
            if (firstPlay) Start.Run.Prefs.SetInt(SwitchingRoom.FirstPlayKey, 1);
            SwitchingRoom.InterStitialnumber = interstitialNumber;
            Start.Boot(CrossPromotionScene.Name);
            Start.Run.Step();
            Carousel = ScrollSnapRect.Instance!;
            Content = Start.Engine.Find("CrossCanvas/Carousel")!.GetComponent<ScrollRect>()!.Content!;
        }

        public StartRun Start { get; }
        public ScrollSnapRect Carousel { get; }
        public RectTransform Content { get; }
        public Engine Engine => Start.Engine;

        public void Settle() => Start.Run.StepSeconds(1.5f);

        // A drag that moves the content by dx over the given seconds, then lets go.
        public void Swipe(float dx, float seconds)
        {
            // The pointer data stays at its defaults and the content is moved by hand, so the
            // carousel can only judge the swipe by the content's position and the time stepped.
            // OnDrag runs once before the move and once after it.
            var data = new PointerEventData();
            Carousel.OnBeginDrag(data);
            Carousel.OnDrag(data);
            Content.AnchoredPosition += new Vector2(dx, 0f);
            Start.Run.StepSeconds(seconds);
            Carousel.OnDrag(data);
            Carousel.OnEndDrag(data);
        }

        public void Dispose() => Start.Dispose();
    }

    [Fact]
    public void The_carousel_opens_on_page_one_and_slides_to_the_page_chosen_on_the_hub()
    {
        using var cross = new Cross(interstitialNumber: 3);
        Assert.Equal(3, cross.Carousel.CurrentPage);
        Assert.True(cross.Carousel.IsSnapping);
        // The lower bound is the later page, as x falls along the strip: between -540 and 1620 the
        // slide from page 1 to page 3 is still on its way.
        Assert.InRange(cross.Content.AnchoredPosition.X, PageX(3), PageX(1));

        cross.Settle();
        Assert.Equal(PageX(3), cross.Content.AnchoredPosition.X);
        Assert.Equal(3, cross.Carousel.SelectedDot);
    }

    [Fact]
    public void Next_past_the_last_promotion_wraps_to_the_first_and_previous_past_the_first_to_the_last()
    {
        using var cross = new Cross(interstitialNumber: 4);
        cross.Settle();

        // Page 5 looks like page 1, so the dot already shows 1 while the slide runs on to -2700.
        // Between 0.2 s and 0.3 s it ends, and the content jumps to page 1 at 1620.
        cross.Carousel.NextScreen();
        Assert.Equal(5, cross.Carousel.CurrentPage);
        Assert.Equal(1, cross.Carousel.SelectedDot);
        cross.Start.Run.StepSeconds(0.2f);
        Assert.NotEqual(PageX(1), cross.Content.AnchoredPosition.X);
        cross.Start.Run.StepSeconds(0.1f);
        Assert.Equal(1, cross.Carousel.CurrentPage);
        Assert.Equal(PageX(1), cross.Content.AnchoredPosition.X);

        cross.Carousel.PreviousScreen();
        Assert.Equal(0, cross.Carousel.CurrentPage);
        Assert.Equal(4, cross.Carousel.SelectedDot);
        cross.Start.Run.StepSeconds(0.3f);
        Assert.Equal(4, cross.Carousel.CurrentPage);
        Assert.Equal(PageX(4), cross.Content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(-150f, 0.2f, 3)]    // a fast swipe flips one page
    [InlineData(150f, 0.2f, 1)]
    [InlineData(-150f, 0.35f, 2)]   // too slow: snaps back
    [InlineData(-100f, 0.2f, 2)]    // not far enough
    [InlineData(-1080f, 0.2f, 3)]   // a whole page: too far for a flip, snaps to the nearest
    public void A_swipe_flips_a_page_only_when_fast_and_within_its_distances(float dx, float seconds, int page)
    {
        using var cross = new Cross(interstitialNumber: 2);
        cross.Settle();

        // Page 2 rests at 540. A drag of -150 leaves 390, still nearest to page 2, so only a flip
        // can reach page 3; a drag of -1080 lands on page 3 at -540 and needs no flip.
        cross.Swipe(dx, seconds);
        cross.Settle();

        Assert.Equal(page, cross.Carousel.CurrentPage);
        Assert.Equal(PageX(page), cross.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_slow_drag_onto_a_repeated_page_jumps_to_the_page_it_repeats()
    {
        using var cross = new Cross(interstitialNumber: 4);
        cross.Settle();

        // The drag of -864 takes the content from -1620 to -2484, 216 from page 5 and 864 from
        // page 4. At 0.5 s it is too slow to flip, so the nearest page decides.
        cross.Swipe(-PageWidth * 0.8f, 0.5f);
        Assert.Equal(5, cross.Carousel.CurrentPage);
        cross.Start.Run.StepSeconds(0.25f);

        Assert.Equal(1, cross.Carousel.CurrentPage);
        Assert.Equal(PageX(1), cross.Content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(true, "Main")]
    [InlineData(false, "Tutorial")]
    public void Closing_activates_the_scene_loaded_behind_the_page(bool firstPlay, string next)
    {
        using var cross = new Cross(firstPlay: firstPlay);
        // Time alone must not leave the page: the next scene waits until Escape closes this one.
        cross.Start.Run.StepSeconds(2f);
        Assert.Equal(CrossPromotionScene.Name, cross.Start.Scene);

        cross.Start.Run.PressKey(Key.Escape);
        cross.Start.Run.Step();

        Assert.Equal(next, cross.Start.Scene);
        Assert.Null(ScrollSnapRect.Instance.Alive());
    }

    [Fact]
    public void The_carousel_goes_with_its_scene_and_a_second_visit_gets_a_working_one()
    {
        using var cross = new Cross();
        var first = cross.Carousel;
        cross.Engine.Find("CrossCanvas/Close")!.GetComponent<Button>()!.Click();
        cross.Start.StepUntil(HomeScene.Name);
        // Objects in the kept scene outlive scene loads; a canvas left there would bring the old
        // carousel into the second visit.
        Assert.DoesNotContain(cross.Engine.Scenes.KeptScene.GetRootGameObjects(), r => r.Name == "CrossCanvas");

        SwitchingRoom.InterStitialnumber = 2;
        cross.Engine.Scenes.LoadScene(CrossPromotionScene.Name);
        cross.Start.StepUntil(CrossPromotionScene.Name);
        cross.Start.Run.StepSeconds(1.5f);

        var second = ScrollSnapRect.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(2, second.CurrentPage);
        Assert.Empty(cross.Start.Run.Errors);
    }
}
