using System.Collections;
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// The reward wheel in its panel: a spin gives it a random speed, it turns at that speed for half a second, slows
/// by <see cref="Deceleration"/> a second and stops; after the lights' end the prize of the sector under the pointer
/// shows with the collect button.
/// </summary>
/// <remarks>
/// Order of calls: enable re-arms the wheel (see below), hides the banner and the prizes and sets the lights idle;
/// each frame turns the wheel, follows its speed with the lights, slows it and, once a pressed spin has stopped,
/// begins the stop sequence. The sector under the pointer is read from the wheel's angle (<see cref="WheelSectors"/>):
/// whenever a new sector comes under the pointer, <see cref="StaJeStao"/> becomes its index and the pointer ticks.
/// Mended on purpose: one spin pays one prize, however often collect is pressed; every opening re-arms the wheel,
/// so one closed by the back key or in the middle of a spin can be spun at its next opening.
/// </remarks>
public sealed class Rulet : Behaviour
{
    /// <summary>Degrees per second per unit of speed.</summary>
    public const float DegreesPerSpeed = 20f;

    /// <summary>Speed lost per second once the wheel slows.</summary>
    public const float Deceleration = 4f;

    /// <summary>The slowest and fastest starting speeds.</summary>
    public const float MinSpeed = 17f, MaxSpeed = 27f;

    /// <summary>The lights' states.</summary>
    public const string LightsIdle = "svetlaIdle", LightsSpin = "svetlaSpin", LightsEnd = "svetlaEnde";

    private const float FullSpeedTime = 0.5f;
    private const float BannerAgain = 1.5f;
    private const float LightsSlowTime = 0.9f;
    private const float LightsEndTime = 1.9f;
    private const float ClearDelay = 1f;
    private const float FastLights = 2f;
    private const float LightsDivisor = 5f;
    private const float EndLightsSpeed = 1.5f;

    /// <summary>A spin has been pressed and its stop not yet handled.</summary>
    public static bool pretisnutodugme;

    /// <summary>The wheel, turned about its local z axis.</summary>
    public GameObject? Circle;

    /// <summary>The spin sound's source.</summary>
    public AudioSource? Zvuk;

    /// <summary>The spin sound.</summary>
    public AudioClip? SpinZ;

    /// <summary>The spin button.</summary>
    public Button? SpinButton;

    /// <summary>The spin speed.</summary>
    public float DirectionZ;

    /// <summary>While true the wheel does not slow down.</summary>
    public bool OkreceSe = true;

    /// <summary>The index of the sector last under the pointer, 0 for none.</summary>
    public int StaJeStao;

    /// <summary>The wheel is spinning; the lights follow its speed.</summary>
    public bool vrtiSe;

    /// <summary>The twelve prize displays, by sector index − 1.</summary>
    public GameObject?[] prizes = new GameObject?[WheelSectors.Count];

    /// <summary>The collect button.</summary>
    public GameObject? _Button1;

    /// <summary>The ring of lights.</summary>
    public Animator? kruzici;

    /// <summary>The lights' playback speed.</summary>
    public float brzinaAnimatora = 1f;

    /// <summary>The pointer, told of every sector that passes it.</summary>
    public triggerArrow? arrow;

