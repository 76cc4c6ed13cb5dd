using System.Globalization;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>An end panel's coin row: the run's coins, written each time the panel opens.</summary>
public sealed class RunCoinsRow : Behaviour
{
    /// <summary>The row's amount.</summary>
    public Text? text;

    /// <summary>Reads the run's coins.</summary>
    public Func<int>? coins;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (text.Alive() is { } t && coins is { } read) t.Value = read().ToString(CultureInfo.InvariantCulture);
    }
}
