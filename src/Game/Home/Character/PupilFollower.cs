using System.Numerics;
using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// Slides the pupil of an eye inside its texture towards the pointer while a food is dragged.
/// </summary>
/// <remarks>
/// Rules, each late update: while <see cref="DragFoodMainScene.isDraging"/> is set, a pressed or held pointer moves the
/// "_MainTex" offset of <see cref="materijal"/> to (x, y) for the right eye and (−x, y) for the left, from a point on
/// the pointer ray (see <see cref="PointerLook"/>), and an idle pointer puts it back to zero and clears the flag. A
/// release in the frame puts it back and clears the flag whatever the flags were; so does disabling the component.
/// </remarks>
public abstract class PupilFollower : Behaviour
{
    /// <summary>The eye's material (scene data); its main texture is shifted.</summary>
    public Material? materijal;

    /// <summary>The last point taken from the pointer ray.</summary>
    public Vector3 LookingMouse;

    /// <summary>Not used.</summary>
    public GameObject? lookingObj;

    /// <summary>Not used; zero from start.</summary>
    public Vector3 vektor;

    /// <summary>True for the left eye, whose horizontal offset is mirrored.</summary>
    protected abstract bool Left { get; }

    /// <inheritdoc />
    protected override void Start() => vektor = Vector3.Zero;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (DragFoodMainScene.isDraging) Follow();
        // The tutorial feeding's drag flag runs Follow() once more here when that feeding exists.
        if (Input.GetMouseButtonUp(0)) PointerLook.Rest(materijal);
    }

    /// <inheritdoc />
    protected override void OnDisable() => PointerLook.Rest(materijal);

    private void Follow()
    {
        if (PointerLook.PupilStep(this, materijal, Left) is { } p) LookingMouse = p;
    }
}
