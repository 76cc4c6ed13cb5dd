using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// The bar groups of a visit, live and spare: spares are made with the scene and parked far below the shaft, and a
/// live group the ball can never reach or see again goes back to the spares, so that a climb makes no new groups.
/// </summary>
/// <remarks>
/// A stopped group whose gap is narrower than the ball is a floor the ball, alive or dead, never gets below; the
/// camera never shows more than its half height below the ball or the floor either. Groups wholly under that line are
/// the ones taken back. A spare is brought up as a new group would be made: its bars at rest, its score trigger
/// named anew, its controller at the template's pace and enabled at the same moment, so it draws the same random
/// numbers in the same order and the climb's bars are the same as with fresh groups.
/// </remarks>
public sealed class BarGroupPool
{
    /// <summary>Spares made with the scene.</summary>
    public const int Spares = 10;

    private const int Room = 32;
    private const float ParkY = -1000f, ParkStep = 10f;

    // A floor's gap must be this much narrower than the ball, so that the ball rests on both corners.
    private const float FloorMargin = 0.2f;

    // Kept below the lowest line the camera can show, beyond its half height.
    private const float ViewMargin = 1f;

    private readonly List<Group> _live = new(Room);
    private readonly List<Group> _spare = new(Room);
    // A group's state at rest, read from the first spare; none is taken back before it is known.
    private bool _restKnown;
    private float _restSpeed;
    private Vector3 _leftRest, _rightRest;

    private readonly record struct Group(Transform Root, barController Bars, GameObject Gate, Bar Left, Bar Right);

    private readonly record struct Bar(SpriteRenderer? Look, Rigidbody2D? Body);

    /// <summary>Groups in play (for tests).</summary>
    public int LiveCount => _live.Count;

    /// <summary>Parked groups (for tests).</summary>
    public int SpareCount => _spare.Count;

    /// <summary>Makes <paramref name="count"/> spares from a template whose controller starts disabled.</summary>
    public void Prepare(Prefab spare, int count)
    {
        ArgumentNullException.ThrowIfNull(spare);
        for (var i = 0; i < count; i++)
        {
            var root = spare.Instantiate(ParkingSpot(), Quaternion.Identity);
            var group = Describe(root);
            if (group.Bars.Enabled) throw new ArgumentException("a spare's bars must not slide", nameof(spare));
            _restSpeed = group.Bars.speed;
            _leftRest = group.Bars.leftBar?.LocalPosition ?? Vector3.Zero;
            _rightRest = group.Bars.rightBar?.LocalPosition ?? Vector3.Zero;
            _restKnown = true;
            Park(group);
        }
    }

    /// <summary>Counts a freshly made group as live.</summary>
    public void Track(GameObject root) => _live.Add(Describe(root));

    /// <summary>Takes back the live groups under the lowest line the ball or the camera can reach from now on.</summary>
    public void TakeBack(float ballY, float cameraY, float viewHalfHeight)
    {
        if (!_restKnown) return;
        var floor = float.NegativeInfinity;
        foreach (var g in _live)
        {
            var y = g.Root.Position.Y;
            if (y < ballY && y > floor && Holds(g.Bars)) floor = y;
        }
        if (float.IsNegativeInfinity(floor)) return;
        var line = MathF.Min(floor, cameraY) - viewHalfHeight - TapAndJumpArt.BarSize.Y - ViewMargin;
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var g = _live[i];
            if (g.Root.Position.Y >= line) continue;
            _live.RemoveAt(i);
            Park(g);
        }
    }

    /// <summary>Brings a spare up as a new group at <paramref name="position"/>; false when none is left.</summary>
    public bool TryBringUp(Vector3 position)
    {
        if (_spare.Count == 0) return false;
        var g = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        g.Root.Position = position;
        Show(g, true);
        g.Bars.Enabled = true;
        _live.Add(g);
        return true;
    }

    /// <summary>Whether a group is a floor: stopped, its gap too narrow for the ball on the middle line.</summary>
    internal static bool Holds(barController bars)
    {
        if (bars.Enabled || bars.leftBar is not { } left || bars.rightBar is not { } right) return false;
        var half = TapAndJumpArt.BarSize.X / 2f;
        var gap = right.Position.X - half - (left.Position.X + half);
        return gap < 2f * TapAndJumpArt.BallRadius - FloorMargin;
    }

    private void Park(in Group g)
    {
        var bars = g.Bars;
        bars.Enabled = false;
        bars.CancelInvoke();
        bars.speed = _restSpeed;
        if (bars.leftBar is { } left) left.LocalPosition = _leftRest;
        if (bars.rightBar is { } right) right.LocalPosition = _rightRest;
        g.Gate.Name = playerController.ScoreName;
        Show(g, false);
        g.Root.Position = ParkingSpot();
        _spare.Add(g);
    }

    // Parked bars are neither drawn (the renderer does not cull what lies out of view) nor simulated (each kinematic
    // body is searched for trigger pairs at every step).
    private static void Show(in Group g, bool shown)
    {
        Show(g.Left, shown);
        Show(g.Right, shown);
    }

    private static void Show(in Bar bar, bool shown)
    {
        if (bar.Look is { } look) look.Enabled = shown;
        if (bar.Body is { } body) body.Simulated = shown;
    }

    private static Bar Describe(Transform? bar) => new(bar?.GetComponent<SpriteRenderer>(), bar?.GetComponent<Rigidbody2D>());

    private Vector3 ParkingSpot() => new(0f, ParkY - _spare.Count * ParkStep, 0f);

    private static Group Describe(GameObject root)
    {
        var bars = root.GetComponent<barController>() ?? throw new ArgumentException("a bar group needs its controller", nameof(root));
        var gate = root.Transform.Find(playerController.ScoreName)?.GameObject
                   ?? throw new ArgumentException("a bar group needs its score trigger", nameof(root));
        return new Group(root.Transform, bars, gate, Describe(bars.leftBar), Describe(bars.rightBar));
    }
}
