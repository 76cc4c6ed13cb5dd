/*
 * Covers the life of a native ad: parsing its texts, loading its picture, showing it in a slot,
 * and falling back to the cross-promotion card when no ad is loaded. Each test builds its own
 * NativeAdRun, sets the statics or slot options it needs, and then moves game time forward. Timing
 * is proved by counting "IsNativeAdLoaded" calls just before and just after a check is due. The
 * picture test also has to wait for loading that may take several frames.
 */
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Game.Tests.Runs;

namespace Vorna.Game.Tests.Ads;

public class NativeAdTests
{
    /// <summary>
    /// Empty pieces between stars are dropped, so "*Big sale**Install*" yields just two. The first
    /// piece is the headline, the second the call to action, and further ones are ignored. A
    /// missing piece leaves the old static text, as "**" does for both.
    /// </summary>
    [Theory]
    [InlineData("Big sale*Install", "Big sale", "Install")]
    [InlineData("*Big sale**Install*", "Big sale", "Install")]
    [InlineData("Big sale*Install*Extra", "Big sale", "Install")]
    [InlineData("Big sale", "Big sale", "old cta")]
    [InlineData("**", "old headline", "old cta")]
    public void The_content_answer_splits_at_stars_and_keeps_what_is_missing(string content, string headline, string callToAction)
    {
        using var ads = new NativeAdRun();
        NativeADControl.headlineContent = "old headline";
        NativeADControl.callToActionContent = "old cta";

        ads.Control.GetNativeAdContent(content);

        Assert.Equal(headline, NativeADControl.headlineContent);
        Assert.Equal(callToAction, NativeADControl.callToActionContent);
    }

    [Fact]
    public void Without_an_ad_a_slot_shows_the_card_and_keeps_one_check_however_often_it_is_shown()
    {
        using var ads = new NativeAdRun();
        // Three shows in a row must share one repeating check; if each started its own, the count
        // below would be 9 instead of 3.
        for (var i = 0; i < 3; i++) NativeADControl.ShowNativeAd();
        Assert.True(ads.Living.GameObject.ActiveSelf);
        Assert.True(ads.Living.isCrossPromo);
        Assert.Equal("Card", ads.Living.headlineContent!.Value);
        Assert.Equal("org.card", ads.Living.crossPackageName);

        var before = ads.CallsOf("IsNativeAdLoaded");
        // Checks come every two seconds, so 6.1 seconds hold those at 2, 4 and 6. The extra tenth
        // keeps the last one from falling just past the end.
        ads.Run.StepSeconds(6.1f);
        Assert.Equal(3, ads.CallsOf("IsNativeAdLoaded") - before);

        // The ad arrives: the next check swaps it in and the checks end.
        NativeADControl.headlineContent = "Real ad";
        ads.Run.Activity.Returns("IsNativeAdLoaded", true);
        ads.Run.StepSeconds(2.1f);
        Assert.False(ads.Living.isCrossPromo);
        Assert.Equal("Real ad", ads.Living.headlineContent.Value);
        Assert.False(ads.Living.IsInvoking(nameof(NativeADUnit.DoCheckup)));
    }

    [Fact]
    public void The_checks_stop_while_the_slot_root_is_inactive()
    {
        using var ads = new NativeAdRun();
        NativeADControl.ShowNativeAd();
        ads.Living.rootObject!.SetActive(false);
        // One interval passes before the count is taken, so a check that was already due does not
        // matter. The six seconds after it would hold three more if the checks went on.
        ads.Run.StepSeconds(2.1f);

        var before = ads.CallsOf("IsNativeAdLoaded");
        ads.Run.StepSeconds(6f);
        Assert.Equal(before, ads.CallsOf("IsNativeAdLoaded"));
    }

    [Fact]
    public void A_click_on_the_ad_falls_back_to_the_card_and_asks_again_after_five_seconds()
    {
        using var ads = new NativeAdRun(adLoaded: true);
        // Must be set before the click, which then schedules the new question itself.
        ads.Living.autoRefresh = true;
        NativeADControl.ShowNativeAd();
        Assert.False(ads.Living.isCrossPromo);
        Assert.Equal(1, ads.CallsOf("IsNativeAdLoaded"));

        ads.Living.AdOnClick();
        Assert.True(ads.Living.isCrossPromo);
        Assert.False(NativeADControl.adLoaded);
        Assert.Equal(1, ads.CallsOf("prikaziNativeP"));

        // The two steps bracket the five seconds: nothing at 4.9, one question at 5.1. The
        // unchanged count at 4.9 also shows that the two-second checks are not running behind the
        // card.
        ads.Run.StepSeconds(4.9f);
        Assert.Equal(1, ads.CallsOf("IsNativeAdLoaded"));
        ads.Run.StepSeconds(0.2f);
        Assert.Equal(2, ads.CallsOf("IsNativeAdLoaded"));
        Assert.False(ads.Living.isCrossPromo);

        // The card opens its store page.
        ads.Living.isCrossPromo = true;
        ads.Living.AdOnClick();
        Assert.Contains(ads.Run.Activity.Calls, c => c == ("OpenStore", "org.card"));
    }

