using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>Puts the candy icon of the score bar in the top-right corner when the scene starts.</summary>
public sealed class CandySpriteScore : Behaviour
{
    // How far under the top edge the icon's centre sits, in icon heights: clear of the top spike row.
    private const float Below = 2f;

    /// <summary>The icon template.</summary>
    public Prefab? CandySprite;

    /// <inheritdoc />
    protected override void Start()
    {
        if (CandySprite is null) return;
        var icon = CandySprite.Instantiate(Vector3.Zero, Quaternion.Identity);
        var size = icon.GetComponent<SpriteRenderer>()?.Bounds.size ?? Vector3.Zero;
        var (_, r, _, t) = BirdsScreen.Edges();
        icon.Transform.Position = new Vector3(r - size.X, t - Below * size.Y, 0f);
    }
}
