using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>The two button clicks of draw lines (level buttons and the small icons), played over the effects.</summary>
public sealed class ZSound : Behaviour
{
    /// <summary>Volume of either click.</summary>
    public const float ClickVolume = 0.7f;

    /// <summary>The player in the loaded scene.</summary>
    public static ZSound? instance;

    /// <summary>The first and second click.</summary>
    public AudioClip? snd1, snd2;

    /// <summary>The source both clicks play on.</summary>
    public AudioSource? _audioSrc;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <summary>The first click.</summary>
    public void SoundClick1() => _audioSrc.Alive()?.PlayOneShot(snd1, ClickVolume);

    /// <summary>The second click.</summary>
    public void SoundClick2() => _audioSrc.Alive()?.PlayOneShot(snd2, ClickVolume);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
