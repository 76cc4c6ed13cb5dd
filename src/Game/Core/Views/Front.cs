using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Core;

/// <summary>On start its renderer draws in front: sorting layer "test", order 22.</summary>
public sealed class Front : Behaviour
{
    /// <summary>The sorting layer it moves to.</summary>
    public const string SortingLayer = "test";

    /// <summary>The order within that layer.</summary>
    public const int SortingOrder = 22;

    /// <inheritdoc />
    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is null) return;
        SortingLayers.Register(SortingLayer);
        renderer.SortingLayerName = SortingLayer;
        renderer.SortingOrder = SortingOrder;
    }
}
