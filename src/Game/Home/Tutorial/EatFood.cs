using Vorna.Platform;
using Vorna.Platform.Physics3D;

namespace Vorna.Game.Home;

/// <summary>The tutorial pet's mouth: the food named "food2" entering it can be eaten; anything leaving clears that.</summary>
public sealed class EatFood : Behaviour, ITriggerEnter, ITriggerExit
{
    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.Name != DragFood.FoodName) return;
        Tutorial.instance.Alive()?.FingerFood.Alive()?.SetActive(false);
        DragFood.canEat = true;
    }

    /// <inheritdoc />
    public void OnTriggerExit(Collider other) => DragFood.canEat = false;
}
