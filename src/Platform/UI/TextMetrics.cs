namespace Vorna.Platform.UI;

/// <summary>
/// A rough, font-free estimate of text extents for headless layout (best fit, preferred sizes). The desktop draws the
/// real glyphs; this only needs to be stable and roughly proportional.
/// </summary>
/// <remarks>
/// Advances in ems: narrow marks and spaces 0.3, wide letters (m, w, M, W, @) 0.85, other capitals 0.65, digits
/// 0.55, everything else 0.5; bold adds 5 %. A line is <see cref="LineHeightEms"/> ems tall. Lines break at '\n'
/// only.
/// </remarks>
public static class TextMetrics
{
    /// <summary>Height of one line in ems.</summary>
    public const float LineHeightEms = 1.15f;

    /// <summary>Estimated advance of one character in ems.</summary>
    public static float Advance(char c) => c switch
    {
        ' ' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' or 'i' or 'l' or 'j' or 'I' or '(' or ')' => 0.3f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.85f,
        >= 'A' and <= 'Z' => 0.65f,
        >= '0' and <= '9' => 0.55f,
        _ => 0.5f,
    };

    /// <summary>Estimated width of the widest line, in the units of <paramref name="fontSize"/>.</summary>
    public static float Width(ReadOnlySpan<char> text, float fontSize, FontStyle style = FontStyle.Normal)
    {
        float widest = 0, line = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                continue;
            }
            line += Advance(c);
        }
        widest = MathF.Max(widest, line);
        var bold = style is FontStyle.Bold or FontStyle.BoldAndItalic ? 1.05f : 1f;
        return widest * fontSize * bold;
    }

    /// <summary>Estimated height of the text's lines, in the units of <paramref name="fontSize"/>.</summary>
    public static float Height(ReadOnlySpan<char> text, float fontSize, float lineSpacing = 1f)
    {
        if (text.IsEmpty) return 0f;
        var lines = 1;
        foreach (var c in text)
            if (c == '\n') lines++;
        return fontSize * (LineHeightEms + (lines - 1) * LineHeightEms * lineSpacing);
    }

    /// <summary>The largest whole size in min..max at which the text fits a box (min when none does).</summary>
    public static int BestFit(ReadOnlySpan<char> text, float width, float height, int min, int max, FontStyle style, float lineSpacing)
    {
        if (max < min) max = min;
        int lo = min, hi = max;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Width(text, mid, style) <= width && Height(text, mid, lineSpacing) <= height) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
