using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// The level container of the clocks board: shows a level's clocks, counts its time down in tenths, launches the
/// point along the current clock's hand on a tap, flies it and decides hits, wins and losses; also survival.
/// The rules are <see cref="ClockLevelRunner"/>; the screens around it are <see cref="UiControl"/>.
/// </summary>
public sealed class LevelControl : Behaviour
{
    /// <summary>Seconds between two countdown steps.</summary>
    public const float Tenth = 0.1f;

    private readonly List<ClockControl> _clocks = [];
    private float _tenthWait;
    private bool _timing;
    private Vector2 _axis;

    /// <summary>The rules of the attempt.</summary>
    public ClockLevelRunner Runner { get; private set; } = null!;

    /// <summary>The survival spawn points.</summary>
    public SpawnGrid spawmPoint { get; private set; } = null!;

    /// <summary>The level table.</summary>
    public ClockLevelTable Table = null!;

    /// <summary>Makes a new clock under the container (scene data).</summary>
    public Func<Transform, ClockControl> InstantiteObject = null!;

    /// <summary>The point.</summary>
    public GameObject? point;

    /// <summary>The screens.</summary>
    public UiControl? uiControl;

    /// <summary>The launch and hit sounds.</summary>
    public AudioSource? Effects;

    /// <summary>Launch and hit clips.</summary>
    public AudioClip? pointClip, clockClip;

    /// <summary>Hand colours of waiting clocks by level, cycled.</summary>
    public Color[] BackGround = [];

    /// <summary>Face colour of waiting clocks and hand colour of the current one; face of the current one.</summary>
    public Color Clock, ActiveClock;

    /// <summary>The clocks in child order.</summary>
    public IReadOnlyList<ClockControl> Clocks => _clocks;

    /// <summary>True while the point flies.</summary>
    public bool Flying => point.Alive() is { ActiveSelf: true };

    /// <summary>The rules and the spawn grid, drawing from <paramref name="random"/> (the container starts hidden, so this is not left to its wake).</summary>
    public void Setup(Random random)
    {
        Runner = new ClockLevelRunner(random);
        spawmPoint = new SpawnGrid(random);
    }

    /// <summary>Starts a level from its file; false with the message when the file cannot be read.</summary>
    public bool LoadScene(int level, out string error)
    {
        if (!ClockLevelFile.TryRead(Engine.Content, level, out var data, out error)) return false;
        GameObject.SetActive(true);
        Ensure(data.Count);
        for (var i = 0; i < _clocks.Count; i++)
        {
            var c = _clocks[i];
            var shown = i < data.Count;
            c.GameObject.SetActive(shown);
            if (!shown) continue;
            c.Transform.LocalPosition = data[i].position;
            c.Transform.LocalScale = new Vector3(data[i].scale.X, data[i].scale.Y, 1f);
            c.RandomAngle(Engine.Random);
            c.DeActiveLock(LevelColor(level), Clock);
        }
        Runner.LoadScene(level, data.Count, Table.TimeOf(level));
        StartCurrent();
        StartTime();
        return true;
    }

    /// <summary>Replays the level bought with stars: the clocks keep their places, the time is full again.</summary>
    public int RestartScene()
    {
        GameObject.SetActive(true);
        for (var i = 0; i < Runner.CountClockConst; i++)
        {
            _clocks[i].GameObject.SetActive(true);
            _clocks[i].RandomAngle(Engine.Random);
            _clocks[i].DeActiveLock(LevelColor(Runner.Level), Clock);
        }
        var cost = Runner.RestartScene(Table.TimeOf(Runner.Level));
        StartCurrent();
        StartTime();
        return cost;
    }

    /// <summary>Survival: <see cref="SpawnGrid.active"/> clocks at random points, no time.</summary>
    public void SuvivalGame()
    {
        GameObject.SetActive(true);
        spawmPoint.SetPoint();
        Ensure(spawmPoint.active);
        for (var i = 0; i < _clocks.Count; i++)
        {
            var shown = i < spawmPoint.active;
            _clocks[i].GameObject.SetActive(shown);
            if (shown) RandomSuvival(_clocks[i], spawmPoint.Points[i]);
        }
        Runner.SuvivalGame(spawmPoint);
        StartCurrent();
        _timing = false;
    }

