using System.Collections;
using System.Numerics;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// The soap bar of the shower view: held and dragged over the pet it raises foam patches; let go with two or more
/// raised it waits, then the pet shakes the foam off.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Press: the rubbing-sound copy appears on the pet, both clean-ups stop, a foam object is made under the
/// pet's foam parent when there is none, and the colliders of all its patches but the last are enabled.</item>
/// <item>Release below <see cref="MinimumToRest"/> raised patches: the pet splashes on; otherwise the bar rises, no
/// more patches are raised until the next press, the pet rests and <see cref="DestroySoaps"/> shakes the foam off
/// after <see cref="RestSeconds"/>.</item>
/// <item>Mended on purpose: <see cref="numberSoap"/> counts the raised patches and nothing else. A release adds
/// nothing to it, and a drop only takes one off for a patch that was raised, so the count never grows with presses
/// nor falls below zero.</item>
/// </list>
/// </remarks>
public sealed class Soap : Behaviour, ITriggerEnter, ITriggerExit
{
    /// <summary>Raised patches from which a release lets the pet rest and shakes the foam off later.</summary>
    public const int MinimumToRest = 2;

    /// <summary>Seconds the pet rests in its foam before it shakes it off.</summary>
    public const float RestSeconds = 5f;

    /// <summary>Seconds of the shake before the foam goes.</summary>
    public const float ShakeSeconds = 0.6f;

    /// <summary>Seconds the foam takes to vanish with the drops.</summary>
    public const float VanishSeconds = 1f;

    /// <summary>Seconds of the shake after a tap on the foam.</summary>
    public const float TapShakeSeconds = 0.9f;

    /// <summary>Seconds the foam takes to vanish after a tap.</summary>
    public const float TapVanishSeconds = 0.5f;

    /// <summary>Tag of a foam patch.</summary>
    public const string PatchTag = "sope";

    /// <summary>Tag of the rubbing-sound copy's collider.</summary>
    public const string SoundTag = "soapSound";

    /// <summary>State of a raised patch.</summary>
    public const string PatchUp = "soapUp";

    /// <summary>State of a washed patch.</summary>
    public const string PatchDown = "soapDown";

    /// <summary>The soap bar in the home that woke last.</summary>
    public static Soap? instance;

    /// <summary>Raised patches of the present foam.</summary>
    public int numberSoap;

    /// <summary>The bar is held.</summary>
    public bool isSoaping;

    /// <summary>No patches are raised (set at a resting release, cleared at the next press).</summary>
    public bool cantCollide;

    /// <summary>Where the bar rests; it jumps back there at release.</summary>
    public Vector3 _startPosition;

    /// <summary>The bar's screen point at the press (its depth holds the drag plane).</summary>
    public Vector3 _screenPoint;

    /// <summary>World offset from the pointer to the bar, taken at the press.</summary>
    public Vector3 _offset;

    /// <summary>The bar's own animator: "sapunicadole", "sapunicagore", "sapunicavrati".</summary>
    public Animator? sapunicaslika;

    /// <summary>Template of the rubbing-sound object (a collider tagged "soapSound" with an audio source).</summary>
    public Prefab? soundCollider;

    /// <summary>The live rubbing-sound copy while the bar is held.</summary>
    public GameObject? soundCopy;