    [Fact]
    public void Off_the_device_no_ad_ever_loads_and_the_activity_is_never_asked()
    {
        // The activity is scripted to report a loaded ad, so a card in the slot proves that it was
        // not consulted.
        using var ads = new NativeAdRun(onDevice: false, adLoaded: true);
        NativeADControl.ShowMiniGameMenuNativeAds();
        ads.Run.StepSeconds(4.1f);

        Assert.True(ads.Menu.isCrossPromo);
        Assert.Empty(ads.Run.Activity.Calls);
        Assert.Contains(ads.Run.Log.History(), e => e.Message == "MINI GAME NATIVE AD IS NULL : SECOND");
    }

    [Fact]
    public void A_hide_before_any_show_finds_the_slot_by_its_own_name()
    {
        using var ads = new NativeAdRun();
        // Both slots are switched on by hand, so no earlier show can have told the control which
        // object is which. The living-room slot is there to catch a hide that hits the wrong one.
        ads.Living.GameObject.SetActive(true);
        ads.Tutorial.GameObject.SetActive(true);

        NativeADControl.HideLevelUpTutorial();

        Assert.False(ads.Tutorial.GameObject.ActiveSelf);
        Assert.True(ads.Living.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_waking_tells_the_folder_again_but_asks_for_no_new_ad()
    {
        using var ads = new NativeAdRun();
        Assert.True(Directory.Exists(ads.PictureFolder));
        Assert.Equal([ads.PictureFolder], ads.Run.Activity.Calls.Where(c => c.Method == "SetNativeAdsPath").Select(c => c.Argument));

        var second = new GameObject("Second");
        // Inactive while the component is added, so the control wakes only at the activation
        // below, when its cards are already set.
        second.SetActive(false);
        second.AddComponent<NativeADControl>().crossPromos = [new CrossPromo()];
        second.SetActive(true);

        Assert.Equal(2, ads.CallsOf("SetNativeAdsPath"));
        Assert.Equal(1, ads.CallsOf("refresh_Native_AdMob"));
    }

    [Fact]
    public void With_the_automatic_cycle_a_loaded_ad_is_shown_and_hidden_in_turn()
    {
        using var ads = new NativeAdRun(adLoaded: true);
        ads.Living.autoEnableAndDisable = true;
        ads.Living.waitTime = 1f;
        NativeADControl.ShowNativeAd();

        var seen = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            // Samples fall in the middle of each one-second phase, at 0.5, 1.5, 2.5 and 3.5
            // seconds, well away from the switches.
            ads.Run.StepSeconds(0.5f);
            seen.Add(ads.Living.GameObject.ActiveSelf);
            ads.Run.StepSeconds(0.5f);
        }

        Assert.Equal([true, false, true, false], seen);
        // Ends the cycle. The three seconds that follow would bring the ad back if it were still
        // running.
        ads.Living.DeactivateAd();
        ads.Run.StepSeconds(3f);
        Assert.False(ads.Living.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("elsewhere", false)]
    [InlineData("dotdot", false)]
    [InlineData("relative", false)]
    [InlineData("fixed", true)]
    public void Only_the_fixed_picture_folder_is_accepted_from_outside(string kind, bool accepted)
    {
        using var ads = new NativeAdRun();
        // "dotdot" begins with the accepted path but resolves outside it, so comparing only the
        // start of the text would let it through. "fixed" carries a trailing separator, which must
        // be gone from the stored path.
        var candidate = kind switch
        {
            "elsewhere" => Path.GetTempPath(),
            "dotdot" => Path.Combine(ads.PictureFolder, "..", ".."),
            "relative" => NativeADControl.FolderName,
            _ => ads.PictureFolder + Path.DirectorySeparatorChar,
        };
        ads.Control.nativeAdsPath = "unchanged";

        ads.Control.SetNativeAdsPath(candidate);

        Assert.Equal(accepted ? ads.PictureFolder : "unchanged", ads.Control.nativeAdsPath);
    }

    [Fact]
    public void A_picture_that_fails_or_is_too_large_keeps_the_one_before()
    {
        using var ads = new NativeAdRun();
        var file = Path.Combine(ads.PictureFolder, NativeADControl.PictureFile);
        File.WriteAllBytes(file, Png.Encode(new Texture2D(8, 4)));
        ads.Control.GetNativeAdContent("A*B");
        StepUntilLoaded(ads);
        var first = NativeADControl.nativeAdTexture;
        Assert.NotNull(first);
        Assert.Equal(8, first.Texture.Width);

        // Four bytes that are no PNG, so decoding fails. The thirty frames give the load time to
        // end, and the reference comparison shows that the earlier picture object was kept, not
        // rebuilt.
        File.WriteAllBytes(file, [1, 2, 3, 4]);
        ads.Control.GetNativeAdContent("A*B");
        ads.Run.Step(30);
        Assert.Same(first, NativeADControl.nativeAdTexture);

        // A valid picture just one pixel over the side limit and one pixel high, so only the width
        // can be the reason it is refused.
        File.WriteAllBytes(file, Png.Encode(new Texture2D(NativeADControl.MaxPictureSide + 1, 1)));
        ads.Control.GetNativeAdContent("A*B");
        ads.Run.Step(30);
        Assert.Same(first, NativeADControl.nativeAdTexture);
    }

    /// <summary>
    /// Steps frames until the static picture is set. This works only for the first picture of a
    /// run: once one is loaded the condition already holds, which is why the later loads step a
    /// fixed number of frames.
    /// </summary>
    private static void StepUntilLoaded(NativeAdRun ads)
    {
        WorkerWait.Until(() => NativeADControl.nativeAdTexture is not null, () => ads.Run.Step(), "the ad picture to load");
    }
}
