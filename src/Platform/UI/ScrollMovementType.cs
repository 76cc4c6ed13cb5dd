namespace Vorna.Platform.UI;

/// <summary>How a scroll view's content may move past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>Anywhere.</summary>
    Unrestricted,

    /// <summary>Past the edges with resistance, then springs back.</summary>
    Elastic,

    /// <summary>Never past the edges.</summary>
    Clamped,
}
