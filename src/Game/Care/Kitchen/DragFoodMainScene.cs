using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// One kitchen plate: the player drags its food to the pet's mouth and lets go, and the pet eats it.
/// </summary>
/// <remarks>
/// A plate is resting, held (press to release) or being eaten (release, shrink, "foodGet", back to rest).
/// <list type="bullet">
/// <item>Press: talk-back stops. An empty plate opens the supermarket and does nothing else. Otherwise the kitchen eye
/// object is shown, the gaze targets <c>cube</c> and <c>CubeNeck</c> move onto the plate and become the eyes' and
/// the neck's targets, the mouth is shown, the plate's scale and place are kept, the pet opens its mouth ("eatStart")
/// or refuses ("nece jede pocetna") when hunger is above <see cref="FullHunger"/>, and the drag depth and offset are
/// taken from the main camera.</item>
/// <item>Drag: <see cref="isDraging"/>, and the plate follows the pointer at the press depth.</item>
/// <item>Release: the eye object hides and "waithFood" hides the mouth 0.2 s later. In the mouth with hunger at most
/// <see cref="FullHunger"/> the pet eats (see the eating part); otherwise it goes back to "iddle" and the plate jumps
/// back. Either way the gaze targets are cleared, the targets keep their world place without a parent, the eyes
/// return, the drag flag drops and "CheckPlus" runs 1 s later.</item>
/// </list>
/// Faults mended on purpose: a press on a plate being eaten is ignored (it used to take the shrunken scale and the
/// mouth position as the plate's rest); an empty plate leaves for the supermarket before anything of the gaze is set;
/// drags and releases of a press that did not pick the plate up do nothing.
/// </remarks>
public sealed partial class DragFoodMainScene : Behaviour
{
    /// <summary>Hunger above this refuses food.</summary>
    public const float FullHunger = 0.95f;

    /// <summary>Seconds from a release to <see cref="CheckPlus"/>.</summary>
    public const float CheckPlusDelay = 1f;

    /// <summary>Seconds from a release to hiding the mouth.</summary>
    public const float MouthHideDelay = 0.2f;

    /// <summary>Seconds between the stock update and the plate's return.</summary>
    public const float RestoreDelay = 0.02f;

    private const string IdleState = "iddle";
    private const string EatStartState = "eatStart";
    private const string RefuseState = "nece jede pocetna";

    /// <summary>True while any plate is dragged; read and also cleared by the gaze scripts.</summary>
    public static bool isDraging;

    private static DragFoodMainScene? s_held;

    /// <summary>The plate lies in the mouth trigger (set and cleared by <see cref="EatFoodMain"/>).</summary>
    public bool canEat;

    /// <summary>Speed of the shrinking when eaten, in scale units per second (scene data, above 0).</summary>
    public float returnSpeed = 2f;

    /// <summary>The plate's local scale at the press.</summary>
    public Vector3 _startScale;

    /// <summary>The plate's world position at the press.</summary>
    public Vector3 _startPosition;

    /// <summary>The plate's screen point at the press; its depth holds for the whole drag.</summary>
    public Vector3 _screenPoint;

    /// <summary>World offset from the pointer to the plate, taken at the press.</summary>
    public Vector3 _offset;

    /// <summary>The plate's index into the kitchen list (scene data: 0, 1, 2 in the order of the plates).</summary>
    public int currentFood;

    /// <summary>The eaten food's percentage as a fraction.</summary>
    public float percentage;

    /// <summary>The object the eyes follow.</summary>
    public GameObject? cube;

    /// <summary>The object the neck follows.</summary>
    public GameObject? CubeNeck;

    private enum PlateState
    {
        Resting,
        Held,
        Eaten,
    }

    private PlateState _state;
    private SpriteRenderer _renderer = null!;

    /// <summary>True from the release that eats this plate's food until the plate is back at rest.</summary>
    public bool IsBeingEaten => _state == PlateState.Eaten;

    /// <summary>True between a press that picked the plate up and its release.</summary>
    public bool IsHeld => _state == PlateState.Held;

