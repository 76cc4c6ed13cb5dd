using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// The board of the draw-lines scene: each frame it finds the cell under the finger, passes it with the finger's
/// edges to the <see cref="PathBoard"/> rules, plays what they ask, draws every line through the centres of its
/// cells and pulses the hint's dots. A win goes to <see cref="MainManagerDrawLines.NextLevel"/>.
/// </summary>
/// <remarks>
/// Cells are found from the board's rectangle on screen (rows from its top edge), so the same rule holds in the
/// window and in headless runs. Input counts only while a level's board is shown and no panel covers it.
/// </remarks>
public sealed class DetectionScript : Behaviour
{
    /// <summary>Side of the board in interface pixels.</summary>
    public const float BoardPixels = 960f;

    /// <summary>Line width as a share of a cell.</summary>
    public const float LineShare = 0.34f;

    /// <summary>Seconds between two hint checks.</summary>
    public const float HintPeriod = 1f;

    private const float PulseAmount = 0.14f, PulseRate = 6f;
    private const int MaxPoints = 36;

    /// <summary>The board's component in the loaded scene.</summary>
    public static DetectionScript? instance;

    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Image[][] _joints = new Image[LineColors.All.Length][];
    private readonly Image[][] _segments = new Image[LineColors.All.Length][];
    private readonly int[] _drawnCount = new int[LineColors.All.Length];
    private readonly int[] _drawnLast = new int[LineColors.All.Length];
    private Transform?[] _dots = [];
    private LineColor? _pulsed;
    private bool _dirty = true;
    private float _hintClock;

    /// <summary>The path rules of the level on the board.</summary>
    public PathBoard Board { get; } = new();

    /// <summary>The board frame whose rectangle holds the cells.</summary>
    public RectTransform? Frame;

    /// <summary>Parent of the line pictures.</summary>
    public GameObject? ParentLine;

    /// <summary>The finger marker shown while dragging.</summary>
    public GameObject? Partikal;

    /// <summary>The level object whose cells are shown (set by the manager).</summary>
    public GameObject? LevelObject;

    /// <summary>The tint of each colour's line.</summary>
    public Color[] Tints = [];

