namespace Vorna.Game.MiniGames.Birds;

/// <summary>A button back to the birds menu.</summary>
public sealed class BackButtonScript : SpriteButton
{
    /// <inheritdoc />
    protected override void Clicked() => BirdsFlow.Load(BirdsNames.MenuScene);
}
