using System.Collections;
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// The soap bar of the tutorial bath: dragged over the pet it raises foam patches; a release with more than
/// <see cref="ShowerAbove"/> raised shows the shower head and its hint for good.
/// </summary>
/// <remarks>
/// At a release every raised patch of the foam counts once more, before the comparisons (a release that looked at
/// one patch only would leave the shower head hidden however much foam the pet wears).
/// </remarks>
public sealed class soapTutorial : Behaviour, ITriggerEnter, ITriggerExit
{
    /// <summary>Patches counted above which a release shows the shower head.</summary>
    public const int ShowerAbove = 40;

    /// <summary>The soap bar that woke last.</summary>
    public static soapTutorial? instance;

    public Vector3 _startPosition, _screenPoint, _offset;
    public GameObject? showerDrop;
    public bool isSoaping, cantCollide;
    public int numberSoap;
    public Prefab? soundCollider;

    /// <summary>The live rubbing-sound copy while the bar is held.</summary>
    public GameObject? soundCopy;

    private static Tutorial? Flow => Tutorial.instance.Alive();

    /// <summary>The foam object, the one child of the tutorial's foam parent, or null.</summary>
    public static GameObject? Foam
    {
        get
        {
            return Soap.FoamUnder(Flow?.parentSoap);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        _startPosition = Transform.Position;
    }

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        var flow = Flow;
        flow?.FingerSoap.Alive()?.SetActive(false);
        NativeADControl.HideNativeAd();
        if (soundCollider is not null && flow?.parentSopaSoundCollider.Alive() is { } soundParent) soundCopy = soundCollider.Instantiate(soundParent.Transform);
        cantCollide = false;
        StopAllCoroutines();
        isSoaping = true;
        _startPosition = Transform.Position;
        if (Foam is null && ShowerManagerTutorial.instance.Alive()?.SoapObjects is { } template && flow?.parentSoap.Alive() is { } parent)
            template.Instantiate(parent.Transform);
        if (Camera.MainOf(Engine) is { } camera) (_screenPoint, _offset) = PointerGrab.Take(camera, Transform, Input.MousePosition);
        Soap.ArmPatches(Foam);
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        if (Camera.MainOf(Engine) is not { } camera) return;
        var to = PointerGrab.At(camera, Input.MousePosition, _screenPoint, _offset);
        if (to != Transform.Position) Transform.Position = to;
    }

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(Soap.PatchTag) && !cantCollide)
        {
            if (Soap.Rub(other.GameObject, Flow?._anim.Alive())) numberSoap += 1;
        }
        else if (other.GameObject.CompareTag(Soap.SoundTag) && SoundSource is { IsPlaying: false } source)
        {
            source.Play();
        }
    }

    /// <inheritdoc />
    public void OnTriggerExit(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(Soap.SoundTag)) SoundSource?.Stop();
    }

    private AudioSource? SoundSource => soundCopy.Alive()?.GetComponent<AudioSource>();

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        if (soundCopy.Alive() is { } copy) Destroy(copy);
        soundCopy = null;
        isSoaping = false;
        Transform.Position = _startPosition;
        numberSoap += RaisedPatches();
        var flow = Flow;
        var anim = flow?._anim.Alive();
        if (numberSoap > 1)
        {
            cantCollide = true;
            Engine.Log.Debug("ZoveIdleShower");
            anim?.CrossFade("IddleShower", 0.4f);
        }
        else
        {
            anim?.CrossFade("Kupanjac", 0.2f);
        }
        if (numberSoap > ShowerAbove)
        {
            flow?.FingerTus.Alive()?.SetActive(true);
            flow?.showerObject.Alive()?.SetActive(true);
        }
    }

    private static int RaisedPatches()
    {
        var raised = 0;
        if (Foam is not { } foam) return 0;
        foreach (var child in foam.Transform.Children)
        {
            var patch = child.GameObject.GetComponent<Animator>();
            if (patch is not null && Soap.IsRaised(patch)) raised++;
        }
        return raised;
    }

    /// <summary>The timed clean-up after a shower release: 5 s, then the drops wash the foam away.</summary>
    public IEnumerator DestroySoaps()
    {
        if (numberSoap <= 0) yield break;
        yield return new WaitForSeconds(5f);
        yield return CleanUp();
    }

    /// <summary>The clean-up after a tap on the foam.</summary>
    public IEnumerator DestroyClick()
    {
        Engine.Log.Debug("OvdeeeZoveKlik");
        yield return CleanUp();
    }

    private IEnumerator CleanUp()
    {
        WcState();
        yield return new WaitForSeconds(0.2f);
        if (showerDrop.Alive() is { } drops)
        {
            drops.SetActive(true);
            drops.GetComponent<Animator>()?.Play("Kapljice");
        }
        if (Foam is { } foam) Destroy(foam);
        yield return new WaitForSeconds(0.9f);
        showerDrop.Alive()?.SetActive(false);
        numberSoap = 0;
    }

    /// <summary>The pet's pose after the shower: splashing once the WC bar is half full, resting before.</summary>
    public static void WcState()
    {
        var flow = Flow;
        flow?._anim.Alive()?.Play(flow.Wc.Alive()?.FillAmount >= Tutorial.HalfFull ? "kupanjac" : "IddleShower");
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
