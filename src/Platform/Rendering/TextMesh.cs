using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>How the lines of a text block align with each other.</summary>
public enum TextMeshAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text drawn in the world, in the object's x-y plane, reading along +x, tinted by <see cref="Color"/> and the material colour.
/// </summary>
/// <remarks>
/// Size rule: a line is <c>CharacterSize × FontSize / 10</c> units tall at scale 1 (times <see cref="LineSpacing"/>
/// between lines); a font size of 0 means <see cref="DefaultFontSize"/>. Lines break at '\n'. The bounds assume
/// characters half as wide as a line is tall (the desktop measures the real glyphs); they only serve culling and
/// sorting. Empty text draws nothing. Text always draws in the transparent pass.
/// </remarks>
public sealed class TextMesh : Renderer
{
    /// <summary>The font size used when <see cref="FontSize"/> is 0.</summary>
    public const int DefaultFontSize = 13;

    private const float UnitsPerPoint = 0.1f;
    private const float GlyphAspect = 0.5f;

    private string _text = "";
    private int _fontSize;

    /// <summary>The string shown.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in points; 0 for the default.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, $"Text mesh '{Name}': the font size cannot be negative.");
            _fontSize = value;
        }
    }

    /// <summary>Scale of the characters.</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>Which point of the block sits at the origin.</summary>
    public TextAnchor Anchor { get; set; }

    /// <summary>How lines align.</summary>
    public TextMeshAlignment Alignment { get; set; }

    /// <summary>Line height multiplier.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>Height of one line in local units.</summary>
    public float LineHeight => CharacterSize * (_fontSize == 0 ? DefaultFontSize : _fontSize) * UnitsPerPoint;

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        bounds = default;
        if (_text.Length == 0) return false;
        int lines = 1, longest = 0, run = 0;
        foreach (var ch in _text)
        {
            if (ch == '\n')
            {
                lines++;
                run = 0;
            }
            else
            {
                longest = Math.Max(longest, ++run);
            }
        }
        var h = LineHeight;
        var width = longest * h * GlyphAspect;
        var height = h + (lines - 1) * h * LineSpacing;
        var column = (int)Anchor % 3;
        var row = (int)Anchor / 3;
        var x0 = -width * column * 0.5f;
        var y1 = height * row * 0.5f;
        bounds = Bounds.FromMinMax(new Vector3(x0, y1 - height, 0), new Vector3(x0 + width, y1, 0)).Transform(Transform.LocalToWorld);
        return true;
    }

    internal override void AddItems(DrawListBuilder builder)
    {
        var item = builder.Add(DrawKind.Text, DrawMaterial(0), Transform.LocalToWorld, transparent: true, Color);
        item.Text = _text;
        item.FontSize = _fontSize == 0 ? DefaultFontSize : _fontSize;
        item.CharacterSize = CharacterSize;
        item.Anchor = Anchor;
        item.Alignment = Alignment;
        item.LineSpacing = LineSpacing;
    }
}
