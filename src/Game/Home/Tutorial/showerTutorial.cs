using System.Collections;
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// The shower head of the tutorial bath: held, it sprays drops and fills the WC bar (+0.02) and the level bar (+0.015
/// while below 0.4) every 0.2 s; the first step that takes the WC bar above 0.48 ends the bath.
/// </summary>
public sealed class showerTutorial : Behaviour
{
    /// <summary>The lowest corner of the head's box, in its parent's space.</summary>
    public static readonly Vector3 Min = new(-2.27f, 3.6f, 0f);

    /// <summary>The highest corner of the head's box, in its parent's space.</summary>
    public static readonly Vector3 Max = new(1f, 4.39599609375f, 1f);

    /// <summary>Drops alive at once.</summary>
    public const int MaxDrops = 4;

    /// <summary>Seconds between filling steps.</summary>
    public const float FillSeconds = 0.2f;

    /// <summary>WC bar per step.</summary>
    public const float WcStep = 0.02f;

    /// <summary>Level bar per step, while below <see cref="LevelUntil"/>.</summary>
    public const float LevelStep = 0.015f;

    /// <summary>The level bar the shower fills up to.</summary>
    public const float LevelUntil = 0.4f;

    /// <summary>The WC bar above which the bath ends.</summary>
    public const float WcEnd = 0.48f;

    /// <summary>Soap patches above which a release lets the soap's clean-up take the foam.</summary>
    public const int CleanUpAbove = 4;

    /// <summary>The filling routine.</summary>
    public const string FillRoutine = nameof(startShowering);

    public ParticleSystem? particleShower;
    public GameObject? colParent;
    public Prefab? soapDest;
    public Vector3 _startPosition, _screenPoint, _offset;
    public AudioSource? _showsnd;
    public bool showerInit, showerFinished;

    private Routine? _glide;

    private static Tutorial? Flow => Tutorial.instance.Alive();

    /// <inheritdoc />
    protected override void Awake() => _startPosition = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        showerInit = true;
        soapTutorial.instance.Alive()?.StopAllCoroutines();
        var flow = Flow;
        flow?._anim.Alive()?.Play("kupanje pocetna");
        StopCoroutine(_glide);
        _startPosition = Transform.LocalPosition;
        if (Camera.MainOf(Engine) is { } camera) (_screenPoint, _offset) = PointerGrab.Take(camera, Transform, Input.MousePosition);
        particleShower.Alive()?.Play();
        flow?.FingerTus.Alive()?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        ShowerHead.Spray(Transform, Camera.MainOf(Engine), Input.MousePosition, _screenPoint, _offset, Min, Max, _showsnd, colParent, soapDest, MaxDrops);
        if (showerInit) StartCoroutine(FillRoutine);
    }

    /// <summary>Fills the bars while the head is held.</summary>
    public IEnumerator startShowering()
    {
        showerInit = false;
        var wait = new WaitForSeconds(FillSeconds);
        while (true)
        {
            var flow = Flow;
            var wc = flow?.Wc.Alive();
            if (flow is not null && wc is not null && wc.FillAmount < 1f)
            {
                if (flow.wcPercentage.Alive() is { } label) label.Value = Tutorial.PercentText(wc.FillAmount);
                wc.FillAmount += WcStep;
                if (flow.level.Alive() is { } level && level.FillAmount < LevelUntil) level.FillAmount += LevelStep;
                if (wc.FillAmount > WcEnd)
                {
                    StopShoweringTutorial();
                    Engine.Log.Debug("StaSeDesi");
                }
            }
            yield return wait;
        }
    }

    /// <summary>Ends the bath: the WC bar at 50 %, the foam gone, the way to the kitchen open.</summary>
    public void StopShoweringTutorial()
    {
        showerFinished = true;
        StopCoroutine(FillRoutine);
        var flow = Flow;
        if (flow is null) return;
        if (flow.wcPercentage.Alive() is { } label) label.Value = "50 %";
        if (flow.Wc.Alive() is { } wc) wc.FillAmount = Tutorial.HalfFull;
        if (soapTutorial.Foam is { } foam) Destroy(foam);
        if (flow.wcButton.Alive()?.GetComponent<Vorna.Platform.UI.Button>() is { } button) button.Interactable = false;
        flow.kitchenButton.Alive()?.SetActive(true);
        flow.fingerShowKitchen.Alive()?.SetActive(true);
        flow._anim.Alive()?.Play("WcIzaso");
    }

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        showerInit = false;
        _showsnd.Alive()?.Stop();
        var soap = soapTutorial.instance.Alive();
        soap?.StopAllCoroutines();
        _glide = StartCoroutine(Kit.Glide.Linear(Time, Transform.LocalPosition, _startPosition, Care.Shower.GlideSpeed, p => Transform.LocalPosition = p));
        particleShower.Alive()?.Stop();
        if (soap is not null && soap.numberSoap > CleanUpAbove)
        {
            Flow?._anim.Alive()?.Play("IddleShower");
            soap.StartCoroutine(nameof(soapTutorial.DestroySoaps));
        }
        if (!showerFinished) StopCoroutine(FillRoutine);
        soapTutorial.WcState();
    }
}
