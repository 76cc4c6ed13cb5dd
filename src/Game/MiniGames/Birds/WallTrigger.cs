using System.Collections;
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// A side wall's trigger. When the bird enters: it turns the bird round, draws a new pattern on the opposite wall,
/// scores a point and may place a candy on the far side. Anything that enters snaps this wall's spikes back.
/// </summary>
public abstract class WallTrigger : Behaviour, ITriggerEnter2D
{
    /// <summary>Seconds after a spawn when the candy is put back where it was placed.</summary>
    public const float CandyResetDelay = 0.5f;

    /// <summary>The current pattern (entries 0 to 10 count).</summary>
    public int[] niz = [];

    /// <summary>The candy template (its copies carry the tag "candy1").</summary>
    public Prefab? candy;

    /// <summary>The object candies are placed under.</summary>
    public Transform? candyP;

    /// <summary>The last spawn position.</summary>
    public float x, y;

    /// <summary>The last spawn position.</summary>
    public Vector3 pos;

    /// <summary>The last spawned candy.</summary>
    public GameObject? tmp;

    private AudioSource? _sound;

    /// <summary>Direction the bird takes from this wall (true: right).</summary>
    protected abstract bool Direction { get; }

    /// <summary>The spikes the pattern raises (the opposite wall's).</summary>
    protected abstract List<GameObject?> Opposite { get; }

    /// <summary>This wall's spikes.</summary>
    protected abstract List<GameObject?> Own { get; }

    /// <summary>Whether a candy may be spawned now.</summary>
    protected abstract bool MaySpawn { get; }

    /// <summary>The spawn area, from the screen edges: x range and y range.</summary>
    protected abstract (float X0, float X1, float Y0, float Y1) SpawnArea((float L, float R, float B, float T) edges);

    /// <summary>Writes a debug line after drawing a pattern.</summary>
    protected virtual void LogPattern() { }

    /// <inheritdoc />
    protected override void Start()
    {
        niz = new int[SpikePattern.Length];
        _sound = GetComponent<AudioSource>();
    }

    /// <summary>Writes a new pattern into <see cref="niz"/> for the run's score.</summary>
    public void rndNiz()
    {
        BirdMove.nivo = SpikePattern.Level(Score.score);
        SpikePattern.Fill(niz, BirdMove.nivo, Engine.Random);
        LogPattern();
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        // A dead bird falling through a wall turns nothing and scores nothing.
        if (other.GameObject.Tag == BirdsNames.PlayerTag && other.GameObject.GetComponent<BirdMove>() is not { dead: true }) BirdTouch();
        var own = Own;
        for (var k = 0; k < own.Count; k++)
            if (own[k].Alive()?.GetComponent<SpikeMover>() is { } mover) mover.Retract = true;
    }

    private void BirdTouch()
    {
        BirdMove.pravacPticeDesno = Direction;
        rndNiz();
        var opposite = Opposite;
        for (var k = 0; k < SpikePattern.Places; k++)
            if (niz[k] == 1 && SideSpikeRow.Mover(opposite, k) is { } mover) mover.Expand = true;
        if (_sound is { } s)
        {
            s.Play();
            s.Pitch = 0.8f + (float)Engine.Random.NextDouble() * 0.4f;
        }
        Score.AddPoint();
        if (MaySpawn) SpawnCandy();
    }

    private void SpawnCandy()
    {
        if (candy is null) return;
        var (x0, x1, y0, y1) = SpawnArea(BirdsScreen.Edges());
        x = x0 + (float)Engine.Random.NextDouble() * (x1 - x0);
        y = y0 + (float)Engine.Random.NextDouble() * (y1 - y0);
        pos = new Vector3(x, y, 0f);
        tmp = candy.Instantiate(pos, Quaternion.Identity);
        rightScript.brBombonica = 1;
        tmp.Transform.SetParent(candyP, worldPositionStays: true);
        StartCoroutine(setCandyPos());
    }

    private IEnumerator setCandyPos()
    {
        yield return new WaitForSeconds(CandyResetDelay);
        if (tmp.Alive() is { } c) c.Transform.Position = pos;
    }
}
