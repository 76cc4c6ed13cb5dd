using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The belly of the tutorial pet, the last step: while it is held every frame raises the level and happiness bars a
/// little more, and the first held frame that finds the level bar full ends the tutorial.
/// </summary>
/// <remarks>
/// Mended on purpose: the fills are worked out by <see cref="PettingFill"/> (the same rises a routine per held frame
/// would give, without piling up routines), and the end runs once: after it the belly takes no more strokes, so no
/// second load of the home starts.
/// </remarks>
public sealed class HitTutorial : Behaviour
{
    // Each held frame's source: the level bar up to past full, the happiness bar up to 52 %.
    private const float LevelEdge = 1.1f, LevelAmount = 0.0002f, LevelPeriod = 2f;
    private const float PlayEdge = 0.52f, PlayAmount = 0.0002f, PlayPeriod = 1.5f;

    /// <summary>Played at the release to cut the petting sound.</summary>
    public Vorna.Platform.Audio.AudioClip? emptySound;

    private readonly PettingFill _level = new(LevelEdge, LevelAmount, LevelPeriod);
    private readonly PettingFill _play = new(PlayEdge, PlayAmount, PlayPeriod);
    private bool _held;
    private bool _ended;

    /// <summary>Whether the end has run.</summary>
    public bool Ended => _ended;

    private static Tutorial? Flow => Tutorial.instance.Alive();

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (_ended) return;
        _held = true;
        var flow = Flow;
        flow?.FingerDrag.Alive()?.SetActive(false);
        flow?._anim.Alive()?.Play("mazenjepocetnotutorial");
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        if (_ended || !_held) return;
        var now = Time.TimeAsDouble;
        _level.Add(now);
        _play.Add(now);
        var flow = Flow;
        if (flow is null) return;
        if (flow.level.Alive()?.FillAmount >= 1f) End(flow);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_held) return;
        var flow = Flow;
        if (flow is null) return;
        var now = Time.TimeAsDouble;
        if (flow.level.Alive() is { } bar) bar.FillAmount = _level.Advance(now, bar.FillAmount);
        if (flow.Play.Alive() is { } play && _play.Count > 0)
        {
            var before = play.FillAmount;
            play.FillAmount = _play.Advance(now, before);
            if (play.FillAmount != before && flow.playPercentage.Alive() is { } label) label.Value = Tutorial.PercentText(play.FillAmount);
        }
    }

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        if (!_held) return;
        _held = false;
        var pet = CharacterTutorial.instance.Alive();
        if (pet is not null && emptySound is not null) pet.PlayClip(emptySound);
        if (!_ended) Flow?._anim.Alive()?.Play("iddleTutorial 1 0");
        Stop();
    }

    private void End(Tutorial flow)
    {
        _ended = true;
        _held = false;
        Stop();
        flow._character.Alive()?.SetActive(false);
        flow.levelUp.Alive()?.SetActive(true);
        flow.StartLoading();
    }

    private void Stop()
    {
        _level.Clear();
        _play.Clear();
        StopAllCoroutines();
    }
}
