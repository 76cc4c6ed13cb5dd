using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>Which corner the first cell of a grid takes.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>Whether a grid fills rows first or columns first.</summary>
public enum GridAxis
{
    Horizontal,
    Vertical,
}

/// <summary>How a grid decides its number of columns or rows.</summary>
public enum GridConstraint
{
    /// <summary>As many columns (and rows) as fit the rectangle.</summary>
    Flexible,

    /// <summary><see cref="GridLayoutGroup.ConstraintCount"/> columns.</summary>
    FixedColumnCount,

    /// <summary><see cref="GridLayoutGroup.ConstraintCount"/> rows.</summary>
    FixedRowCount,
}

/// <summary>
/// Places its children in a grid of equal cells.
/// </summary>
/// <remarks>
/// Cells are <see cref="CellSize"/> with <see cref="Spacing"/> between them, inside <see cref="LayoutGroup.Padding"/>.
/// The column count is the constraint, or as many as fit the width (at least 1); children fill along
/// <see cref="StartAxis"/> from <see cref="StartCorner"/>. The block of used cells is aligned in the padded rectangle
/// by <see cref="LayoutGroup.ChildAlignment"/>. The grid never resizes itself.
/// </remarks>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    /// <summary>Size of each cell.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gap between cells.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The corner of the first cell.</summary>
    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>Rows first (horizontal) or columns first.</summary>
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;

    /// <summary>How the column or row count is decided.</summary>
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed column or row count (at least 1).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), $"GridLayoutGroup on '{Name}': constraint count {value} must be at least 1.");
            _constraintCount = value;
        }
    }

    /// <inheritdoc />
    protected override void Arrange(Vector2 size, IReadOnlyList<RectTransform> children)
    {
        var n = children.Count;
        if (n == 0) return;
        int columns = 1, rows = 1;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                if (n > columns) rows = (n + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                if (n > rows) columns = (n + rows - 1) / rows;
                break;
            default:
                columns = Math.Min(n, Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X));
                rows = Math.Min(n, Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y));
                break;
        }

        int perMain, usedX, usedY;
        if (StartAxis == GridAxis.Horizontal)
        {
            perMain = columns;
            usedX = Math.Clamp(columns, 1, n);
            usedY = Math.Clamp(rows, 1, (n + perMain - 1) / perMain);
        }
        else
        {
            perMain = rows;
            usedY = Math.Clamp(rows, 1, n);
            usedX = Math.Clamp(columns, 1, (n + perMain - 1) / perMain);
        }

        var required = new Vector2(usedX * CellSize.X + (usedX - 1) * Spacing.X, usedY * CellSize.Y + (usedY - 1) * Spacing.Y);
        var startX = StartOffset(0, size.X, required.X);
        var startY = StartOffset(1, size.Y, required.Y);
        var flipX = (int)StartCorner % 2 == 1;
        var flipY = (int)StartCorner / 2 == 1;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal) { x = i % perMain; y = i / perMain; }
            else { x = i / perMain; y = i % perMain; }
            if (flipX) x = usedX - 1 - x;
            if (flipY) y = usedY - 1 - y;
            Place(children[i], startX + (CellSize.X + Spacing.X) * x, startY + (CellSize.Y + Spacing.Y) * y, CellSize.X, CellSize.Y);
        }
    }

    private static int Fit(float available, float cell, float spacing)
    {
        if (cell + spacing <= 0f) return int.MaxValue;
        return Math.Max(1, (int)MathF.Floor((available + spacing + 0.001f) / (cell + spacing)));
    }
}
