using Vorna.Game.MiniGames.Menu;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>An answer of the exit dialog: "yes" leaves for the mini-game menu, "no" closes the dialog.</summary>
public sealed class ExitScript : SpriteButton
{
    /// <summary>The button is the "no" answer.</summary>
    public bool BoolNo;

    /// <inheritdoc />
    protected override void Clicked()
    {
        OnClickScript.shExit = false;
        if (BoolNo)
        {
            if (Transform.Parent is { } dialog) Destroy(dialog.GameObject);
            return;
        }
        if (render is not null && normal is not null) render.Sprite = normal;
        BirdsFlow.Load(MiniGameTiles.MenuScene);
    }
}