    /// <summary>The tap: launches the point from the current clock along its hand (not while it flies).</summary>
    public void InputControl()
    {
        if (Flying || !GameObject.ActiveSelf) return;
        var current = _clocks[Runner.CurrentClock];
        var p = point!;
        p.Transform.Position = current.Transform.Position;
        _axis = current.Direction;
        p.SetActive(true);
        Play(pointClip);
        current.GameObject.SetActive(false);
        if (!Runner.suvival) return;
        // In survival the clock left behind comes back at a free point with a new size, angle and colours.
        RandomSuvival(current, spawmPoint.GetRandomPoint(Runner.CurrentClock));
        current.GameObject.SetActive(true);
    }

    /// <summary>Stops the countdown and hides the board.</summary>
    public void Hide()
    {
        _timing = false;
        point.Alive()?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>Goes on after a game over with the attempt's remaining time and clocks: the board and the point's clock shown again.</summary>
    public void GoOn()
    {
        GameObject.SetActive(true);
        StartCurrent();
        if (!Runner.suvival) StartTime();
    }

    /// <summary>The countdown goes on (after a go-on).</summary>
    public void StartTime()
    {
        _timing = true;
        _tenthWait = Tenth;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_timing)
        {
            _tenthWait -= Time.DeltaTime;
            if (_tenthWait <= 0f)
            {
                _tenthWait += Tenth;
                var over = Runner.TickTenth();
                uiControl?.ShowTime(Runner);
                if (over)
                {
                    LoadGameOver();
                    return;
                }
            }
        }
        if (Flying) Fly(Time.DeltaTime);
    }

    private void Fly(float dt)
    {
        var p = point!;
        var at = new Vector2(p.Transform.Position.X, p.Transform.Position.Y) + _axis * ClocksGeometry.PointSpeed * dt;
        p.Transform.Position = new Vector3(at, 0f);
        if (ClocksGeometry.IsOffScreen(at))
        {
            LoadGameOver();
            return;
        }
        for (var i = 0; i < _clocks.Count; i++)
        {
            var c = _clocks[i];
            if (i == Runner.CurrentClock || !c.GameObject.ActiveSelf) continue;
            var centre = new Vector2(c.Transform.Position.X, c.Transform.Position.Y);
            var reach = ClocksGeometry.RadiusOf(c.Transform.LocalScale) + ClocksGeometry.PointRadius;
            if (Vector2.DistanceSquared(centre, at) > reach * reach) continue;
            Hit(i);
            return;
        }
    }

    private void Hit(int clock)
    {
        Play(clockClip);
        point!.SetActive(false);
        var won = Runner.Hit(clock);
        StartCurrent();
        uiControl?.ShowScore(Runner);
        if (!won) return;
        var stars = Runner.LoadWinGame();
        _timing = false;
        uiControl?.WinGame(stars);
    }

    private void LoadGameOver()
    {
        Hide();
        uiControl?.GameOver();
    }

    private void StartCurrent()
    {
        var current = _clocks[Runner.CurrentClock];
        current.GameObject.SetActive(true);
        current.ActiveLock(Clock, ActiveClock);
        point.Alive()?.SetActive(false);
    }

    private void RandomSuvival(ClockControl c, Vector3 at)
    {
        var r = (Engine.Random.NextSingle() * 2f - 1f) * spawmPoint.deltaCenter;
        c.Transform.LocalPosition = at + new Vector3(r, r, 0f);
        c.RandomScale(Engine.Random);
        c.RandomAngle(Engine.Random);
        c.DeActiveLock(uiControl?.BackgroundColor ?? Clock, Clock);
    }

    private Color LevelColor(int level) => BackGround.Length == 0 ? Clock : BackGround[(level - 1) % BackGround.Length];

    private void Ensure(int count)
    {
        while (_clocks.Count < count) _clocks.Add(InstantiteObject(Transform));
    }

    private void Play(AudioClip? clip)
    {
        if (clip is null || uiControl is { sound: false } || Effects.Alive() is not { } source) return;
        source.Clip = clip;
        source.Play();
    }
}
