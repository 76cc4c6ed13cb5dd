using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// The buy-food marker at kitchen start: when its object wakes, the marker is shown exactly when all three plates
/// are empty. It wakes after <see cref="KitchenFood"/> has filled the plates.
/// </summary>
public sealed class checkPlus : Behaviour
{
    /// <summary>The buy-food marker.</summary>
    public GameObject? plus;

    /// <summary>The first plate.</summary>
    public SpriteRenderer? food1;

    /// <summary>The second plate.</summary>
    public SpriteRenderer? food2;

    /// <summary>The third plate.</summary>
    public SpriteRenderer? food3;

    /// <inheritdoc />
    protected override void Awake() =>
        plus.Alive()?.SetActive(IsEmpty(food1) && IsEmpty(food2) && IsEmpty(food3));

    private static bool IsEmpty(SpriteRenderer? plate) => plate.Alive()?.Sprite is null;
}
