using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// Lays out a row of spikes from the main camera when the scene starts: each spike a copy of <see cref="spike"/>,
/// unrotated, under <see cref="spikeParent"/>, stored in the row's list.
/// </summary>
public abstract class SpikeRowBuilder : Behaviour
{
    /// <summary>The spike template.</summary>
    public Prefab? spike;

    /// <summary>The object the copies are placed under.</summary>
    public Transform? spikeParent;

    /// <summary>The row's list, cleared and refilled here.</summary>
    protected abstract List<GameObject?> Row { get; }

    /// <summary>The places of the row, given the screen edges and the template's rendered size.</summary>
    protected abstract void Lay(List<Vector3> places, (float L, float R, float B, float T) edges, Vector2 size);

    /// <inheritdoc />
    protected override void Start()
    {
        if (spike is null) throw new InvalidOperationException($"Spike row '{GameObject.Name}' has no spike template.");
        var edges = BirdsScreen.Edges();
        var row = Row;
        row.Clear();
        var first = spike.Instantiate(Vector3.Zero, Quaternion.Identity, spikeParent);
        var bounds = first.GetComponent<SpriteRenderer>()?.Bounds.size ?? Vector3.One;
        var places = new List<Vector3>();
        Lay(places, edges, new Vector2(bounds.X, bounds.Y));
        for (var i = 0; i < places.Count; i++)
        {
            var copy = i == 0 ? first : spike.Instantiate(Vector3.Zero, Quaternion.Identity, spikeParent);
            copy.Transform.Position = places[i];
            row.Add(copy);
        }
    }
}
