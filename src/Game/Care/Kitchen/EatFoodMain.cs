using Vorna.Platform;
using Vorna.Platform.Physics3D;

namespace Vorna.Game.Care;

/// <summary>
/// The pet's mouth trigger: tells the kitchen plate that lies in it that it can be eaten.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>A collider of an object tagged "food" with a <see cref="DragFoodMainScene"/> enters: it becomes
/// <see cref="foodthis"/> and its <c>canEat</c> is set.</item>
/// <item>A food leaves: its <c>canEat</c> is cleared, and <see cref="foodthis"/> too when it was that plate. The
/// leave of any other collider changes nothing (the original cleared whichever plate had entered last, so a plate
/// shrinking in the mouth could drop the flag of the one being held there and keep its own).</item>
/// <item>Hiding the mouth counts as a leave of <see cref="foodthis"/>: the engine does not call a hidden object.</item>
/// </list>
/// </remarks>
public sealed class EatFoodMain : Behaviour, ITriggerEnter, ITriggerExit
{
    /// <summary>The tag of a plate's object.</summary>
    public const string FoodTag = "food";

    /// <summary>The plate inside the mouth, or none.</summary>
    public static DragFoodMainScene? foodthis;

    /// <summary>Puts the mouth behaviour on the character's eat trigger unless it has one; returns it (null without a trigger).</summary>
    public static EatFoodMain? EnsureOn(GameObject? mouth)
    {
        var live = mouth.Alive();
        if (live is null) return null;
        return live.GetComponent<EatFoodMain>() ?? live.AddComponent<EatFoodMain>();
    }

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.Tag != FoodTag) return;
        var plate = other.GameObject.GetComponent<DragFoodMainScene>();
        if (plate is null) return;
        foodthis = plate;
        plate.canEat = true;
    }

    /// <inheritdoc />
    public void OnTriggerExit(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var plate = other.GameObject.GetComponent<DragFoodMainScene>();
        if (plate is null) return;
        plate.canEat = false;
        if (ReferenceEquals(foodthis, plate)) foodthis = null;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Leave(foodthis);

    /// <summary>Forgets a plate that is no longer in the mouth.</summary>
    internal static void Leave(DragFoodMainScene? plate)
    {
        if (plate is null) return;
        plate.canEat = false;
        if (ReferenceEquals(foodthis, plate)) foodthis = null;
    }

    [ResetStatics]
    private static void ResetStatics() => foodthis = null;
}
