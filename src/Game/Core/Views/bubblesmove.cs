using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

#pragma warning disable CS8981 // the design's own lower-case name
/// <summary>Scrolls a raw image's texture upward: UV rectangle (0, r, 1, 1) with r = game time × <see cref="scrollSpeed"/> modulo 2.</summary>
public sealed class bubblesmove : Behaviour
#pragma warning restore CS8981
{
    /// <summary>UV units per second.</summary>
    public float scrollSpeed;

    /// <summary>The scrolled image.</summary>
    public RawImage? Oblaci;

    /// <inheritdoc />
    protected override void Update()
    {
        var image = Oblaci.Alive();
        if (image is null) return;
        image.UvRect = new Rect(0f, Mathf.Repeat(Time.TimeSinceStart * scrollSpeed, 2f), 1f, 1f);
    }
}
