using System.Collections;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// The shower head of the shower view: held, it sprays drops that wash the foam, fills the WC meter and gives
/// experience each full second; let go, it glides back to its hook.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>The head moves in its parent's space, kept inside the box <see cref="Min"/> .. <see cref="Max"/> above
/// the pet.</item>
/// <item>One filling routine runs per press, from the first drag frame to the release: +0.005 to the WC meter (and
/// "lastWcLevel") every 0.07 s while it is below 1.</item>
/// <item>At most <see cref="MaxDrops"/> drops live at once, at most one new one a frame.</item>
/// <item>Release: with more than <see cref="KeepFoamAbove"/> raised patches the soap's timed clean-up takes the
/// foam; otherwise the foam goes at once and the pet splashes on.</item>
/// </list>
/// </remarks>
public sealed class Shower : Behaviour
{
    /// <summary>The lowest corner of the head's box, in its parent's space.</summary>
    public static readonly Vector3 Min = new(-0.37f, 3.6f, 0f);

    /// <summary>The highest corner of the head's box, in its parent's space.</summary>
    public static readonly Vector3 Max = new(1.39f, 4.39599609375f, 1f);

    /// <summary>Drops alive at once.</summary>
    public const int MaxDrops = 4;

    /// <summary>Raised patches above which the foam waits for the soap's clean-up.</summary>
    public const int KeepFoamAbove = 4;

    /// <summary>WC meter gained per filling step.</summary>
    public const float FillStep = 0.005f;

    /// <summary>Seconds between filling steps.</summary>
    public const float FillSeconds = 0.07f;

    /// <summary>Experience per full second held.</summary>
    public const int ExperiencePerSecond = 10;

    /// <summary>Speed of the glide back, in units per second.</summary>
    public const float GlideSpeed = 4f;

    /// <summary>The filling routine.</summary>
    public const string FillRoutine = nameof(startShowering);

    /// <summary>The water spray.</summary>
    public ParticleSystem? particleShower;

    /// <summary>Parent of the live drops.</summary>
    public GameObject? colParent;

    /// <summary>Template of a drop (a collider tagged "colDestroy" that falls).</summary>
    public Prefab? soapDest;

    /// <summary>The shower's running water.</summary>
    public AudioSource? _showsnd;

    /// <summary>Where the head hangs; it glides back there at release.</summary>
    public Vector3 _startPosition;

    /// <summary>The head's screen point at the press.</summary>
    public Vector3 _screenPoint;

    /// <summary>World offset from the pointer to the head.</summary>
    public Vector3 _offset;

    /// <summary>Set at the press; the first drag frame starts the filling and clears it.</summary>
    public bool showerInit;

    /// <summary>The experience timer runs for this press.</summary>
    public bool draging;

    private Routine? _glide;

    /// <inheritdoc />
    protected override void Awake() => _startPosition = Transform.LocalPosition;

    private static Soap? TheSoap => Soap.instance.Alive();

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        NativeADControl.HideNativeAd();
        showerInit = true;
        var soap = TheSoap;
        if (soap is not null && soap.numberSoap > 0) soap.sapunicaslika.Alive()?.Play("sapunicavrati");
        soap?.StopAllCoroutines();
        SingletonVorna.Instance.Alive()?.anim.Alive()?.Play("kupanje pocetna");
        StopCoroutine(_glide);
        _startPosition = Transform.LocalPosition;
        if (Camera.Main is { } camera) (_screenPoint, _offset) = PointerGrab.Take(camera, Transform, Input.MousePosition);
        particleShower.Alive()?.Play();
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        ShowerHead.Spray(Transform, Camera.Main, Input.MousePosition, _screenPoint, _offset, Min, Max, _showsnd, colParent, soapDest, MaxDrops);
        if (showerInit) StartCoroutine(FillRoutine);
        if (!draging)
        {
            draging = true;
            InvokeRepeating(nameof(LevelShower), 1f, 1f);
        }
    }

    /// <summary>Fills the WC meter while the head is held.</summary>
    public IEnumerator startShowering()
    {
        showerInit = false;
        while (true)
        {
            if (S_WCManager.currentWcLevel < 1f)
            {
                S_WCManager.currentWcLevel += FillStep;
                Engine.Prefs.SetFloat(S_WCManager.Key, S_WCManager.currentWcLevel);
            }
            yield return new WaitForSeconds(FillSeconds);
        }
    }

    /// <summary>Gives the experience of a full second held.</summary>
    public void LevelShower() => LevelUpManager.instance.Alive()?.AddExp(ExperiencePerSecond);

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        showerInit = false;
        draging = false;
        _showsnd.Alive()?.Stop();
        StopCoroutine(FillRoutine);
        var soap = TheSoap;
        soap?.StopAllCoroutines();
        _glide = StartCoroutine(Kit.Glide.Linear(Time, Transform.LocalPosition, _startPosition, GlideSpeed, p => Transform.LocalPosition = p));
        particleShower.Alive()?.Stop();
        if (soap is not null && soap.numberSoap > KeepFoamAbove)
        {
            SingletonVorna.Instance.Alive()?.anim.Alive()?.Play("IddleShower");
            soap.StartCoroutine(nameof(Soap.DestroySoaps));
        }
        else
        {
            if (Soap.Foam is { } foam) Destroy(foam);
            SingletonVorna.Instance.Alive()?.anim.Alive()?.Play("kupanjac");
        }
        CancelInvoke(nameof(LevelShower));
    }
}
