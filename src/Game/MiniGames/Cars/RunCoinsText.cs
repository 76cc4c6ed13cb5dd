using System.Globalization;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>The game-over panel's coin row: the run's coins, written when the panel opens.</summary>
public sealed class RunCoinsText : Behaviour
{
    /// <summary>The row's amount.</summary>
    public Text? text;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (text.Alive() is { } t) t.Value = CarControl.CoinBroji.ToString(CultureInfo.InvariantCulture);
    }
}