    /// <summary>The drops on the pet, state "Kapljice".</summary>
    public GameObject? showerDrop;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        _startPosition = Transform.Position;
    }

    private static SingletonVorna? Pet => SingletonVorna.Instance.Alive();

    private static Animator? PetAnim => Pet?.anim.Alive();

    /// <summary>The foam object, the first child of the pet's foam parent, or null.</summary>
    public static GameObject? Foam
    {
        get
        {
            return FoamUnder(Pet?.parentSoap);
        }
    }

    /// <summary>The foam under a foam parent (its first child), or null.</summary>
    public static GameObject? FoamUnder(GameObject? parent)
    {
        var live = parent.Alive();
        return live is not null && live.Transform.ChildCount > 0 ? live.Transform.GetChild(0).GameObject : null;
    }

    /// <summary>Lets a bar rub the foam: every patch's box (all children but the last) takes contacts again.</summary>
    public static void ArmPatches(GameObject? foam)
    {
        if (foam is null) return;
        var patches = foam.Transform.Children;
        for (var i = 0; i < patches.Count - 1; i++)
            if (patches[i].GameObject.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }

    /// <summary>A bar rubs a patch: the pet takes its bath pose and a patch not raised yet rises; true when it rose.</summary>
    public static bool Rub(GameObject patchObject, Animator? pet)
    {
        ArgumentNullException.ThrowIfNull(patchObject);
        var state = pet?.GetCurrentAnimatorStateInfo(0).Name;
        if (pet is not null && state is not "kupanje pocetna" and not "kupa se") pet.Play("kupanje pocetna");
        var patch = patchObject.GetComponent<Animator>();
        if (patch is null || IsRaised(patch)) return false;
        patch.Play(PatchUp);
        return true;
    }

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        var pet = Pet;
        if (soundCollider is not null && pet?.parentSopaSoundCollider.Alive() is { } soundParent)
            soundCopy = soundCollider.Instantiate(soundParent.Transform);
        cantCollide = false;
        StopAllCoroutines();
        isSoaping = true;
        _startPosition = Transform.Position;
        if (Foam is null && ShowerManager.instance.Alive()?.SoapObjects is { } template && pet?.parentSoap.Alive() is { } parent)
            template.Instantiate(parent.Transform);
        BeginDrag();
        ArmPatches(Foam);
    }

    private void BeginDrag()
    {
        if (Camera.Main is not { } camera) return;
        (_screenPoint, _offset) = PointerGrab.Take(camera, Transform, Input.MousePosition);
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        if (Camera.Main is not { } camera) return;
        var to = PointerGrab.At(camera, Input.MousePosition, _screenPoint, _offset);
        // A bar held still is left in place, so the physics does not see it move.
        if (to != Transform.Position) Transform.Position = to;
    }

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(PatchTag) && !cantCollide)
        {
            if (Rub(other.GameObject, PetAnim)) numberSoap += 1;
        }
        else if (other.GameObject.CompareTag(SoundTag) && SoundSource is { IsPlaying: false } source)
        {
            source.Play();
        }
    }

    /// <inheritdoc />
    public void OnTriggerExit(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(SoundTag)) SoundSource?.Stop();
    }

    private AudioSource? SoundSource => soundCopy.Alive()?.GetComponent<AudioSource>();

    /// <summary>Whether a patch shows its foam.</summary>
    public static bool IsRaised(Animator patch) => patch.GetCurrentAnimatorStateInfo(0).Name == PatchUp;

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        if (soundCopy.Alive() is { } copy) Destroy(copy);
        soundCopy = null;
        isSoaping = false;
        Transform.Position = _startPosition;
        if (numberSoap < MinimumToRest)
        {
            PetAnim?.CrossFade("Kupanjac", 0.2f);
            return;
        }
        sapunicaslika.Alive()?.Play("sapunicagore");
        cantCollide = true;
        PetAnim?.CrossFade("IddleShower", 0.4f);
        StartCoroutine(nameof(DestroySoaps));
    }

    /// <summary>Waits, lets the pet shake, then the drops fall and the foam vanishes; the count is 0 after.</summary>
    public IEnumerator DestroySoaps()
    {
        if (numberSoap <= 0) yield break;
        yield return new WaitForSeconds(RestSeconds);
        PetAnim?.Play("Trese");
        yield return new WaitForSeconds(ShakeSeconds);
        if (showerDrop.Alive() is { } drops)
        {
            drops.SetActive(true);
            drops.GetComponent<Animator>()?.Play("Kapljice");
        }
        var foam = Foam;
        if (foam is not null) PlayOnPatches(foam, PatchDown);
        yield return new WaitForSeconds(VanishSeconds);
        if (Foam is { } left) Destroy(left);
        showerDrop.Alive()?.SetActive(false);
        numberSoap = 0;
    }

    /// <summary>After a tap on the foam: the pet shakes it off at once.</summary>
    public IEnumerator DestroyClick()
    {
        StopCoroutine(nameof(DestroySoaps));
        PetAnim?.Play("Trese");
        yield return new WaitForSeconds(TapShakeSeconds);
        if (Foam is { } foam)
        {
            PlayOnPatches(foam, PatchDown);
            yield return new WaitForSeconds(TapVanishSeconds);
        }
        if (Foam is { } left) Destroy(left);
        numberSoap = 0;
    }

    /// <summary>A drop washed a patch: only a raised one takes one off the count.</summary>
    public void PatchWashed(Animator patch)
    {
        ArgumentNullException.ThrowIfNull(patch);
        var wasRaised = IsRaised(patch);
        patch.Play(PatchDown);
        if (wasRaised && numberSoap > 0) numberSoap -= 1;
    }

    private static void PlayOnPatches(GameObject foam, string state)
    {
        foreach (var child in foam.Transform.Children) child.GameObject.GetComponent<Animator>()?.Play(state);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
