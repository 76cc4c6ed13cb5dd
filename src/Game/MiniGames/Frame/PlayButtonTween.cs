using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Tweening;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>A button that breathes: its scale goes to (1.06, 1.06) and back every 0.5 s, for ever.</summary>
public sealed class PlayButtonTween : Behaviour
{
    private static readonly Vector3 Swell = new(1.06f, 1.06f, 0f);
    private const float HalfBeat = 0.5f;

    /// <inheritdoc />
    protected override void Start() => Transform.DOScale(Swell, HalfBeat).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
}
