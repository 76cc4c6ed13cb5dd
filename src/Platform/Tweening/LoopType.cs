namespace Vorna.Platform.Tweening;

/// <summary>How a looping tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each pass starts again from the start value.</summary>
    Restart,

    /// <summary>Passes alternate forward and backward (ping-pong).</summary>
    Yoyo,
}
