using System.Globalization;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// Builds a board of cells when its object starts: <see cref="GridH"/> rows of <see cref="GridW"/> copies of
/// <see cref="Polje"/> under <see cref="GamePlay"/>, named "1" to rows × columns in creation order, so the board's
/// rules find each cell by its number.
/// </summary>
public sealed class GridCreate : Behaviour
{
    /// <summary>The cell template.</summary>
    public Prefab? Polje;

    /// <summary>The parent of the cells.</summary>
    public Transform? GamePlay;

    /// <summary>Rows and columns.</summary>
    public int GridH, GridW;

    /// <summary>Cells made so far.</summary>
    public int counter;

    /// <inheritdoc />
    protected override void Start()
    {
        counter = 0;
        if (Polje is null || GamePlay.Alive() is not { } parent) return;
        for (var row = 0; row < GridH; row++)
        {
            for (var column = 0; column < GridW; column++)
            {
                var cell = Polje.Instantiate(parent);
                counter++;
                cell.Name = counter.ToString(CultureInfo.InvariantCulture);
                Engine.Log.Debug("KolkoPuta");
            }
        }
    }
}
