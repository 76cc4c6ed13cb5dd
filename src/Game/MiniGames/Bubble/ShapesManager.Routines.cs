using System.Collections;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Bubble;

// The timed routines of the controller: one swap with its cascade, the hint search and the hint's fade.
public sealed partial class ShapesManager
{
    private static readonly WaitForSeconds SwapWait = new(Constants.AnimationDuration);
    private static readonly WaitForSeconds HintWait = new(Constants.WaitBeforePotentialMatchesCheck);
    private static readonly WaitForSeconds FadeStep = new(Constants.OpacityAnimationFrameDelay);
    private static readonly WaitForSeconds EndedWait = new(0.1f);

    private Routine? CheckPotentialMatchesCoroutine, AnimatePotentialMatchesCoroutine;
    private Shape[]? potentialMatches;

    /// <summary>The three shapes of the last hint found, the pair first.</summary>
    public IReadOnlyList<Shape>? PotentialMatches => potentialMatches;

    /// <summary>Stops the hint, then searches again after the pause.</summary>
    public void StartCheckForPotentialMatches()
    {
        StopCheckForPotentialMatches();
        CheckPotentialMatchesCoroutine = StartCoroutine(CheckPotentialMatches());
    }

    /// <summary>Stops the hint search and its fade and gives the hinted shapes their full opacity back.</summary>
    public void StopCheckForPotentialMatches()
    {
        if (AnimatePotentialMatchesCoroutine is not null) StopCoroutine(AnimatePotentialMatchesCoroutine);
        if (CheckPotentialMatchesCoroutine is not null) StopCoroutine(CheckPotentialMatchesCoroutine);
        AnimatePotentialMatchesCoroutine = CheckPotentialMatchesCoroutine = null;
        ResetOpacityOnPotentialMatches();
    }

    private void ResetOpacityOnPotentialMatches()
    {
        if (potentialMatches is null || _views is null) return;
        foreach (var shape in potentialMatches)
        {
            if (!_views.SetAlpha(shape, 1f)) break;
        }
    }

    // One swap: there and back when nothing lines up, else bursts, falls and refills until no run is left among
    // the shapes that moved. After every wait the routine checks that its board still stands.
    private IEnumerator FindMatchesAndCollapse(SwapInput input, Shape hitGo, Shape second)
    {
        var cascade = new SwapCascade(Run.Board, Run.Score);
        var views = Views;
        var hitGoAt = views.CellPosition(hitGo.Row, hitGo.Column);
        var secondAt = views.CellPosition(second.Row, second.Column);
        cascade.Swap(hitGo, second);
        views.MoveTo(hitGo, secondAt, Constants.AnimationDuration);
        views.MoveTo(second, hitGoAt, Constants.AnimationDuration);
        yield return SwapWait;
        if (cascade.IsStale) yield break;

        if (!cascade.Evaluate())
        {
            views.MoveTo(hitGo, hitGoAt, Constants.AnimationDuration);
            views.MoveTo(second, secondAt, Constants.AnimationDuration);
            yield return SwapWait;
            if (cascade.IsStale) yield break;
            cascade.UndoSwap();
        }

        while (cascade.HasMatches)
        {
            var pass = cascade.Burst();
            ShowScore();
            soundManager.Alive()?.PlayCrincle();
            foreach (var shape in pass.Burst) views.RemoveFromScene(shape);
            if (pass.Bonus is { } bonus) views.Create(bonus);
            foreach (var shape in pass.Dropped.AlteredCandy) views.Create(shape, views.SpawnPosition(shape.Column));
            views.MoveAndAnimate(pass.Dropped.AlteredCandy, pass.Distance);
            views.MoveAndAnimate(pass.Fallen.AlteredCandy, pass.Distance);
            yield return new WaitForSeconds(pass.MoveSeconds);
            if (cascade.IsStale) yield break;
            cascade.FindNextMatches();
        }

        input.SwapEnded();
        StartCheckForPotentialMatches();
    }

    private IEnumerator CheckPotentialMatches()
    {
        if (Run.Timer.Seconds <= 0f) yield break;
        yield return HintWait;
        if (Run.Board.shapes is not { } board) yield break;
        potentialMatches = Utilities.GetPotentialMatches(board, Run.Random, running: Run.Timer.Seconds > 0f && !Run.Gamegotov);
        if (potentialMatches is null) yield break;
        while (true)
        {
            AnimatePotentialMatchesCoroutine = StartCoroutine(AnimatePotentialMatches(potentialMatches));
            yield return HintWait;
        }
    }

    private IEnumerator AnimatePotentialMatches(Shape[] hint)
    {
        if (Run.Gamegotov)
        {
            yield return EndedWait;
            yield break;
        }
        if (Run.Timer.Seconds <= HintFade.MinimumSecondsLeft) yield break;
        foreach (var alpha in HintFade.Alphas)
        {
            foreach (var shape in hint) Views.SetAlpha(shape, alpha);
            yield return FadeStep;
        }
    }
}
