using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// The run's candies and the visit's running coin total: the total starts from the stored pending coins at each
/// scene start and is stored whole at every pick-up, so it holds everything since the menu last banked it.
/// </summary>
public sealed class CandyScore : Behaviour
{
    /// <summary>Candies picked up this run (not the shop's balance).</summary>
    public static int scoreCandy;

    /// <summary>The running total of unbanked arcade coins.</summary>
    public static int NoviNovac;

    /// <summary>The text that shows the run's candies.</summary>
    public Text? label;

    private readonly NumberText _shown = new();

    /// <summary>One candy: counted for the run and added to the stored total.</summary>
    public static void AddPoint()
    {
        scoreCandy++;
        NoviNovac++;
        PendingCoins.Write(NoviNovac);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        NoviNovac = PendingCoins.Read();
        scoreCandy = 0;
    }

    /// <inheritdoc />
    protected override void Update() => _shown.Show(label, scoreCandy);

    [ResetStatics]
    private static void ResetStatics()
    {
        scoreCandy = 0;
        NoviNovac = 0;
    }
}
