using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The run's score and the best score: 0 and the stored best at each scene start, the best saved when the scene ends.</summary>
public sealed class Score : Behaviour
{
    /// <summary>Points of the current run.</summary>
    public static int score;

    /// <summary>The best score.</summary>
    public static int highScore;

    /// <summary>The text that shows the score.</summary>
    public Text? label;

    private readonly NumberText _shown = new();

    /// <summary>One point for a wall touch; the best follows.</summary>
    public static void AddPoint()
    {
        score++;
        if (score > highScore) highScore = score;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        score = 0;
        highScore = Engine.Prefs.GetInt(BirdsNames.HighScoreKey, 0);
        if (GameObject.FindWithTag(BirdsNames.PlayerTag) is null) Engine.Log.Error("Couldn't find an object with tag 'Player' . ");
    }

    /// <inheritdoc />
    protected override void Update() => _shown.Show(label, score);

    /// <inheritdoc />
    protected override void OnDestroy() => Engine.Prefs.SetInt(BirdsNames.HighScoreKey, highScore);

    [ResetStatics]
    private static void ResetStatics()
    {
        score = 0;
        highScore = 0;
    }
}
