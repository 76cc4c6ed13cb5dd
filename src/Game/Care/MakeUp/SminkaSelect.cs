using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;

namespace Vorna.Game.Care;

/// <summary>
/// The make-up scene's region selector: the region buttons open one face region (its tool group, the eraser and its
/// target colliders) and close the others; the buy panel closes them all.
/// </summary>
/// <remarks>
/// Regions: eyes (<see cref="Oci"/>, eyelids <see cref="kapakl"/> and <see cref="kapakd"/>), lashes
/// (<see cref="trepke"/>, <see cref="treklal"/>, <see cref="treklad"/>), cheeks (<see cref="obrazi"/>,
/// <see cref="obrazl"/>, <see cref="obrazd"/>) and mouth (<see cref="usta"/>, <see cref="ustaa"/>). The scene opens
/// with no region chosen and the region buttons shown.
/// </remarks>
public sealed class SminkaSelect : Behaviour
{
    /// <summary>Pitch of the click of a region button and of <see cref="ugasi"/>.</summary>
    public const float RegionPitch = 0.95f;

    /// <summary>The selector that woke first while it lives.</summary>
    public static SminkaSelect? Instance;

    /// <summary>Tool group of the eye region.</summary>
    public GameObject? Oci;

    /// <summary>The region buttons.</summary>
    public GameObject? Dugmici;

    /// <summary>Tool group of the lash region.</summary>
    public GameObject? trepke;

    /// <summary>Tool group of the cheek region.</summary>
    public GameObject? obrazi;

    /// <summary>Tool group of the mouth region.</summary>
    public GameObject? usta;

    /// <summary>Left and right eyelid targets.</summary>
    public Collider? kapakl, kapakd;

    /// <summary>Left and right lash targets.</summary>
    public Collider? treklal, treklad;

    /// <summary>Left and right cheek targets.</summary>
    public Collider? obrazl, obrazd;

    /// <summary>The mouth target.</summary>
    public Collider? ustaa;

    /// <summary>The eraser tool.</summary>
    public GameObject? gumica;

    /// <summary>The scene's interface sound source.</summary>
    public AudioSource? audSrc;

    /// <summary>The click.</summary>
    public AudioClip? clickSnd;

    /// <inheritdoc />
    protected override void Awake()
    {
        SingletonVorna.Instance.Alive()?._character.Alive()?.SetActive(false);
        if (Instance.Alive() is null) Instance = this;
        adsOrvel.HideBanner();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ShowGroups(null);
        gumica.Alive()?.SetActive(false);
        Dugmici.Alive()?.SetActive(true);
        EnableTargets(null);
    }

    /// <summary>The eye region.</summary>
    public void gotosminkaoci() => Open(Oci, kapakl, kapakd);

    /// <summary>The lash region.</summary>
    public void gototrepke() => Open(trepke, treklal, treklad);

    /// <summary>The cheek region.</summary>
    public void gotoobrazi() => Open(obrazi, obrazl, obrazd);

    /// <summary>The mouth region.</summary>
    public void gotousta() => Open(usta, ustaa, null);

    /// <summary>Closes every region and hides the region buttons (the buy panel is opening); a click.</summary>
    public void ugasi()
    {
        ShowGroups(null);
        gumica.Alive()?.SetActive(false);
        Dugmici.Alive()?.SetActive(false);
        EnableTargets(null);
        Click(RegionPitch);
    }

    /// <summary>Plays the click once on the interface source (plays may overlap).</summary>
    public void ClickFun() => audSrc.Alive()?.PlayOneShot(clickSnd);

    /// <summary>Sets the interface source's pitch, then plays the click.</summary>
    public void Click(float pitch)
    {
        if (audSrc.Alive() is { } source) source.Pitch = pitch;
        ClickFun();
    }

    private void Open(GameObject? group, Collider? first, Collider? second)
    {
        EnableTargets(first, second);
        gumica.Alive()?.SetActive(true);
        ShowGroups(group);
        Click(RegionPitch);
    }

    private void ShowGroups(GameObject? shown)
    {
        foreach (var group in new[] { Oci, trepke, obrazi, usta })
            group.Alive()?.SetActive(group is not null && ReferenceEquals(group, shown));
    }

    private void EnableTargets(Collider? first, Collider? second = null)
    {
        foreach (var target in new[] { kapakl, kapakd, treklal, treklad, obrazl, obrazd, ustaa })
        {
            if (target.Alive() is { } live) live.Enabled = live is not null && (ReferenceEquals(live, first) || ReferenceEquals(live, second));
        }
    }

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
