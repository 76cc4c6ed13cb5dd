using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The best score of earlier runs, as stored (the store is written when a play scene ends).</summary>
public sealed class HighScore : Behaviour
{
    /// <summary>The interface text that shows it, if any.</summary>
    public Text? label;

    /// <summary>The world text that shows it, if any (under the menu's dialogs).</summary>
    public Vorna.Platform.Rendering.TextMesh? mesh;

    private readonly NumberText _shown = new("Best Score  ");

    /// <inheritdoc />
    protected override void Update()
    {
        var best = Engine.Prefs.GetInt(BirdsNames.HighScoreKey, 0);
        if (label is not null) _shown.Show(label, best);
        else _shown.Show(mesh, best);
    }
}
