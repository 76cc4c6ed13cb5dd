using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>Puts the shop's candy icon at the top centre when the scene starts.</summary>
public sealed class NofCandies : Behaviour
{
    /// <summary>The icon template.</summary>
    public Prefab? CandyS;

    /// <inheritdoc />
    protected override void Start()
    {
        if (CandyS is null) return;
        var icon = CandyS.Instantiate(Vector3.Zero, Quaternion.Identity);
        var h = icon.GetComponent<SpriteRenderer>()?.Bounds.size.Y ?? 0f;
        var (l, r, _, t) = BirdsScreen.Edges();
        icon.Transform.Position = new Vector3((l + r) / 2f, t - h, 0f);
    }
}
