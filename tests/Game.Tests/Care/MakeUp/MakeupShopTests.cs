/*
 * Tests how make-up tools are unlocked, by coins or by a watched video, working through
 * MakeupVisit. A region button opens a tab, a tap on a lock opens the buy panel for that tool, and
 * the panel's buttons pay or ask for a video. Ownership is stored under the tab's key prefix plus
 * the tool's index. The panel closes after a purchase and after a refusal, so each further attempt
 * presses the region button and taps a lock again.
 */
using Vorna.Game.Care;
using Vorna.Game.Core;

namespace Vorna.Game.Tests.MakeUp;

public class MakeupShopTests
{
    // Region button, its tool group, its tab and the tab's key prefix.
    public static TheoryData<string, string, int, string> Tabs => new()
    {
        { "Mouth", "usta", 0, "SnimanjeK" },
        { "Lashes", "trepke", 1, "SnimanjeM" },
        { "Eyes", "Oci", 2, "SnimanjeS" },
        { "Cheeks", "obrazi", 3, "SnimanjeR" },
    };

    // Owned as the player sees it: the tool's collider on and its lock gone.
    private static bool Owned(MakeupVisit visit, int tab, int index)
    {
        // Both signs must agree for a tool to count as owned, so a tool with its lock gone but its
        // collider still off is reported as not owned.
        var tool = visit.Shop.Tools(tab)[index];
        return tool.Objekat!.Enabled && !tool.LockImage!.ActiveSelf;
    }

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_tab_gives_its_first_tool_and_sells_the_others_for_exactly_their_price(string region, string group, int tab, string prefix)
    {
        // 70 coins cover the three attempts up to the edge: 40 leaves 30, the next tool takes
        // exactly 30, and the last, at 20, meets an empty balance.
        using var visit = new MakeupVisit(coins: 70);
        visit.Region(region);
        Assert.Equal(tab, visit.Shop.WhatState);
        Assert.True(Owned(visit, tab, 0));
        for (var i = 1; i < 5; i++) Assert.False(Owned(visit, tab, i));

        visit.TapLock(group, 3);   // 40 coins
        Assert.True(visit.Shop.BuyPanel!.ActiveSelf);
        Assert.False(visit.Select.Dugmici!.ActiveSelf);
        Assert.Equal("40", visit.Shop.CenaTeks!.Value);
        visit.PanelButton("BuyForCoins");

        Assert.True(Owned(visit, tab, 3));
        Assert.Equal(1, visit.Home.Prefs.GetInt(prefix + "3"));
        Assert.Equal(30, visit.Home.Prefs.GetInt("Coin"));
        Assert.Equal("30", visit.Shop.PareMainText!.Value);
        Assert.False(visit.Shop.BuyPanel!.ActiveSelf);
        Assert.True(visit.Select.Dugmici!.ActiveSelf);

        visit.Region(region);
        visit.TapLock(group, 2);   // 30 coins: the whole balance
        visit.PanelButton("BuyForCoins");
        Assert.True(Owned(visit, tab, 2));
        Assert.Equal(0, visit.Home.Prefs.GetInt("Coin"));

        visit.Region(region);
        visit.TapLock(group, 1);   // 20 coins, none left: refused
        visit.PanelButton("BuyForCoins");
        Assert.False(Owned(visit, tab, 1));
        // Checks for the key itself, not its value, so a refusal may not even store a 0.
        Assert.False(visit.Home.Prefs.HasKey(prefix + "1"));
        Assert.Equal(0, visit.Home.Prefs.GetInt("Coin"));
        Assert.False(visit.Shop.BuyPanel!.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_grants_the_tool_it_was_asked_for_whatever_the_panel_shows_when_it_ends()
    {
        // With no coins, a tool gained here can only have come from the video.
        using var visit = new MakeupVisit(coins: 0);
        visit.Region("Mouth");
        visit.TapLock("usta", 2);
        visit.PanelButton("WatchVideo");
        Assert.Equal(("ShowRewardVide0", (string?)SminkanjeManager.VideoTag), visit.Home.Run.Activity.Calls[^1]);

        // Before the answer arrives the player closes the panel and opens another locked tool in another tab.
        visit.PanelButton("Close");
        visit.Region("Cheeks");
        visit.TapLock("obrazi", 4);
        // Plays the part of the finished video. The tag is the same for any tool, so the shop has
        // to remember which one was asked for: index 2 of the first tab, not index 4 of the tab
        // now open.
        adsOrvel.Instance!.IzAS_OdgledaoVideo(SminkanjeManager.VideoTag);
        visit.Home.Run.Step();

        Assert.Equal(1, visit.Home.Prefs.GetInt("SnimanjeK2"));
        Assert.False(visit.Home.Prefs.HasKey("SnimanjeR4"));
        Assert.False(Owned(visit, 3, 4));
        // The answer also closes the panel, even though it was open for another tool by then.
        Assert.False(visit.Shop.BuyPanel!.ActiveSelf);
        Assert.Equal(0, visit.Home.Prefs.GetInt("Coin"));
        visit.Region("Mouth");
        Assert.True(Owned(visit, 0, 2));

        // A second answer without a new request grants nothing more.
        visit.TapLock("usta", 4);
        adsOrvel.Instance!.IzAS_OdgledaoVideo(SminkanjeManager.VideoTag);
        visit.Home.Run.Step();
        Assert.False(visit.Home.Prefs.HasKey("SnimanjeK4"));
    }
}
