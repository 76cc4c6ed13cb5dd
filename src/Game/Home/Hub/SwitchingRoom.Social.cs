using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;

namespace Vorna.Game.Home;

/// <summary>
/// The like, share and rate buttons and the studio's pages. The first like and the first share each pay
/// <see cref="SocialReward"/> coins once per install.
/// </summary>
/// <remarks>
/// Mended on purpose: the flag is written before the coins are paid, so two presses in one frame or a crash before
/// the frame's commit cannot pay twice; the gem effect has a close of its own (<see cref="UgasiGemEff"/>).
/// </remarks>
public partial class SwitchingRoom
{
    /// <summary>Coins of the first like and of the first share.</summary>
    public const int SocialReward = 200;

    /// <summary>Preference key: the like reward has been paid.</summary>
    public const string LikedKey = "liked";

    /// <summary>Preference key: the share reward has been paid.</summary>
    public const string SharedKey = "shared";

    /// <summary>The studio's social page.</summary>
    public const string SocialPageAddress = StudioLinks.SocialPage;

    /// <summary>The studio's web site.</summary>
    public const string WebsiteAddress = StudioLinks.Website;

    /// <summary>The privacy policy.</summary>
    public const string PrivacyPolicyAddress = StudioLinks.PrivacyPolicy;

    /// <summary>The studio's page in the store.</summary>
    public const string StorePageAddress = StudioLinks.StorePage;

    private const float GemEffectDelay = 2.05f;
    private const float PanelCloseDelay = 1.5f;
    private const float GemEffectTime = 3.2f;
    private const string RatedKey = "rated";
    private const string DontRateKey = "dontRate";
    private const string TotalStartsKey = "totalStarts";
    private const int RateLaterStarts = -2;

    private static ActivityFacade Activity => ActivityFacade.Of(Engine.Current);

    /// <summary>Opens the social page; the first like pays the reward.</summary>
    public void Like()
    {
        Click();
        Activity.OpenAddress(SocialPageAddress);
        CloseSettings();
        if (Engine.Prefs.GetInt(LikedKey, 0) != 0) return;
        Engine.Prefs.SetInt(LikedKey, 1);
        Engine.Prefs.Save();
        CloseSettings();
        CharacterRoot?.SetActive(false);
        likeObject.Alive()?.SetActive(true);
        CoinAndGems.instance.Alive()?.AddCoins(SocialReward);
    }

    /// <summary>The like panel's close: a check mark, then the panel goes.</summary>
    public void CloseLike()
    {
        checkBtnL.Alive()?.SetActive(true);
        Click();
        Invoke(nameof(UpaliGemEff), GemEffectDelay);
        Invoke(nameof(delayCloseLike), PanelCloseDelay);
    }

    /// <summary>Hides the like panel after its check mark.</summary>
    public void delayCloseLike()
    {
        checkBtnL.Alive()?.SetActive(false);
        MainUi.Alive()?.SetActive(true);
        likeObject.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
    }

    /// <summary>Shares the game; the first share opens the living room with the reward panel and pays.</summary>
    public void Share()
    {
        Click();
        if (Engine.Prefs.GetInt(SharedKey, 0) == 0)
        {
            Engine.Prefs.SetInt(SharedKey, 1);
            Engine.Prefs.Save();
            GoToLivingRoom();
            MainUi.Alive()?.SetActive(true);
            settingsPanel.Alive()?.SetActive(false);
            CharacterRoot?.SetActive(false);
            sharePanel.Alive()?.SetActive(true);
            CoinAndGems.instance.Alive()?.AddCoins(SocialReward);
        }
        Activity.Call("Share", "");
    }

    /// <summary>The share panel's close: a check mark, then the panel goes.</summary>
    public void CloseShare()
    {
        checkBtn.Alive()?.SetActive(true);
        Click();
        Invoke(nameof(UpaliGemEff), GemEffectDelay);
        Invoke(nameof(delayCloseShare), PanelCloseDelay);
    }

    /// <summary>Hides the share panel after its check mark.</summary>
    public void delayCloseShare()
    {
        checkBtn.Alive()?.SetActive(false);
        MainUi.Alive()?.SetActive(true);
        sharePanel.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
    }

    /// <summary>Shows the gem effect; it hides itself 3.2 s later.</summary>
    public void UpaliGemEff()
    {
        gemEffGO.Alive()?.SetActive(true);
        Invoke(nameof(UgasiGemEff), GemEffectTime);
    }

    /// <summary>Hides the gem effect.</summary>
    public void UgasiGemEff() => gemEffGO.Alive()?.SetActive(false);

    /// <summary>Opens the store's rating; "rated" is stored only when the call went through.</summary>
    public void Rate()
    {
        Click();
        if (Activity.TryCall("Rate", "") == ActivityOutcome.Failed) return;
        Engine.Prefs.SetInt(RatedKey, 1);
        Engine.Prefs.Save();
    }

    /// <summary>Asks again a few starts later.</summary>
    public void RateLater()
    {
        Click();
        Engine.Prefs.SetInt(TotalStartsKey, RateLaterStarts);
    }

    /// <summary>Never asks again.</summary>
    public void DontRate()
    {
        Click();
        Engine.Prefs.SetInt(DontRateKey, 1);
    }

    /// <summary>Opens the studio's web site.</summary>
    public void OenWebsite() => Activity.OpenAddress(WebsiteAddress);

    /// <summary>Opens the privacy policy.</summary>
    public void PrivacyPolicy()
    {
        Click();
        Activity.OpenAddress(PrivacyPolicyAddress);
    }

    /// <summary>Opens the studio's page in the store.</summary>
    public void MoreGames()
    {
        Click();
        Activity.OpenAddress(StorePageAddress);
    }
}
