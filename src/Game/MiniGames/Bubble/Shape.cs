namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// One shape of the board: its kind, its bonus flags and the cell that holds it. The scene's shape object keeps one
/// of these; the board store and the rules work on them alone.
/// </summary>
public sealed class Shape
{
    /// <summary>The shape's bonus flags.</summary>
    public BonusType Bonus { get; set; }

    /// <summary>The column of the cell that holds the shape.</summary>
    public int Column { get; set; }

    /// <summary>The row of the cell that holds the shape.</summary>
    public int Row { get; set; }

    /// <summary>The kind; two shapes are of one kind when their type texts are equal.</summary>
    public string Type { get; private set; } = "";

    /// <summary>Sets the kind and the cell; an absent or empty kind is refused and changes nothing.</summary>
    public void Assign(string type, int row, int column)
    {
        if (string.IsNullOrEmpty(type)) throw new ArgumentException("A shape needs a kind.", nameof(type));
        Type = type;
        Row = row;
        Column = column;
    }

    /// <summary>True when both shapes are of one kind (case-sensitive).</summary>
    public bool IsSameType(Shape otherShape)
    {
        ArgumentNullException.ThrowIfNull(otherShape);
        return string.Equals(Type, otherShape.Type, StringComparison.Ordinal);
    }

    /// <summary>Exchanges the rows, then the columns, of two shapes.</summary>
    public static void SwapColumnRow(Shape a, Shape b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        (a.Row, b.Row) = (b.Row, a.Row);
        (a.Column, b.Column) = (b.Column, a.Column);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Type}{(Bonus == BonusType.None ? "" : "+B")} [{Row}, {Column}]";
}
