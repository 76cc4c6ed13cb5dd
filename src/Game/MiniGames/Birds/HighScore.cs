using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The best score of earlier runs, as stored (the store is written when a play scene ends).</summary>
public sealed class HighScore : Behaviour
{
    /// <summary>The text that shows it.</summary>
    public Text? label;

    private readonly NumberText _shown = new("Best Score  ");

    /// <inheritdoc />
    protected override void Update() => _shown.Show(label, Engine.Prefs.GetInt(BirdsNames.HighScoreKey, 0));
}
