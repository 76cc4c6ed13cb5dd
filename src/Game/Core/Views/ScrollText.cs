using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Core;

/// <summary>Scrolls its renderer's main texture: each frame the offset grows by <see cref="Scroll"/> × the frame time, without wrapping.</summary>
public sealed class ScrollText : Behaviour
{
    /// <summary>Offset change per second.</summary>
    public Vector2 Scroll = new(0.05f, 0f);

    /// <summary>The current offset.</summary>
    public Vector2 Offset;

    /// <inheritdoc />
    protected override void Update()
    {
        Offset += Scroll * Time.DeltaTime;
        GetComponent<Renderer>()?.Material.SetTextureOffset(Material.MainTextureProperty, Offset);
    }
}
