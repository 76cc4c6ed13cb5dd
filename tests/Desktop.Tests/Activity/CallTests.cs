/*
 * Covers the facade calls that open no advert: answered requests, direct queries, calls that are
 * only logged, unknown names, brightness and analytics. A query returns its value from the call
 * itself, while an answered request reaches its receiver a frame later through the journal, so
 * only those tests and the ones proving silence need to step.
 */
using Vorna.Desktop.Activity;
using Vorna.Platform.Activity;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Tests.Activity;

public class CallTests
{
    [Theory]
    [InlineData("prikaziContinue", "SplashLoad.nastaviContinueIzAS@2 scale 1:")]
    [InlineData("RequestAudioRecordingPremission", "PremisijeZaTalkinga.GivePremissionToRecordAudioFromAS@2 scale 1:true")]
    public void Answered_calls_reach_their_receiver_in_the_next_frame(string method, string answer)
    {
        using var f = new ActivityFixture();
        f.OnUpdate = () => { if (f.Frame == 1) f.Facade.Call(method, ""); };

        f.Step(3);

        // Comparing the whole list also proves that the answer comes once and that no other
        // receiver gets one.
        Assert.Equal([answer], f.Answers);
    }

    [Theory]
    [InlineData("IsNativeAdLoaded", false)]
    [InlineData("CheckIfThereIsFacebookApp", false)]
    [InlineData("CheckIfThereIsInstagramApp", false)]
    [InlineData("HasAudioRecordingPremission", true)]
    public void Queries_give_the_desktop_answer(string method, bool expected)
    {
        using var f = new ActivityFixture();

        // Only the two Check queries are passed an argument. The outcome is separate from the
        // value, so false with Completed is a real answer and not a failed call.
        Assert.Equal(ActivityOutcome.Completed, f.Facade.TryCallBool(method, method.StartsWith("Check", StringComparison.Ordinal) ? "Q" : null, out var value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData("SetNativeAdsPath", "/data/NativeAds")]
    [InlineData("refresh_Native_AdMob", null)]
    [InlineData("prikaziNativeP", null)]
    [InlineData("DeleteNativeAdsContent", null)]
    [InlineData("Share", "")]
    [InlineData("shareAPP2", "")]
    [InlineData("ShareMore", "12coloringPictureedit3")]
    [InlineData("ShareOnFacebook", "12coloringPictureedit3")]
    [InlineData("ShareOnInstagram", "12coloringPictureedit3")]
    public void Logged_calls_complete_quietly_and_answer_nothing(string method, string? argument)
    {
        using var f = new ActivityFixture();

        Assert.Equal(ActivityOutcome.Completed, f.Facade.TryCall(method, argument));
        // Two frames give a wrongly queued answer time to arrive.
        f.Step(2);

        Assert.Empty(f.Answers);
        Assert.True(f.Log.Contains(LogLevel.Info, $"'{method}'"));
        Assert.Equal(0, f.Log.WarningCount);
        Assert.Empty(f.Opener.Started);
    }

    [Fact]
    public void Unknown_method_is_a_warning_with_the_default_result()
    {
        using var f = new ActivityFixture();

        Assert.False(f.Facade.CallBool("IsPremiumUser"));
        // The result is 0 and not the fallback of 7: for an unknown name the activity's own
        // default value counts.
        Assert.Equal(0, f.Facade.CallInt("GetVolume", fallback: 7));
        f.Facade.Call("Vibrate", "200");

        Assert.True(f.Warned("unknown method 'IsPremiumUser'"));
        Assert.True(f.Warned("unknown method 'Vibrate'"));
    }

    [Theory]
    [InlineData("50", 50)]
    [InlineData(" 200 ", 200)]
    [InlineData("0", 0)]
    [InlineData("300", 255)]
    [InlineData("-5", 0)]
    public void Brightness_set_is_read_back_and_dims_the_screen(string text, int level)
    {
        using var f = new ActivityFixture();
        // Before any set the level is the full 255, which means no dimming.
        Assert.Equal(255, f.Facade.CallInt("GetCurrentNativeBrightnes", "Q"));
        Assert.Equal(0f, f.Overlay.State.DimAmount);

        f.Facade.Call("SetBrightness", text);

        // Spaces are ignored and the number is clamped to 0 to 255, so "300" reads back as 255 and
        // "-5" as 0.
        Assert.Equal(level, f.Facade.CallInt("GetCurrentNativeBrightnes", "Q"));
        // Dimming grows evenly as the level falls: 255 gives none, 0 gives DeepestDim, and 50
        // gives 205/255, about 0.8 of it.
        Assert.Equal(DesktopActivity.DeepestDim * (255 - level) / 255f, f.Overlay.State.DimAmount, 5);
    }

    [Theory]
    [InlineData("bright")]
    [InlineData("12.5")]
    [InlineData(null)]
    public void Malformed_brightness_fails_the_call_and_keeps_the_level(string? text)
    {
        using var f = new ActivityFixture();
        // A level other than the default 255 shows that a malformed value neither changes the
        // level nor resets it.
        f.Facade.Call("SetBrightness", "40");

        Assert.Equal(ActivityOutcome.Failed, f.Facade.TryCall("SetBrightness", text));
        Assert.Equal(40, f.Activity.BrightnessLevel);
    }

    [Fact]
    public void Analytics_events_are_appended_as_lines_of_time_event_and_value()
    {
        using var f = new ActivityFixture();
        // The line written beforehand proves that events are appended and the log is not replaced.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(f.Settings.StateFolder).FullName, "analytics.log"), "earlier\n");

        f.Facade.Call("callFlurry_single", "Nastavi_Bricks");
        f.Facade.Call("callFlurry", "ImageSelected***12");
        f.Facade.Call("callFlurry", "Odd\tname***a***b\nc");

        // The text splits at its first "***" only, so the value "a***b" survives. Tabs and line
        // breaks inside a field become spaces, which keeps each event on one line with three
        // tab-separated columns. A single event has an empty value. The stamps are equal because
        // the fixture's clock stands still.
        Assert.Equal(
            ["earlier",
             "2026-03-04T05:06:07.089Z\tNastavi_Bricks\t",
             "2026-03-04T05:06:07.089Z\tImageSelected\t12",
             "2026-03-04T05:06:07.089Z\tOdd name\ta***b c"],
            File.ReadAllLines(f.Activity.AnalyticsPath));
    }
}
