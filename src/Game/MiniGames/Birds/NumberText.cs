using System.Globalization;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>A text showing a number with an optional prefix, rewritten only when the number changes.</summary>
public sealed class NumberText(string prefix = "")
{
    private int? _shown;

    /// <summary>Shows <paramref name="value"/> on <paramref name="text"/> unless it already does.</summary>
    public void Show(Text? text, int value)
    {
        if (text is null || _shown == value) return;
        _shown = value;
        text.Value = prefix + value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows <paramref name="value"/> on a world text unless it already does.</summary>
    public void Show(Vorna.Platform.Rendering.TextMesh? text, int value)
    {
        if (text is null || _shown == value) return;
        _shown = value;
        text.Text = prefix + value.ToString(CultureInfo.InvariantCulture);
    }
}
