namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// Points and coins of the bubble game. Every scoring event counts toward a coin: the counter starts each run two
/// short of a coin, so the first event of a run pays one and then every third does (events 1, 4, 7, ...).
/// </summary>
public sealed class BubbleScore
{
    /// <summary>Scoring events that make one coin.</summary>
    public const int EventsPerCoin = 3;

    /// <summary>Where the event counter starts each run.</summary>
    public const int FirstCounter = 2;

    /// <summary>Points of the current run.</summary>
    public int score { get; private set; }

    /// <summary>Scoring events counted toward the next coin.</summary>
    public int delilac { get; private set; } = FirstCounter;

    /// <summary>Coins earned in the current run.</summary>
    public int Pare { get; private set; }

    /// <summary>Coins of the current run as the double-coins reward pays them again.</summary>
    public int parePoRundi { get; private set; }

    /// <summary>A scoring event has happened in this visit; stays set across runs.</summary>
    public bool pareBrojacStart { get; private set; }

    /// <summary>Starts the points and coins of a new run over.</summary>
    public void InitializeVariables()
    {
        score = 0;
        delilac = FirstCounter;
        Pare = 0;
        parePoRundi = 0;
    }

    /// <summary>Clears the coins of the run after the scene has paid them on leaving.</summary>
    public void ClearRunCoins() => parePoRundi = 0;

    /// <summary>One scoring event: adds the points and counts toward a coin; true when it paid a coin.</summary>
    public bool IncreaseScore(int amount)
    {
        score += amount;
        pareBrojacStart = true;
        delilac++;
        if (delilac < EventsPerCoin) return false;
        delilac = 0;
        Pare++;
        parePoRundi++;
        return true;
    }

    /// <summary>The score text.</summary>
    public string ScoreText => "Score: " + score.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
