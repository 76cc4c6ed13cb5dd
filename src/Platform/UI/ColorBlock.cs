namespace Vorna.Platform.UI;

/// <summary>How a selectable shows its state on its target graphic.</summary>
public enum SelectionTransition
{
    /// <summary>No change.</summary>
    None,

    /// <summary>The target graphic's tint takes the colour of the state.</summary>
    ColorTint,
}

/// <summary>The tints of a selectable's states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    /// <summary>White at rest, slightly darker when highlighted or selected, darker when pressed, faded when disabled.</summary>
    public static ColorBlock Default => new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 1f),
        new Color(0.96f, 0.96f, 0.96f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
