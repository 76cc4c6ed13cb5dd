namespace Vorna.Game.MiniGames.Birds;

/// <summary>The birds game's scene names, tags and preference keys.</summary>
public static class BirdsNames
{
    /// <summary>The game's menu, opened from the mini-game menu.</summary>
    public const string MenuScene = "MainMenu";

    /// <summary>The play scene; every run is a new load of it.</summary>
    public const string PlayScene = "Scene";

    /// <summary>The bird shop.</summary>
    public const string ShopScene = "BirdShop";

    /// <summary>Tag of the bird.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Tag of everything deadly (the spikes).</summary>
    public const string DeadlyTag = "triggerWalls";

    /// <summary>Tag of the candies.</summary>
    public const string CandyTag = "candy1";

    /// <summary>Tag of each scene's background sprite.</summary>
    public const string BackgroundTag = "Background";

    /// <summary>Tag of the shop object whose sound plays on a purchase.</summary>
    public const string PurchaseTag = "init";

    /// <summary>Name of the double-coins controller's object, which the reward addresses.</summary>
    public const string DupliObject = "Dupli";

    /// <summary>The best score.</summary>
    public const string HighScoreKey = "highScore";

    /// <summary>The chosen bird, "0" to "5".</summary>
    public const string ChosenBirdKey = "izabranaPtica";

    /// <summary>The shop's candy balance.</summary>
    public const string CandyBalanceKey = "scoreCandy";

    /// <summary>Prefix of the owned-bird keys ("Unlocked0" … "Unlocked5").</summary>
    public const string UnlockedKey = "Unlocked";

    /// <summary>The game's sound switch: 0 or less is off.</summary>
    public const string VolumeKey = "Volume";

    /// <summary>Count of runs started from the menu.</summary>
    public const string GameCountKey = "gameCount";

    /// <summary>Interstitial placement of the game.</summary>
    public const string AdTag = "AdvBirds";

    /// <summary>Reward tag of the double-coins video.</summary>
    public const string RewardTag = "DupliCoinsBirds";

    /// <summary>True for the birds game's own scenes.</summary>
    public static bool IsBirdsScene(string? scene) => scene is MenuScene or PlayScene or ShopScene;
}
