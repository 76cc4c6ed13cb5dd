using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The shop's candy balance as stored.</summary>
public sealed class NewCandyScore : Behaviour
{
    /// <summary>The text that shows it.</summary>
    public Text? label;

    private readonly NumberText _shown = new();

    /// <inheritdoc />
    protected override void Update() => _shown.Show(label, Engine.Prefs.GetInt(BirdsNames.CandyBalanceKey, 0));
}
