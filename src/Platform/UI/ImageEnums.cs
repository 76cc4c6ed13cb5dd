namespace Vorna.Platform.UI;

/// <summary>How an <see cref="Image"/> lays its sprite over the rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners kept, edges and centre stretched (borders from <see cref="Image.SliceBorder"/>).</summary>
    Sliced,

    /// <summary>The sprite repeated at its native size.</summary>
    Tiled,

    /// <summary>Only a part shown, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>How a filled <see cref="Image"/> reveals its sprite.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>Origins of <see cref="FillMethod.Horizontal"/> fills (values of <see cref="Image.FillOrigin"/>).</summary>
public enum OriginHorizontal
{
    Left,
    Right,
}

/// <summary>Origins of <see cref="FillMethod.Vertical"/> fills.</summary>
public enum OriginVertical
{
    Bottom,
    Top,
}

/// <summary>Origins of <see cref="FillMethod.Radial90"/> fills (the corner the sweep turns around).</summary>
public enum Origin90
{
    BottomLeft,
    TopLeft,
    TopRight,
    BottomRight,
}

/// <summary>Origins of <see cref="FillMethod.Radial180"/> fills (the edge whose centre the sweep turns around).</summary>
public enum Origin180
{
    Bottom,
    Left,
    Top,
    Right,
}

/// <summary>Origins of <see cref="FillMethod.Radial360"/> fills (where the sweep starts).</summary>
public enum Origin360
{
    Bottom,
    Right,
    Top,
    Left,
}
