using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;

namespace Vorna.Game.MiniGames.Game2048;

/// <summary>
/// The 2048 board: a square of cells holding -1 (empty) or a tile's exponent index k (the tile shows 2^(k+1)).
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Cells are [row, column]; row 0 is the bottom row, column 0 the left one. A move works line by line on a
/// buffer whose entry 0 is the edge the tiles move toward: compaction, one merge pass (a merged tile does not merge
/// again in the same move), compaction.</item>
/// <item>A move that changed the board draws a coin (1 in 11), tells <see cref="IGridEffects"/> and adds a random
/// tile; one that changed nothing does none of that.</item>
/// <item><see cref="CheckFinal"/> runs the four stuck probes in the order left, right, up, down; each one that
/// cannot move adds 1 to <see cref="Nema"/>, each one that can sets it to 0. The controller ends the board when
/// <see cref="Nema"/> exceeds 4.</item>
/// <item>With tiles attached (<see cref="Create"/>), the board owns one hidden sprite renderer per cell, named
/// "Tile[r,c]" and standing at (c, r, 1); <see cref="Update"/> shows what changed. A plain board
/// (<see cref="Grid(int, Random, Random, IGridEffects?)"/>) has the rules only.</item>
/// </list>
/// </remarks>
public sealed class Grid
{
    /// <summary>Value of an empty cell.</summary>
    public const int Empty = -1;

    /// <summary>The chance of a coin on a move: one draw in 0..<see cref="CoinDrawMax"/> that hits <see cref="CoinDrawHit"/>.</summary>
    public const int CoinDrawMax = 10, CoinDrawHit = 3;

    /// <summary>The error of a random tile asked for on a full board.</summary>
    public const string FullMessage = "Cannot add random tile! Grid is full.";

    /// <summary>Coins of the current visit to the game: the whole total the game writes to "MoneyMiniGame".</summary>
    public static int NovacZarada;

    /// <summary>Coins of the current board since its last reset: what the double-coins reward adds.</summary>
    public static int dupliNovac;

    /// <summary>The stuck counter of <see cref="CheckFinal"/>.</summary>
    public static int Nema;

    /// <summary>The last coin draw, 0..10.</summary>
    public int tmp;

    private readonly Random _generator;
    private readonly Random _coinSource;
    private readonly IGridEffects? _effects;
    private readonly IReadOnlyList<Sprite>? _tileSprites;
    private readonly GameObject? _gridCanvas;
    private readonly SpriteRenderer[,]? _renderer;
    private readonly int[,] _value;
    private readonly int[,] _lastValue;
    private readonly int _size;
    private readonly int[] _buffer;

    /// <summary>A board with the rules only: <paramref name="generator"/> places new tiles, <paramref name="coinSource"/> draws coins.</summary>
    public Grid(int size, Random generator, Random coinSource, IGridEffects? effects = null)
        : this(size, generator, coinSource, effects, null, null)
    {
    }

    private Grid(int size, Random generator, Random coinSource, IGridEffects? effects, IReadOnlyList<Sprite>? tileSprites, GameObject? gridCanvas)
    {
        if (size < 2) throw new ArgumentOutOfRangeException(nameof(size), size, "A 2048 board needs a side of at least 2.");
        ArgumentNullException.ThrowIfNull(generator);
        ArgumentNullException.ThrowIfNull(coinSource);
        _size = size;
        _generator = generator;
        _coinSource = coinSource;
        _effects = effects;
        _value = new int[size, size];
        _lastValue = new int[size, size];
        _buffer = new int[size];
        if (tileSprites is not null && gridCanvas is not null)
        {
            _tileSprites = tileSprites;
            _gridCanvas = gridCanvas;
            _renderer = new SpriteRenderer[size, size];
        }
        for (var r = 0; r < size; r++)
            for (var c = 0; c < size; c++)
                InitTile(c, r);
        Reset();
    }

