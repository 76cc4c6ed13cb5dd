namespace Vorna.Game.Core;

/// <summary>The studio's web addresses that the game opens in the browser, in one place for every scene.</summary>
public static class StudioLinks
{
    /// <summary>The studio's social page.</summary>
    public const string SocialPage = "https://vorna.example/social";

    /// <summary>The studio's web site.</summary>
    public const string Website = "https://vorna.example";

    /// <summary>The privacy policy.</summary>
    public const string PrivacyPolicy = "https://vorna.example/privacy";

    /// <summary>The studio's page in the store.</summary>
    public const string StorePage = "https://vorna.example/games";
}