    /// <summary>The plate being held, or null.</summary>
    internal static DragFoodMainScene? HeldPlate => s_held.Alive();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!(returnSpeed > 0f) || !float.IsFinite(returnSpeed))
            throw new InvalidOperationException($"DragFoodMainScene on '{Name}' needs a returnSpeed above 0 (got {returnSpeed}).");
        _renderer = GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"DragFoodMainScene on '{Name}' needs a SpriteRenderer on its plate.");
    }

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (_state != PlateState.Resting || PetTouch.UnderPanel) return;
        SceneManager.Instance.Alive()?.ClickButtonStop();
        if (_renderer.Sprite is null)
        {
            SwitchingRoom.instance.Alive()?.GotoSuperMarket();
            return;
        }

        var camera = Camera.MainOf(Engine)
            ?? throw new InvalidOperationException($"DragFoodMainScene on '{Name}' needs a main camera to drag its plate.");
        var character = SingletonVorna.Instance.Alive();
        character?.ocikujna.Alive()?.SetActive(true);
        FollowPlate(cube);
        FollowPlate(CubeNeck);
        EyeRotScript.target = cube.Alive();
        NeckRotScriptNew.target = CubeNeck.Alive();

        var mouth = character?.eatCollider.Alive();
        EatFoodMain.EnsureOn(mouth);
        mouth?.SetActive(true);
        _startScale = Transform.LocalScale;
        _startPosition = Transform.Position;
        character?.anim.Alive()?.Play(S_HungerManager.currentHungerLevel > FullHunger ? RefuseState : EatStartState);

        (_screenPoint, _offset) = PointerGrab.Take(camera, Transform, Input.MousePosition);
        _state = PlateState.Held;
        s_held = this;
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        if (_state != PlateState.Held) return;
        isDraging = true;
        var camera = Camera.MainOf(Engine);
        if (camera is null) return;
        Transform.Position = PointerGrab.At(camera, Input.MousePosition, _screenPoint, _offset);
    }

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        if (_state != PlateState.Held) return;
        s_held = null;
        var character = SingletonVorna.Instance.Alive();
        StartCoroutine(nameof(waithFood));

        if (canEat && MouthReach.Reaches(character?.eatCollider, Transform.Position) && S_HungerManager.currentHungerLevel <= FullHunger && TryGetEatenEntry(out var entry))
        {
            Eat(entry, character?.anim.Alive());
        }
        else
        {
            character?.anim.Alive()?.Play(IdleState);
            Transform.Position = _startPosition;
            Rest();
        }

        Unfollow(cube);
        Unfollow(CubeNeck);
        EndGaze();
        KitchenFood.instance.Alive()?.PlateReleased();
        Invoke(nameof(CheckPlus), CheckPlusDelay);
    }

    /// <summary>Shows the hub's buy-food marker when the kitchen list is empty, hides it otherwise.</summary>
    public void CheckPlus()
    {
        // The list is rebuilt only when the eaten plate is back: a shrink slower than the delay checks again then.
        if (_state == PlateState.Eaten)
        {
            _plusPending = true;
            return;
        }
        var plus = SwitchingRoom.instance.Alive()?.plus.Alive();
        var kitchen = KitchenFood.instance.Alive();
        if (plus is null || kitchen is null) return;
        plus.SetActive(kitchen.foodKitchenlist.Count == 0);
    }

    /// <summary>The timed routine of a release: hides the mouth after 0.2 s.</summary>
    public System.Collections.IEnumerator waithFood()
    {
        yield return new WaitForSeconds(MouthHideDelay);
        // A plate picked up within the 0.2 s needs the mouth: it is not closed under it.
        if (s_held.Alive() is not null) yield break;
        SingletonVorna.Instance.Alive()?.eatCollider.Alive()?.SetActive(false);
    }

    private void FollowPlate(GameObject? target)
    {
        var live = target.Alive();
        if (live is null) return;
        var z = live.Transform.LocalPosition.Z;
        live.Transform.SetParent(Transform, worldPositionStays: false);
        live.Transform.LocalPosition = new Vector3(0f, 0f, z);
    }

    // The gaze of a drag ends: the sparkle goes, the eyes and the neck stop following and turn back, the drag flag drops.
    private static void EndGaze()
    {
        SingletonVorna.Instance.Alive()?.ocikujna.Alive()?.SetActive(false);
        EyeRotScript.target = null;
        NeckRotScriptNew.target = null;
        EyeRotScript.ResetStartRot();
        isDraging = false;
    }

    private static void Unfollow(GameObject? target) => target.Alive()?.Transform.SetParent(null, worldPositionStays: true);

    private void Rest()
    {
        _state = PlateState.Resting;
        EatFoodMain.Leave(this);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        isDraging = false;
        s_held = null;
    }
}