    /// <summary>The cell under the finger this frame (0 for none).</summary>
    public int hit { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <summary>Makes the line pictures: one joint per point and one bar per step, for every colour.</summary>
    public void BuildLines(Sprite joint, Sprite? bar)
    {
        var parent = ParentLine.Alive() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no line parent.");
        foreach (var color in LineColors.All)
        {
            var c = (int)color;
            _joints[c] = new Image[MaxPoints];
            _segments[c] = new Image[MaxPoints];
            for (var i = 0; i < MaxPoints; i++)
            {
                _segments[c][i] = Picture(parent.Transform, LineColors.LineObjectName(color) + "Bar", bar, Tints[c]);
                _joints[c][i] = Picture(parent.Transform, LineColors.LineObjectName(color) + "Joint", joint, Tints[c]);
            }
        }
    }

    /// <summary>Puts a level on the board and its cells' dots in the hint's reach.</summary>
    public void Load(DrawLinesLevel level, GameObject levelObject)
    {
        Board.Load(level);
        LevelObject = levelObject;
        _dots = new Transform?[level.CellCount];
        for (var cell = 1; cell <= level.CellCount; cell++)
        {
            var cellObject = levelObject.Transform.Find(cell.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _dots[cell - 1] = cellObject is { ChildCount: > 0 } ? cellObject.GetChild(0) : null;
        }
        _pulsed = null;
        _hintClock = 0f;
        _dirty = true;
        Redraw();
    }

    /// <summary>Every line gone, every cell free.</summary>
    public void DestroyBack()
    {
        Board.DestroyBack();
        Redraw();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var manager = MainManagerDrawLines.instance.Alive();
        var showing = LevelObject.Alive() is { ActiveInHierarchy: true } && manager is { BoardCovered: false };
        var pressed = Input.GetMouseButtonDown(0);
        var held = Input.GetMouseButton(0);
        var released = Input.GetMouseButtonUp(0);
        if (!showing)
        {
            if (released) Partikal.Alive()?.SetActive(false);
            return;
        }
        hit = CellAt(Input.MousePosition);
        var blocked = manager!.QuitPanel.Alive() is { ActiveSelf: true };
        if (pressed || held || released)
        {
            var events = Board.Frame(hit, pressed, held, released, blocked);
            Play(events);
            if ((events & PathEvents.FingerShown) != 0) MoveFinger();
            if ((events & PathEvents.FingerHidden) != 0) Partikal.Alive()?.SetActive(false);
            Redraw();
            if ((events & PathEvents.Won) != 0)
            {
                manager.NextLevel();
                return;
            }
        }
        Hint();
    }

    /// <summary>The cell at a screen point (0 when it is off the board).</summary>
    public int CellAt(Vector2 screen)
    {
        if (Frame.Alive() is not { } frame || !Board.HasLevel) return 0;
        var level = Board.Level;
        frame.GetWorldCorners(_corners);
        // Corner 0 is the bottom left, 1 the top left, 3 the bottom right; rows count from the top edge.
        var across = (screen.X - _corners[0].X) / (_corners[3].X - _corners[0].X);
        var down = (screen.Y - _corners[1].Y) / (_corners[0].Y - _corners[1].Y);
        if (across is < 0f or >= 1f || down is < 0f or >= 1f) return 0;
        return level.CellAt((int)(down * level.Size), (int)(across * level.Size));
    }

    /// <summary>The centre of a cell in the board's interface pixels.</summary>
    public static Vector2 CellCentre(DrawLinesLevel level, int cell)
    {
        var (row, column) = level.Position(cell);
        var size = BoardPixels / level.Size;
        var middle = (level.Size - 1) / 2f;
        return new Vector2((column - middle) * size, (middle - row) * size);
    }

    private void Play(PathEvents events)
    {
        if (AudioManager.instance.Alive() is not { } audio) return;
        if ((events & PathEvents.Won) != 0) audio.KlikFunc();
        if ((events & PathEvents.Completed) != 0) audio.CompletedFunc();
        else if ((events & PathEvents.LineStep) != 0) audio.LopticeFunc();
    }

    private void MoveFinger()
    {
        if (Partikal.Alive() is not { } marker || Frame.Alive() is not { } frame) return;
        if (!marker.ActiveSelf) marker.SetActive(true);
        frame.GetWorldCorners(_corners);
        var across = (Input.MousePosition.X - _corners[0].X) / (_corners[3].X - _corners[0].X);
        var down = (Input.MousePosition.Y - _corners[1].Y) / (_corners[0].Y - _corners[1].Y);
        marker.Rect().AnchoredPosition = new Vector2((across - 0.5f) * BoardPixels, (0.5f - down) * BoardPixels);
    }

    // Lays each colour's pictures over the cells its line passes; pictures past the line's length are hidden.
    private void Redraw()
    {
        if (_joints[0] is null || !Board.HasLevel) return;
        var level = Board.Level;
        var cellSize = BoardPixels / level.Size;
        var width = cellSize * LineShare;
        var dirty = _dirty;
        _dirty = false;
        foreach (var color in LineColors.All)
        {
            var c = (int)color;
            var points = Board.Line(color)?.Points;
            var count = points?.Count ?? 0;
            var last = count > 0 ? points![count - 1] : 0;
            // A line changes only at its end, so an unchanged count and last cell mean nothing to move.
            if (!dirty && _drawnCount[c] == count && _drawnLast[c] == last) continue;
            _drawnCount[c] = count;
            _drawnLast[c] = last;
            for (var i = 0; i < MaxPoints; i++)
            {
                var on = i < count;
                var joint = _joints[c][i];
                var bar = _segments[c][i];
                if (on)
                {
                    var at = CellCentre(level, points![i]);
                    joint.GameObject.Rect().AnchoredPosition = at;
                    joint.GameObject.Rect().SizeDelta = new Vector2(width * 1.3f, width * 1.3f);
                    if (i > 0)
                    {
                        var from = CellCentre(level, points[i - 1]);
                        var d = Vector2.Abs(at - from);
                        bar.GameObject.Rect().AnchoredPosition = (at + from) / 2f;
                        bar.GameObject.Rect().SizeDelta = new Vector2(d.X + width, d.Y + width);
                    }
                }
                Show(joint.GameObject, on);
                Show(bar.GameObject, on && i > 0);
            }
        }
    }

    // Every second the dots of the hint's colour are asked to pulse and the others to rest; once that colour is
    // complete nothing is asked any more, so the dots keep what they last did.
    private void Hint()
    {
        _hintClock -= Time.DeltaTime;
        if (_hintClock <= 0f)
        {
            _hintClock = HintPeriod;
            if (Board.HintColor() is { } color) _pulsed = color;
        }
        var scale = 1f + PulseAmount * MathF.Sin(Time.TimeSinceLevelLoad * PulseRate);
        for (var i = 0; i < _dots.Length; i++)
        {
            if (_dots[i].Alive() is not { } dot) continue;
            var s = Board.Level.DotAt(i + 1) == _pulsed ? scale : 1f;
            dot.LocalScale = new Vector3(s, s, 1f);
        }
    }

    private static Image Picture(Transform parent, string name, Sprite? sprite, Color tint)
    {
        var go = UiObject.Create(name, parent);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint;
        image.RaycastTarget = false;
        go.SetActive(false);
        return image;
    }

    private static void Show(GameObject go, bool on)
    {
        if (go.ActiveSelf != on) go.SetActive(on);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
