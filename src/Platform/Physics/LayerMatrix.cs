namespace Vorna.Platform.Physics;

/// <summary>
/// Which layers collide with which: one bit mask per layer, symmetric, every pair colliding at first. Each world
/// holds its own; the 2D and 3D worlds keep separate matrices, as their public calls do.
/// </summary>
internal sealed class LayerMatrix
{
    /// <summary>The number of layers (0 to 31).</summary>
    public const int LayerCount = 32;

    private readonly int[] _masks = new int[LayerCount];

    /// <summary>Makes a matrix in which every layer collides with every layer.</summary>
    public LayerMatrix() => Array.Fill(_masks, PhysicsQuery.AllLayers);

    /// <summary>Separates (or, with false, joins again) two layers; both are checked before anything changes.</summary>
    public void Set(int layerA, int layerB, bool ignore)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            _masks[layerA] &= ~(1 << layerB);
            _masks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _masks[layerA] |= 1 << layerB;
            _masks[layerB] |= 1 << layerA;
        }
    }

    /// <summary>True when contacts between the two layers are ignored.</summary>
    public bool Ignores(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return !Collide(layerA, layerB);
    }

    /// <summary>True when the two layers collide (unchecked: only the low five bits count).</summary>
    public bool Collide(int a, int b) => (_masks[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>The layers a layer collides with, as a bit mask (unchecked, as <see cref="Collide"/>).</summary>
    public int MaskOf(int layer) => _masks[layer & 31];

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(name, $"Layer {layer} is not between 0 and 31.");
    }
}
