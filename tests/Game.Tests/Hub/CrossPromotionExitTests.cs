/*
 * Checks which carousel page the cross-promotion scene is asked to show.
 * SwitchingRoom.PageOfPicture turns a picture name into a page, and the static InterStitialnumber
 * carries that page across the scene change. The side menu's picture sets it, while the native
 * card leaves it as it was.
 */
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Hub;

/// <summary>The home's way out to the cross-promotion page and the carousel page it asks for.</summary>
public class CrossPromotionExitTests
{
    /// <summary>
    /// Names without a page, null included, give null rather than a default page.
    /// </summary>
    [Theory]
    [InlineData("5", 1)]
    [InlineData("12", 2)]
    [InlineData("8", 3)]
    [InlineData("1", 4)]
    [InlineData("7", null)]
    [InlineData(null, null)]
    public void A_picture_name_gives_its_page_and_any_other_name_none(string? name, int? page) =>
        Assert.Equal(page, SwitchingRoom.PageOfPicture(name));

    [Fact]
    public void The_side_menu_picture_opens_the_page_on_its_app_and_a_native_card_keeps_the_last_page()
    {
        // The block disposes the first run before the second boots, since both work on the same
        // statics.
        using (var home = new HomeRun().Boot())
        {
            var promo = home.Hub.crossPromotion!;
            var page = SwitchingRoom.PageOfPicture(promo.Sprite!.Name);
            Assert.NotNull(page);
            Assert.True(promo.GameObject.ActiveInHierarchy is false, "the picture shows only in the open side menu");
            home.Engine.Find("SideMenu")!.GetComponent<collapse>()!.otvorizatvori();
            // Gives the menu time to open; the picture is inactive in the hierarchy until then.
            home.Run.StepSeconds(0.5f);
            Assert.True(promo.GameObject.ActiveInHierarchy);
            promo.GetComponent<Button>()!.Click();
            home.Run.Step(2);
            Assert.Equal(CrossPromotionScene.Name, home.Engine.Scenes.ActiveScene.Name);
            Assert.Equal(page, SwitchingRoom.InterStitialnumber);
        }

        using var again = new HomeRun().Boot();
        // A value set by hand, so that finding 3 afterwards proves the native card did not write a
        // page.
        SwitchingRoom.InterStitialnumber = 3;
        again.Hub.OpenInterstitialNative();
        again.Run.Step(2);
        Assert.Equal(CrossPromotionScene.Name, again.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(3, SwitchingRoom.InterStitialnumber);
        Assert.Empty(again.Errors);
    }
}