    /// <summary>
    /// A board with its sixteen tile objects under <paramref name="gridCanvas"/>. The sprite list must hold a picture
    /// for every exponent a board of this side can reach (side² + 1 entries: 17 on 4 × 4, up to 131072).
    /// </summary>
    /// <exception cref="ArgumentException">The sprite list is too short or holds an empty entry.</exception>
    public static Grid Create(int size, IReadOnlyList<Sprite?> tileSprites, GameObject gridCanvas, Random generator, Random coinSource, IGridEffects? effects)
    {
        ArgumentNullException.ThrowIfNull(tileSprites);
        ArgumentNullException.ThrowIfNull(gridCanvas);
        var needed = TileRange(size);
        if (tileSprites.Count < needed)
            throw new ArgumentException(
                $"The 2048 board '{gridCanvas.Name}' needs {needed} tile sprites (2 to {TileValue(needed - 1)}) but was given {tileSprites.Count}.",
                nameof(tileSprites));
        var sprites = new Sprite[tileSprites.Count];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = tileSprites[i] ?? throw new ArgumentException($"Tile sprite {i} (the {TileValue(i)}) of '{gridCanvas.Name}' is empty.", nameof(tileSprites));
        return new Grid(size, generator, coinSource, effects, sprites, gridCanvas);
    }

    /// <summary>How many tile values a board of this side can hold: side² + 1 (the largest exponent index is side²).</summary>
    public static int TileRange(int size) => size * size + 1;

    /// <summary>The number a tile of exponent index <paramref name="exponent"/> shows: 2^(exponent + 1).</summary>
    public static int TileValue(int exponent) => 1 << (exponent + 1);

    /// <summary>Side of the board.</summary>
    public int Size => _size;

    /// <summary>The cell at (row, column): <see cref="Empty"/> or the tile's exponent index.</summary>
    public int this[int row, int column]
    {
        get => _value[row, column];
        set
        {
            if (value < Empty || value >= TileRange(_size)) throw new ArgumentOutOfRangeException(nameof(value), value, $"A cell holds {Empty} or an exponent below {TileRange(_size)}.");
            _value[row, column] = value;
        }
    }

    /// <summary>The tile renderer of a cell, or null on a board without tiles.</summary>
    public SpriteRenderer? Renderer(int row, int column) => _renderer?[row, column];

    /// <summary>Empties every cell, takes it as shown, then deals two random tiles.</summary>
    public void Reset()
    {
        for (var r = 0; r < _size; r++)
            for (var c = 0; c < _size; c++)
                _value[r, c] = Empty;
        Array.Copy(_value, _lastValue, _value.Length);
        AddRandom();
        AddRandom();
    }

    /// <summary>True when no cell is empty.</summary>
    public bool Full()
    {
        foreach (var v in _value)
            if (v == Empty) return false;
        return true;
    }

    /// <summary>Puts a "2" or a "4" (even chances) on a random empty cell.</summary>
    /// <exception cref="InvalidOperationException">The board is full; nothing changes.</exception>
    public void AddRandom()
    {
        if (Full()) throw new InvalidOperationException(FullMessage);
        int row, column;
        do
        {
            column = _generator.Next() % _size;
            row = _generator.Next() % _size;
        }
        while (_value[row, column] != Empty);
        _value[row, column] = _generator.Next() % 2;
    }

    /// <summary>Slides and merges every line toward <paramref name="direction"/>; true when the board changed.</summary>
    public bool Move(Direction direction)
    {
        var changed = false;
        for (var k = 0; k < _size; k++)
        {
            GetBuffer(k, direction);
            changed |= MoveBuffer();
            changed |= MergeBuffer();
            changed |= MoveBuffer();
            SaveBuffer(k, direction);
        }
        return changed;
    }

    /// <summary>True when <see cref="Move"/> toward <paramref name="direction"/> would change the board; changes nothing.</summary>
    public bool MoveProvera(Direction direction)
    {
        for (var k = 0; k < _size; k++)
        {
            GetBuffer(k, direction);
            if (MoveBufferProvera() || MergeBufferProvera()) return true;
        }
        return false;
    }

