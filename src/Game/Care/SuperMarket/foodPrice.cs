namespace Vorna.Game.Care;

/// <summary>The price a supermarket shelf button asks, filled in when its page opens.</summary>
public sealed class foodPrice : Vorna.Platform.Behaviour
{
    /// <summary>Price in coins of the food the button shows.</summary>
    public int priceFood;
}
