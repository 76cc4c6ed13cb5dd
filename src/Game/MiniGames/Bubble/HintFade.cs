namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The pulse of a hint: the alpha steps of one fade, out from 1 to 0.4 and back from 0.3 to 0.9, one every
/// <see cref="Constants.OpacityAnimationFrameDelay"/> seconds, so a fade takes 0.7 s and leaves its shapes at 0.9.
/// </summary>
public static class HintFade
{
    /// <summary>No fade starts with this little time left in the run, or less.</summary>
    public const float MinimumSecondsLeft = 0.45f;

    /// <summary>The alphas of one fade in order (stepped in single precision, as the counts above follow from).</summary>
    public static readonly float[] Alphas = Build();

    private static float[] Build()
    {
        var alphas = new List<float>(14);
        for (var alpha = 1.0f; alpha >= 0.3f; alpha -= 0.1f) alphas.Add(alpha);
        for (var alpha = 0.3f; alpha <= 1.0f; alpha += 0.1f) alphas.Add(alpha);
        return [.. alphas];
    }
}
