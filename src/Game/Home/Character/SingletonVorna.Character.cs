using System.Collections;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.Home;

// The character object's own rules:
// - Wake keeps the first instance: with no live Instance this copy becomes it and its root object is kept across
//   scene loads; a later copy (the home scene loaded again) destroys its own root, so the first pet keeps its state.
// - Every enable starts "WaithSizeCharacter": 0.04 s later CheckState plays the level's size band on layer 2 (the
//   animator restarts in its defaults when the character is shown again, so the band must be played again). The
//   level is the level manager's, or the stored "Level" in scenes without one.
// - SetController swaps the controller; assigning the one in use does nothing, and after a real swap the size band
//   and the need states are put back at once, since the swap restarts every layer and parameter.
// - LoadFood reads each food's stock through FoodStock, which owns the stock keys.
[ExecutionOrder(ServiceOrder.Services)]
public partial class SingletonVorna
{
    /// <summary>Name of the timed routine that re-applies the size band after an enable.</summary>
    public const string SizeRoutine = nameof(WaithSizeCharacter);

    private const float SizeDelay = 0.04f;

    /// <summary>The food catalogue: categories of foods; <see cref="LoadFood"/> fills their stock.</summary>
    public List<SuperMarketCategories> FoodElements = [];

    /// <summary>The character's mesh, the target of the hub's drop shadow.</summary>
    public GameObject? karakterMesh;

    /// <summary>Scale and position root of the character, set by the hub from the level.</summary>
    public GameObject? vornaScale;

    /// <summary>Head touch collider, switched per room by the hub.</summary>
    public GameObject? headCollider;

    /// <summary>Stomach touch collider, switched per room.</summary>
    public GameObject? stomachCollider;

    /// <summary>Left leg touch collider, switched per room.</summary>
    public GameObject? footColliderLeft;

    /// <summary>Right leg touch collider, switched per room.</summary>
    public GameObject? footColliderRight;

    /// <summary>Mouth trigger for food: off after every room switch, on while food is dragged.</summary>
    public GameObject? eatCollider;

    /// <summary>Shown while food is dragged.</summary>
    public GameObject? ocikujna;

    /// <summary>Parent of the bath foam; its first child is destroyed on every room switch.</summary>
    public GameObject? parentSoap;

    /// <summary>Parent under which the soap makes its sound collider.</summary>
    public GameObject? parentSopaSoundCollider;

    /// <summary>The character root that panels and scenes show and hide.</summary>
    public GameObject? _character;

    /// <summary>Parent of the worn hat model.</summary>
    public GameObject? HatParent;

    /// <summary>Parent of the worn glasses model.</summary>
    public GameObject? GlasParent;

    /// <summary>The character's floor shadow.</summary>
    public GameObject? Shadow;

    /// <summary>Current room: 1 living room, 2 kitchen, 3 WC, 4 bedroom, 5 wardrobe.</summary>
    public int loadRoom;

    /// <summary>The garment objects on the character, shown and hidden by the clothes loader (1-based by <c>whatObject</c>).</summary>
    public GameObject[] WardrobeClothes = [];

    /// <summary>True while a listening fade-in runs.</summary>
    public bool startedListeningAgain;

    /// <inheritdoc />
    protected override void Awake()
    {
        var first = Instance.Alive();
        if (first is null)
        {
            Instance = this;
            Engine.DontDestroyOnLoad(GameObject);
        }
        else if (!ReferenceEquals(first, this))
        {
            Destroy(Transform.Root.GameObject);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(SizeRoutine);

    /// <summary>The timed routine of an enable: waits 0.04 s, then <see cref="CheckState"/>.</summary>
    public IEnumerator WaithSizeCharacter()
    {
        yield return new WaitForSeconds(SizeDelay);
        CheckState();
    }

    /// <summary>Plays the size band of the current level ("Small", "Medium", "Big") on layer 2 of the surviving character.</summary>
    public void CheckState()
    {
        var animator = Instance.Alive()?.anim.Alive();
        if (animator is not null) PlaySizeBand(animator);
    }

    /// <summary>Gives the character another controller (see the rules); the hub and the wardrobe call it.</summary>
    public void SetController(AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var animator = anim.Alive() ?? throw new InvalidOperationException(
            $"SingletonVorna on '{Name}' has no animator to give the controller '{controller.Name}'.");
        if (ReferenceEquals(animator.RuntimeAnimatorController, controller)) return;
        animator.RuntimeAnimatorController = controller;
        PlaySizeBand(animator);
        Stats.instance.Alive()?.CallStats();
    }

    /// <summary>Gives the character the wardrobe's controller (the wardrobe scene passes its own at start).</summary>
    public void ChangeAnimator(AnimatorController wardrobeController) => SetController(wardrobeController);

    /// <summary>
    /// Puts on the saved outfit: the two garment loaders, then eyes, fur, hats and glasses, each by its "LoadItem".
    /// </summary>
    /// <remarks>
    /// Mended on purpose: every wardrobe category has its loader, so a tie or a fur chosen survives a restart. A tie
    /// and clothes take each other's place on the pet (each garment loader first takes off the first three garments),
    /// so the one chosen last ("special": 1 the tie, 0 the clothes) is put on last, as the wardrobe showed it.
    /// </remarks>
    public void Load()
    {
        LoadGarments();
        foreach (var loader in new OutfitCategory?[] { eyes, fur, hats, glasses }) loader.Alive()?.LoadItem();
    }

    /// <summary>Puts the two garment categories' saved choices back, the one chosen last on top.</summary>
    public void LoadGarments()
    {
        var tieLast = Engine.Prefs.GetInt(InstantiateClothes.SpecialKey, 0) == 1;
        (tieLast ? clothes : tie).Alive()?.LoadItem();
        (tieLast ? tie : clothes).Alive()?.LoadItem();
    }

    /// <summary>Fills every food's stock from the preference store (missing keys give 0), by the stock's own key rule.</summary>
    public void LoadFood() => FoodStock.Load(FoodElements, Engine.Prefs);

    // Mended on purpose: the kept pet shows in the wardrobe, make-up and photo scenes too, where no level manager
    // lives; the stored level gives the band there, so the pet keeps its size instead of falling back to medium.
    private void PlaySizeBand(Animator animator)
    {
        var level = LevelUpManager.instance.Alive()?.levelnum ?? Engine.Prefs.GetInt(LevelUpManager.LevelKey, 1);
        animator.Play(SizeBand.StateName(level), SizeBand.AnimatorLayer);
    }
}
