using System.Collections;
using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Care;

/// <summary>
/// The make-up shop: the four tool lists (lipstick, mascara, eyeshadow, blush) with their owned flags, the tab
/// refresh that locks and unlocks them, the buy panel with its coin purchase and its video grant ("Sminka"), the
/// scene's coin display, and the way home.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Owned flags are ints under the tab's prefix followed by the tool's index ("SnimanjeK0"); the tool at
/// <see cref="tmpbroj"/> of every tab is owned from the first visit. The balance is "Coin", read once at start and
/// written at every purchase.</item>
/// <item>Mended on purpose: a watched video grants the tool the video was asked for (tab and index remembered at the
/// request), whatever tab is showing when the answer arrives, and an answer without a request grants nothing.</item>
/// <item>Mended on purpose: the back key acts on its press, not on every frame it is held.</item>
/// </list>
/// </remarks>
public sealed class SminkanjeManager : Behaviour, IVideoRewardReceiver
{
    /// <summary>The tag of the rewarded video that unlocks a tool.</summary>
    public const string VideoTag = "Sminka";

    /// <summary>The wallet's key, read and written directly by this scene.</summary>
    public const string CoinKey = "Coin";

    /// <summary>The balance when "Coin" is missing.</summary>
    public const int DefaultCoins = 50;

    /// <summary>The key prefixes of the owned flags, by tab.</summary>
    public static readonly IReadOnlyList<string> KeyPrefixes = ["SnimanjeK", "SnimanjeM", "SnimanjeS", "SnimanjeR"];

    private const float SoundVolume = 0.7f;
    private const float SparkleSeconds = 1f;

    /// <summary>The controller that woke last.</summary>
    public static SminkanjeManager? instance;

    /// <summary>Tab 0: lipsticks.</summary>
    public List<Karmin> KarminLista = [];

    /// <summary>Tab 1: mascaras.</summary>
    public List<Maskara> MaskaraLista = [];

    /// <summary>Tab 2: eyeshadows.</summary>
    public List<Senke> SenkaLista = [];

    /// <summary>Tab 3: blushes.</summary>
    public List<Rumenilo> RumeniloLista = [];

    /// <summary>The region selector.</summary>
    public SminkaSelect? sminkaa;

    /// <summary>The current tab, 0 to 3.</summary>
    public int WhatState;

    /// <summary>Index of the tool given free in every tab.</summary>
    public int tmpbroj;

    /// <summary>Index of the tool chosen for purchase.</summary>
    public int KojBroj;

    /// <summary>The buy panel.</summary>
    public GameObject? BuyPanel;

    /// <summary>The price shown in the buy panel.</summary>
    public Text? CenaTeks;

    /// <summary>The purchase sparkle.</summary>
    public ParticleSystem? kupioo;

    /// <summary>The coin balance as this scene sees it.</summary>
    public int MainCoin;

    /// <summary>The coin balance display.</summary>
    public Text? PareMainText;

    /// <summary>The controller's own sound source.</summary>
    public AudioSource? zvuk;

    /// <summary>Purchase sound.</summary>
    public AudioClip? kupio;

    /// <summary>Not-enough-coins sound.</summary>
    public AudioClip? nemapare;

    // The tool a video was asked for, granted when the video's answer arrives.
    private (int Tab, int Index)? _videoFor;

