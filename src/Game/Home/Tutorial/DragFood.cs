using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// The one food of the tutorial kitchen: dragged to the pet's mouth and let go there, the pet eats it (the hunger bar
/// to 50 %, the level bar to 0.6, the bedroom button); let go elsewhere it jumps back and the hint moves again.
/// </summary>
/// <remarks>While the food is held the pet's eyes and neck follow the gaze targets it carries.</remarks>
public sealed class DragFood : Behaviour
{
    /// <summary>The object's name, the only one the mouth accepts.</summary>
    public const string FoodName = "food2";

    /// <summary>The food lies in the mouth.</summary>
    public static bool canEat;

    /// <summary>The food is held.</summary>
    public static bool isDraging;

    public GameObject? eatPosition;
    public float returnSpeed = 2f;
    public Vector3 _startPosition, _screenPoint, _offset;
    public Text? foodNumber;
    public GameObject? cube, CubeNeck;

    private bool _eaten;

    private static Tutorial? Flow => Tutorial.instance.Alive();

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (_eaten) return;
        CharacterTutorial.instance.Alive()?.ocikujnatut.Alive()?.SetActive(true);
        Follow(cube, isEyes: true);
        Follow(CubeNeck, isEyes: false);
        isDraging = true;
        _startPosition = Transform.Position;
        Flow?._anim.Alive()?.Play("eatStart");
        if (Camera.MainOf(Engine) is { } camera) (_screenPoint, _offset) = PointerGrab.Take(camera, Transform, Input.MousePosition);
    }

    private void Follow(GameObject? target, bool isEyes)
    {
        var live = target.Alive();
        if (live is null) return;
        var z = live.Transform.LocalPosition.Z;
        live.Transform.SetParent(Transform, worldPositionStays: true);
        live.Transform.LocalPosition = new Vector3(0f, 0f, z);
        if (isEyes) EyeRotScript.target = live;
        else NeckRotScriptNew.target = live;
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        if (_eaten || !isDraging || Camera.MainOf(Engine) is not { } camera) return;
        Transform.Position = PointerGrab.At(camera, Input.MousePosition, _screenPoint, _offset);
    }

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        if (_eaten || !isDraging) return;
        CharacterTutorial.instance.Alive()?.ocikujnatut.Alive()?.SetActive(false);
        isDraging = false;
        var flow = Flow;
        if (canEat) Eat(flow);
        else
        {
            flow?.animFinger.Alive()?.Play("food");
            Transform.Position = _startPosition;
            flow?._anim.Alive()?.Play("GladanTutorial");
        }
        EyeRotScript.target = null;
        NeckRotScriptNew.target = null;
        cube.Alive()?.Transform.SetParent(null, worldPositionStays: true);
        CubeNeck.Alive()?.Transform.SetParent(null, worldPositionStays: true);
        EyeRotScript.ResetStartRot();
    }

    private void Eat(Tutorial? flow)
    {
        _eaten = true;
        flow?.FingerShowSleep.Alive()?.SetActive(true);
        Engine.Log.Debug("Ovde");
        if (foodNumber.Alive() is { } count) count.Value = "0";
        flow?._anim.Alive()?.Play("glavnoJedeTutorial");
        StartCoroutine(Kit.Glide.Linear(Time, Transform.LocalScale, Vector3.Zero, returnSpeed, v => Transform.LocalScale = v));
        var to = eatPosition.Alive()?.Transform.Position ?? Transform.Position;
        StartCoroutine(Kit.Glide.Linear(Time, Transform.Position, to, returnSpeed, v => Transform.Position = v));
        canEat = false;
        flow?.sleepButton.Alive()?.SetActive(true);
        if (flow?.kitchenButton.Alive()?.GetComponent<Button>() is { } button) button.Interactable = false;
        InvokeRepeating(nameof(AddEat), 0f, 0.01f);
        if (flow is not null) StartCoroutine(flow.IncValueLevel(0.6f, 0.01f, 0.05f));
    }

    /// <summary>One step of the hunger bar.</summary>
    public void AddEat()
    {
        var flow = Flow;
        var bar = flow?.Eat.Alive();
        if (flow is null || bar is null || bar.FillAmount >= Tutorial.HalfFull) return;
        bar.FillAmount += 0.01f;
        if (flow.eatPercentage.Alive() is { } label) label.Value = Tutorial.PercentText(bar.FillAmount);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        canEat = false;
        isDraging = false;
    }
}