    /// <summary>One player move: the slide, then for a move that changed the board its coin chance, sound and new tile.</summary>
    public bool MakeMove(Direction direction)
    {
        if (!Move(direction)) return false;
        tmp = _coinSource.Next(0, CoinDrawMax + 1);
        if (tmp == CoinDrawHit)
        {
            NovacZarada += 1;
            dupliNovac += 1;
            _effects?.CoinEarned(NovacZarada);
        }
        _effects?.Moved();
        AddRandom();
        return true;
    }

    /// <summary>The four stuck probes (left, right, up, down) updating <see cref="Nema"/>.</summary>
    public void CheckFinal()
    {
        Probe(Direction.Left);
        Probe(Direction.Right);
        Probe(Direction.Up);
        Probe(Direction.Down);
    }

    /// <summary>The display refresh, once per frame: shows each non-empty cell and swaps the sprites that changed.</summary>
    public void Update()
    {
        if (_renderer is not null)
        {
            for (var r = 0; r < _size; r++)
                for (var c = 0; c < _size; c++)
                {
                    var v = _value[r, c];
                    var renderer = _renderer[r, c];
                    renderer.Enabled = v != Empty;
                    if (v != Empty && v != _lastValue[r, c]) renderer.Sprite = _tileSprites![v];
                }
        }
        Array.Copy(_value, _lastValue, _value.Length);
    }

    private void Probe(Direction direction) => Nema = MoveProvera(direction) ? 0 : Nema + 1;

    private void InitTile(int column, int row)
    {
        _value[row, column] = Empty;
        if (_renderer is null) return;
        var tile = new GameObject($"Tile[{row},{column}]");
        tile.Transform.SetParent(_gridCanvas!.Transform, worldPositionStays: false);
        tile.Transform.Position = new Vector3(column, row, 1f);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = _tileSprites![0];
        renderer.Enabled = false;
        _renderer[row, column] = renderer;
    }

    // ---- line buffers: entry 0 is the edge the tiles move toward ---------------------------------------------

    private void GetBuffer(int k, Direction direction)
    {
        var vertical = direction.Vertical();
        for (var i = 0; i < _size; i++) _buffer[i] = vertical ? _value[i, k] : _value[k, i];
        if (direction.Reversed()) Array.Reverse(_buffer);
    }

    private void SaveBuffer(int k, Direction direction)
    {
        if (direction.Reversed()) Array.Reverse(_buffer);
        var vertical = direction.Vertical();
        for (var i = 0; i < _size; i++)
        {
            if (vertical) _value[i, k] = _buffer[i];
            else _value[k, i] = _buffer[i];
        }
    }

    private bool MoveBuffer()
    {
        var changed = false;
        var free = 0;
        for (var i = 0; i < _size; i++)
        {
            if (_buffer[i] == Empty) continue;
            if (i != free)
            {
                _buffer[free] = _buffer[i];
                _buffer[i] = Empty;
                changed = true;
            }
            free++;
        }
        return changed;
    }

    private bool MergeBuffer()
    {
        var changed = false;
        for (var i = 0; i < _size - 1; i++)
        {
            if (_buffer[i] == Empty || _buffer[i] != _buffer[i + 1]) continue;
            _buffer[i] += 1;
            _buffer[i + 1] = Empty;
            changed = true;
            i++;
        }
        return changed;
    }

    private bool MoveBufferProvera()
    {
        for (var i = 1; i < _size; i++)
            if (_buffer[i] != Empty && _buffer[i - 1] == Empty) return true;
        return false;
    }

    private bool MergeBufferProvera()
    {
        for (var i = 0; i < _size - 1; i++)
            if (_buffer[i] != Empty && _buffer[i] == _buffer[i + 1]) return true;
        return false;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        NovacZarada = 0;
        dupliNovac = 0;
        Nema = 0;
    }
}