    /// <summary>The tools of a tab (empty for any other number).</summary>
    public IReadOnlyList<MakeupTool> Tools(int tab) => tab switch
    {
        0 => KarminLista,
        1 => MaskaraLista,
        2 => SenkaLista,
        3 => RumeniloLista,
        _ => [],
    };

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        VideoRewardReceivers.Makeup = this;
        zvuk = GetComponent<AudioSource>();
        if (kupioo.Alive() is { } sparkle) sparkle.EmissionEnabled = false;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var prefs = Engine.Prefs;
        MainCoin = prefs.GetInt(CoinKey, DefaultCoins);
        ShowCoins();
        foreach (var tab in new[] { 0, 2, 1, 3 }) prefs.SetInt(KeyPrefixes[tab] + tmpbroj.ToString(CultureInfo.InvariantCulture), 1);
        CheckStatesKarmin();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.BackPressed) GotoMain();
    }

    /// <summary>Refreshes the lipstick tab and makes it current.</summary>
    public void CheckStatesKarmin() => Refresh(0);

    /// <summary>Refreshes the mascara tab and makes it current.</summary>
    public void CheckStatesMaskara() => Refresh(1);

    /// <summary>Refreshes the eyeshadow tab and makes it current.</summary>
    public void CheckStatesSenka() => Refresh(2);

    /// <summary>Refreshes the blush tab and makes it current.</summary>
    public void CheckStatesRumenilo() => Refresh(3);

    // Only the current tab's tools are read; the others keep their last state.
    private void Refresh(int tab)
    {
        WhatState = tab;
        var prefs = Engine.Prefs;
        var tools = Tools(tab);
        for (var i = 0; i < tools.Count; i++)
        {
            tools[i].Snimanje = prefs.GetInt(Key(tab, i));
            tools[i].ShowOwned(tools[i].Snimanje == 1);
        }
    }

    /// <summary>Opens the buy panel for a tool of the current tab: the regions close and its price shows.</summary>
    public void Buy(int index)
    {
        sminkaa.Alive()?.ugasi();
        KojBroj = index;
        BuyPanel.Alive()?.SetActive(true);
        if (Tool(WhatState, index) is { } tool && CenaTeks.Alive() is { } price) price.Value = tool.Pare.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Closes the buy panel and shows the region buttons.</summary>
    public void UgasiPanel()
    {
        BuyPanel.Alive()?.SetActive(false);
        ShowRegionButtons();
    }

    /// <summary>The buy panel's coin button: buys the chosen tool when the balance covers its price.</summary>
    public void BuyForCoins()
    {
        ShowRegionButtons();
        var tool = Tool(WhatState, KojBroj);
        BuyPanel.Alive()?.SetActive(false);
        if (tool is null) return;
        if (MainCoin < tool.Pare)
        {
            zvuk.Alive()?.PlayOneShot(nemapare, SoundVolume);
            return;
        }
        Own(WhatState, KojBroj);
        MainCoin -= tool.Pare;
        Engine.Prefs.SetInt(CoinKey, MainCoin);
        ShowCoins();
        zvuk.Alive()?.PlayOneShot(kupio, SoundVolume);
        StartCoroutine(nameof(partikal));
    }

    /// <summary>The buy panel's video button: remembers the chosen tool and asks for the "Sminka" video.</summary>
    public void GledajVideo()
    {
        _videoFor = (WhatState, KojBroj);
        adsOrvel.ShowRewardVide0(VideoTag);
    }

    /// <summary>The video grant: the tool the video was asked for becomes owned; no coins, no sound.</summary>
    public void BuyForAds()
    {
        ShowRegionButtons();
        if (_videoFor is { } asked && Tool(asked.Tab, asked.Index) is not null) Own(asked.Tab, asked.Index);
        _videoFor = null;
        BuyPanel.Alive()?.SetActive(false);
    }

    void IVideoRewardReceiver.GrantVideoReward(string tag) => BuyForAds();

    /// <summary>Adds coins to the scene's balance display only; nothing is saved.</summary>
    public void AddCoins(int amount)
    {
        MainCoin += amount;
        ShowCoins();
    }

    /// <summary>Goes back to the home.</summary>
    public void GotoMain() => Engine.Scenes.LoadScene(HomeScene.Name);

    /// <summary>The purchase sparkle: on for a second.</summary>
    public IEnumerator partikal()
    {
        var sparkle = kupioo.Alive();
        if (sparkle is not null) sparkle.EmissionEnabled = true;
        yield return new WaitForSeconds(SparkleSeconds);
        if (kupioo.Alive() is { } live) live.EmissionEnabled = false;
    }

    private void Own(int tab, int index)
    {
        var tool = Tools(tab)[index];
        tool.Snimanje = 1;
        Engine.Prefs.SetInt(Key(tab, index), 1);
        tool.ShowOwned(true);
    }

    private MakeupTool? Tool(int tab, int index)
    {
        var tools = Tools(tab);
        return index >= 0 && index < tools.Count ? tools[index] : null;
    }

    private void ShowRegionButtons() => sminkaa.Alive()?.Dugmici.Alive()?.SetActive(true);

    private void ShowCoins()
    {
        if (PareMainText.Alive() is { } text) text.Value = MainCoin.ToString(CultureInfo.InvariantCulture);
    }

    private static string Key(int tab, int index) => KeyPrefixes[tab] + index.ToString(CultureInfo.InvariantCulture);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
