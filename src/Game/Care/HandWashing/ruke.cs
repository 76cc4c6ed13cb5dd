using System.Collections;
using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// The hand washing: a tap on the tube soaps the hands, 5 s later the faucet invites a tap, and the rinse pays
/// <see cref="WashCoins"/> coins with the coin animation. One paid wash per visit; the back key goes home at any time.
/// </summary>
/// <remarks>
/// Mended on purpose:
/// <list type="bullet">
/// <item>The visit's payment is marked at the faucet tap and nothing clears it until the next visit. (Clearing it
/// while the rinse waits let a quick tube tap start a second wash that paid again.)</item>
/// <item>The coins are paid through the wallet, which reads "Coin" through, so no cached balance is lost or
/// counted twice.</item>
/// </list>
/// </remarks>
// The scene's own name for the washing sequence, kept as its animation events and scene data know it.
#pragma warning disable CS8981
public sealed class ruke : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Coins one wash pays.</summary>
    public const int WashCoins = 3;

    /// <summary>Seconds the hands soap before the faucet invites a tap.</summary>
    public const float SoapSeconds = 5f;

    /// <summary>Seconds from the faucet tap to the payment.</summary>
    public const float PaySeconds = 0.1f;

    /// <summary>Seconds the rinse runs before the faucet and tube rest.</summary>
    public const float RinseSeconds = 6f;

    /// <summary>The tube's collider name.</summary>
    public const string TubeName = "tuba";

    /// <summary>The faucet's collider name.</summary>
    public const string FaucetName = "Slavina";

    /// <summary>The visit's coins have been paid (or are on their way); no more washing this visit.</summary>
    public static bool MozeNovcici1;

    /// <summary>The hands: "ruke sapun" (soaping), "ispira pocetno" (rinsing).</summary>
    public Animator? anim;

    /// <summary>The soap tube: "animt" (inviting), "normal".</summary>
    public Animator? TUBA;

    /// <summary>The faucet: "animSLAVINA" (inviting), "normalSLAVINA".</summary>
    public Animator? SLAV;

    /// <summary>The running water.</summary>
    public ParticleSystem? Partikal;

    /// <summary>The three coins of the reward animation (integer "Moze").</summary>
    public Animator? Novcici, Novcici1, Novcici2;

    /// <summary>The hands are soaped and the faucet may be tapped.</summary>
    public bool onsapun;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SLAV.Alive()?.Play("normalSLAVINA");
        TUBA.Alive()?.Play("animt");
        onsapun = false;
        Water(false);
        MozeNovcici1 = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.BackPressed)
        {
            Quit();
            return;
        }
        if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } camera) return;
        if (Physics3DWorld.Of(Engine).Raycast(camera.ScreenPointToRay(Input.MousePosition)) is not { } hit) return;
        var name = hit.Collider.GameObject.Name;
        if (name == TubeName && !onsapun && !MozeNovcici1)
        {
            Water(false);
            anim.Alive()?.Play("ruke sapun", -1, 0f);
            TUBA.Alive()?.Play("normal");
            StopCoroutine(nameof(Sacekaj1));
            StartCoroutine(nameof(Sacekaj1));
        }
        else if (name == FaucetName && onsapun && !MozeNovcici1)
        {
            anim.Alive()?.Play("ispira pocetno");
            Water(true);
            MozeNovcici1 = true;
            StartCoroutine(nameof(Pareem));
            onsapun = false;
            SLAV.Alive()?.Play("normalSLAVINA");
            StartCoroutine(nameof(Sacekaj));
        }
    }

    /// <summary>The quit button and the back key: home.</summary>
    public void Quit() => Engine.Scenes.LoadScene(HomeScene.Name);

    private void Water(bool on)
    {
        if (Partikal.Alive() is { } water) water.EmissionEnabled = on;
    }

    private IEnumerator Sacekaj1()
    {
        yield return new WaitForSeconds(SoapSeconds);
        Ajde();
    }

    /// <summary>The hands are soaped: the faucet invites a tap.</summary>
    public void Ajde()
    {
        SLAV.Alive()?.Play("animSLAVINA");
        TUBA.Alive()?.Play("normal");
        onsapun = true;
        Water(false);
    }

    private IEnumerator Pareem()
    {
        yield return new WaitForSeconds(PaySeconds);
        Pare();
    }

    /// <summary>Pays the wash: the coins fly and the wallet adds <see cref="WashCoins"/>.</summary>
    public void Pare()
    {
        Novcici.Alive()?.SetInteger("Moze", 1);
        Novcici1.Alive()?.SetInteger("Moze", 2);
        Novcici2.Alive()?.SetInteger("Moze", 3);
        MozeNovcici1 = true;
        var wallet = CoinAndGems.instance.Alive();
        if (wallet is not null) wallet.AddCoins(WashCoins);
        else Engine.Prefs.SetInt(CoinAndGems.CoinKey, Engine.Prefs.GetInt(CoinAndGems.CoinKey, 0) + WashCoins);
        AudioUiManager.instance.Alive()?.MultiCoinFun();
        wcHands.instance.Alive()?.ShowStoredCoins();
    }

    private IEnumerator Sacekaj()
    {
        yield return new WaitForSeconds(RinseSeconds);
        Vrati();
    }

    /// <summary>The rinse is over: faucet and tube rest, the water stops.</summary>
    public void Vrati()
    {
        SLAV.Alive()?.Play("normalSLAVINA");
        TUBA.Alive()?.Play("normal");
        onsapun = false;
        Water(false);
    }

    [ResetStatics]
    private static void ResetStatics() => MozeNovcici1 = false;
}