    private int _underPointer;
    private bool _prizeTaken;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        adsOrvel.HideBanner();
        pretisnutodugme = false;
        _Button1.Alive()?.SetActive(false);
        DirectionZ = 0f;
        // Re-armed at every opening.
        OkreceSe = true;
        StaJeStao = 0;
        _prizeTaken = false;
        if (SpinButton.Alive() is { } spin) spin.Interactable = true;
        _underPointer = WheelSectors.UnderPointer(Angle);
        StartCoroutine(nameof(MrdniGa));
        HidePrizes();
        vrtiSe = false;
        brzinaAnimatora = 1f;
        Lights(1f, LightsIdle);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (StaJeStao == 0) _Button1.Alive()?.SetActive(false);
        var dt = Time.DeltaTime;
        Turn(DirectionZ * dt * DegreesPerSpeed);
        if (vrtiSe)
        {
            brzinaAnimatora = DirectionZ > FastLights ? DirectionZ / LightsDivisor : 1f;
            Lights(brzinaAnimatora, LightsSpin);
        }
        else
        {
            brzinaAnimatora = 1f;
        }
        if (!OkreceSe) DirectionZ -= Deceleration * dt;
        if (DirectionZ < 0f)
        {
            DirectionZ = 0f;
            OkreceSe = true;
            brzinaAnimatora = 1f;
        }
        if (pretisnutodugme && DirectionZ == 0f)
        {
            pretisnutodugme = false;
            StartCoroutine(nameof(Sacekaj));
        }
    }

    /// <summary>The wheel's angle about z, degrees.</summary>
    public float Angle { get; private set; }

    private void Turn(float degrees)
    {
        if (degrees == 0f) return;
        Angle = (Angle + degrees) % 360f;
        if (Circle.Alive() is { } wheel) wheel.Transform.LocalRotation = VectorMath.Euler(new Vector3(0f, 0f, Angle));
        var sector = WheelSectors.UnderPointer(Angle);
        if (sector == _underPointer) return;
        _underPointer = sector;
        SectorEntered(WheelSectors.At(sector).Name);
    }

    /// <summary>A sector came under the pointer: a sector name sets <see cref="StaJeStao"/>, any other leaves it.</summary>
    public void SectorEntered(string name)
    {
        var index = WheelSectors.IndexOf(name);
        if (index == 0) return;
        StaJeStao = index;
        arrow.Alive()?.SectorEntered();
    }

    /// <summary>The spin button.</summary>
    public void Spin()
    {
        Engine.Log.Debug("Spin");
        vrtiSe = true;
        triggerArrow.noZvuk = false;
        pretisnutodugme = true;
        _prizeTaken = false;
        if (SpinButton.Alive() is { } spin) spin.Interactable = false;
        StartCoroutine(nameof(Okrecese));
    }

    /// <summary>The collect button: grants the prize of the sector the wheel stopped on, once per spin.</summary>
    public void Dugme()
    {
        vrtiSe = false;
        brzinaAnimatora = 1f;
        Lights(1f, LightsIdle);
        pretisnutodugme = false;
        if (_prizeTaken) return;
        _prizeTaken = true;
        WheelSectors.Grant(StaJeStao);
    }

    /// <summary>Resets the wheel; a second later the prize is cleared.</summary>
    public void CloseRulet() => StartCoroutine(nameof(Cekaj));

    /// <summary>Re-arms the wheel after a watched video.</summary>
    public void OdgledaoVideo()
    {
        adsOrvel.HideBanner();
        pretisnutodugme = false;
        DirectionZ = 0f;
        _prizeTaken = false;
        if (SpinButton.Alive() is { } spin) spin.Interactable = true;
        StartCoroutine(nameof(MrdniGa));
        HidePrizes();
        _Button1.Alive()?.SetActive(false);
    }

    /// <summary>Hides the collect button.</summary>
    public void UgasiStrelicu() => _Button1.Alive()?.SetActive(false);

    /// <summary>Shows the prize of the sector the wheel stopped on, with the collect button.</summary>
    public void OpenNagrada()
    {
        brzinaAnimatora = 1f;
        if (StaJeStao == 0)
        {
            _Button1.Alive()?.SetActive(false);
            return;
        }
        prizes[StaJeStao - 1].Alive()?.SetActive(true);
        _Button1.Alive()?.SetActive(true);
    }

    /// <summary>1.5 s, then the banner hidden again.</summary>
    public IEnumerator MrdniGa()
    {
        yield return new WaitForSeconds(BannerAgain);
        adsOrvel.HideBanner();
    }

    /// <summary>The spin sound and a random speed; half a second later the wheel starts to slow.</summary>
    public IEnumerator Okrecese()
    {
        if (Zvuk.Alive() is { } source && SpinZ is not null) source.PlayOneShot(SpinZ);
        DirectionZ = MinSpeed + (float)Engine.Random.NextDouble() * (MaxSpeed - MinSpeed);
        yield return new WaitForSeconds(FullSpeedTime);
        OkreceSe = false;
    }

    /// <summary>The stop sequence: the lights slow, end, then the prize shows.</summary>
    public IEnumerator Sacekaj()
    {
        vrtiSe = false;
        brzinaAnimatora = EndLightsSpeed;
        Lights(EndLightsSpeed, null);
        yield return new WaitForSeconds(LightsSlowTime);
        brzinaAnimatora = EndLightsSpeed;
        Lights(EndLightsSpeed, LightsEnd);
        Engine.Log.Debug("Ovde poziva ende");
        yield return new WaitForSeconds(LightsEndTime);
        OpenNagrada();
    }

    /// <summary>The reset: the spin button back; a second later the prize cleared.</summary>
    public IEnumerator Cekaj()
    {
        pretisnutodugme = false;
        OkreceSe = false;
        DirectionZ = 0f;
        if (SpinButton.Alive() is { } spin) spin.Interactable = true;
        StartCoroutine(nameof(MrdniGa));
        yield return new WaitForSeconds(ClearDelay);
        StaJeStao = 0;
        HidePrizes();
    }

    private void HidePrizes()
    {
        foreach (var prize in prizes) prize.Alive()?.SetActive(false);
    }

    private void Lights(float speed, string? state)
    {
        if (kruzici.Alive() is not { } lights) return;
        lights.Speed = speed;
        if (state is not null && lights.HasState(-1, state) && lights.GetCurrentAnimatorStateInfo(0).Name != state) lights.Play(state);
    }

    [ResetStatics]
    private static void ResetStatics() => pretisnutodugme = false;
}
