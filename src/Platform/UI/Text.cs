namespace Vorna.Platform.UI;

/// <summary>
/// A text label. The platform keeps the string, size, colour and alignment and hands them to the draw list; the
/// desktop renders the glyphs.
/// </summary>
/// <remarks>
/// A null string reads as empty. With <see cref="ResizeTextForBestFit"/> the drawn size is the largest size between
/// <see cref="ResizeTextMinSize"/> and <see cref="ResizeTextMaxSize"/> at which the text fits its rectangle by the
/// headless estimate of <see cref="TextMetrics"/> (cached until the text, style or rectangle size changes).
/// </remarks>
public sealed class Text : Graphic
{
    private string _text = "";
    private string? _fitText;
    private float _fitWidth = -1, _fitHeight = -1;
    private int _fitMin, _fitMax, _fitSize;
    private FontStyle _fitStyle;
    private float _fitSpacing;

    /// <summary>The text shown.</summary>
    public string Value
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The font size in canvas units.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>Weight and slant.</summary>
    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line spacing as a multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether the drawn size shrinks or grows to fit the rectangle.</summary>
    public bool ResizeTextForBestFit { get; set; }

    /// <summary>Smallest best-fit size.</summary>
    public int ResizeTextMinSize { get; set; } = 10;

    /// <summary>Largest best-fit size.</summary>
    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>Whether lines wrap at the rectangle's width (passed to the renderer).</summary>
    public bool WrapLines { get; set; } = true;

    /// <summary>Estimated width of the text at its font size, in canvas units.</summary>
    public float PreferredWidth => TextMetrics.Width(_text, FontSize, FontStyle);

    /// <summary>Estimated height of the text at its font size, in canvas units.</summary>
    public float PreferredHeight => TextMetrics.Height(_text, FontSize, LineSpacing);

    /// <summary>The size the text is drawn at, in canvas units (the font size, or the best fit).</summary>
    public int DrawnFontSize
    {
        get
        {
            if (!ResizeTextForBestFit) return FontSize;
            var r = RectTransform.Rect;
            if (!ReferenceEquals(_fitText, _text) || r.width != _fitWidth || r.height != _fitHeight || _fitMin != ResizeTextMinSize
                || _fitMax != ResizeTextMaxSize || _fitStyle != FontStyle || _fitSpacing != LineSpacing)
            {
                _fitText = _text;
                _fitWidth = r.width;
                _fitHeight = r.height;
                _fitMin = ResizeTextMinSize;
                _fitMax = ResizeTextMaxSize;
                _fitStyle = FontStyle;
                _fitSpacing = LineSpacing;
                _fitSize = TextMetrics.BestFit(_text, r.width, r.height, ResizeTextMinSize, ResizeTextMaxSize, FontStyle, LineSpacing);
            }
            return _fitSize;
        }
    }

    internal override void FillDrawItem(ref UiDrawItem item)
    {
        item.Kind = UiDrawKind.Text;
        item.Text = _text;
        item.FontStyle = FontStyle;
        item.Alignment = Alignment;
        item.LineSpacing = LineSpacing;
        item.WrapLines = WrapLines;
    }

    /// <inheritdoc />
    public override string ToString() => $"Text '{Name}': \"{_text}\"";
}
