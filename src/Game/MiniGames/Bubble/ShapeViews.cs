using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Tweening;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The shape objects of the board: one sprite object per <see cref="Shape"/> of the model, placed at its cell, moved
/// by tweens, faded by the hint and burst with a short effect. The controller mirrors every change of the model here.
/// </summary>
public sealed class ShapeViews
{
    private readonly Dictionary<Shape, SpriteRenderer> _views = new(Constants.Rows * Constants.Columns * 2);
    private readonly List<Shape> _scratch = new(Constants.Rows * Constants.Columns);
    private readonly Transform _parent;

    /// <summary>Views under <paramref name="parent"/> on a board of that geometry.</summary>
    public ShapeViews(Transform parent, Vector2 bottomRight, Vector2 candySize)
    {
        _parent = parent ?? throw new ArgumentNullException(nameof(parent));
        BottomRight = bottomRight;
        CandySize = candySize;
    }

    /// <summary>World position of cell [0, 0].</summary>
    public Vector2 BottomRight { get; }

    /// <summary>Distance between neighbouring cells.</summary>
    public Vector2 CandySize { get; }

    /// <summary>Shape objects alive.</summary>
    public int Count => _views.Count;

    /// <summary>The world position of a cell.</summary>
    public Vector3 CellPosition(int row, int column) => new(BottomRight.X + column * CandySize.X, BottomRight.Y + row * CandySize.Y, 0f);

    /// <summary>Where the shapes dropping into a column start: one cell above the top row.</summary>
    public Vector3 SpawnPosition(int column) => CellPosition(Constants.Rows, column);

    /// <summary>The cell whose square holds a world point, or null outside the board.</summary>
    public (int Row, int Column)? CellAt(Vector2 world)
    {
        var column = (int)MathF.Floor((world.X - BottomRight.X) / CandySize.X + 0.5f);
        var row = (int)MathF.Floor((world.Y - BottomRight.Y) / CandySize.Y + 0.5f);
        return ShapesArray.IsOnBoard(row, column) ? (row, column) : null;
    }

    /// <summary>The object of a shape, or null when it has none.</summary>
    public SpriteRenderer? Of(Shape shape) => _views.GetValueOrDefault(shape);

    /// <summary>Makes the object of a shape at a position (its cell when none is given).</summary>
    public SpriteRenderer Create(Shape shape, Vector3? at = null)
    {
        ArgumentNullException.ThrowIfNull(shape);
        if (_views.TryGetValue(shape, out var existing)) return existing;
        var go = new GameObject($"Shape[{shape.Row},{shape.Column}]");
        go.Transform.SetParent(_parent, worldPositionStays: false);
        go.Transform.Position = at ?? CellPosition(shape.Row, shape.Column);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = BubbleArt.Shape(ShapeKinds.ColourWord(shape.Type), shape.Bonus != BonusType.None);
        _views[shape] = sprite;
        return sprite;
    }

    /// <summary>Makes the objects of every shape of a board.</summary>
    public void CreateAll(ShapesArray board)
    {
        ArgumentNullException.ThrowIfNull(board);
        for (var row = 0; row < Constants.Rows; row++)
            for (var column = 0; column < Constants.Columns; column++)
                if (board[row, column] is { } shape) Create(shape);
    }

    /// <summary>Moves a shape's object to a world position over some seconds, in a straight line at even speed.</summary>
    public void MoveTo(Shape shape, Vector3 target, float seconds)
    {
        if (Of(shape).Alive() is not { } view) return;
        view.Transform.DOKill();
        view.Transform.DOMove(target, seconds).SetEase(Ease.Linear);
    }

    /// <summary>Moves each shape to its cell over <see cref="Constants.MoveAnimationMinDuration"/> × distance seconds.</summary>
    public void MoveAndAnimate(IEnumerable<Shape> shapes, int distance)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        foreach (var shape in shapes) MoveTo(shape, CellPosition(shape.Row, shape.Column), Constants.MoveAnimationMinDuration * distance);
    }

    /// <summary>The dragged shape is drawn over the other, and stays so.</summary>
    public void FixSortingLayer(Shape first, Shape second)
    {
        if (Of(first).Alive() is not { } a || Of(second).Alive() is not { } b) return;
        if (a.SortingOrder > b.SortingOrder) return;
        a.SortingOrder = 1;
        b.SortingOrder = 0;
    }

    /// <summary>Sets a shape's alpha, its colour kept; nothing for a shape without an object.</summary>
    public bool SetAlpha(Shape shape, float alpha)
    {
        if (Of(shape).Alive() is not { } view) return false;
        view.Color = view.Color.WithAlpha(alpha);
        return true;
    }

    /// <summary>The burst of one shape: its object goes and a burst effect lives <see cref="Constants.ExplosionDuration"/> seconds.</summary>
    public void RemoveFromScene(Shape shape)
    {
        if (!_views.Remove(shape, out var view) || view.Alive() is not { } live) return;
        var burst = new GameObject("Explosion");
        burst.Transform.SetParent(_parent, worldPositionStays: false);
        burst.Transform.Position = live.Transform.Position + new Vector3(0f, 0f, -0.1f);
        var sprite = burst.AddComponent<SpriteRenderer>();
        sprite.Sprite = BubbleArt.BurstSprite;
        sprite.SortingOrder = 2;
        sprite.Color = BubbleArt.ColourOf(ShapeKinds.ColourWord(shape.Type));
        burst.Transform.LocalScale = new Vector3(0.6f);
        burst.Transform.DOScale(1.3f, Constants.ExplosionDuration);
        EngineObject.Destroy(burst, Constants.ExplosionDuration);
        live.Transform.DOKill();
        EngineObject.Destroy(live.GameObject);
    }

    /// <summary>Destroys every shape object.</summary>
    public void DestroyAll()
    {
        _scratch.Clear();
        _scratch.AddRange(_views.Keys);
        foreach (var shape in _scratch)
        {
            var view = _views[shape];
            if (view.Alive() is { } live)
            {
                live.Transform.DOKill();
                EngineObject.Destroy(live.GameObject);
            }
        }
        _views.Clear();
    }
}
