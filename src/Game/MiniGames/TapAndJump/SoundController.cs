using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// Tap and jump's sound service: each effect plays once on the first source, and only while that source is silent
/// (a request made while it plays is dropped); the game-over sound first silences the music.
/// </summary>
public sealed class SoundController : Behaviour
{
    /// <summary>The live service.</summary>
    public static SoundController? Static;

    /// <summary>The game's clips (scene data).</summary>
    public AudioClip? ClickSound, ballUp, ScoreIncrease, GameOver, BulbBrokenSound, ElecricalShocksound, powersound;

    /// <summary>Effect sources; only the first is used.</summary>
    public IReadOnlyList<AudioSource> audioSources = [];

    /// <summary>The music source.</summary>
    public AudioSource? bgAudio;

    /// <summary>The game's mixer.</summary>
    public AudioMixer? mixer;

    /// <inheritdoc />
    protected override void Start()
    {
        mixer?.SetFloat(ArcadeMixer.MasterVolume, ArcadeMixer.StartVolumeDb);
        Static = this;
    }

    /// <summary>The button click.</summary>
    public void PlayClickSound() => Play(ClickSound);

    /// <summary>The ball's hop.</summary>
    public void PlayBallUp() => Play(ballUp);

    /// <summary>A passed gap.</summary>
    public void PlayScoreIncrease() => Play(ScoreIncrease);

    /// <summary>Game over; the music falls silent first.</summary>
    public void PlayGameOver()
    {
        if (bgAudio is not null) bgAudio.Volume = 0f;
        Play(GameOver);
    }

    /// <summary>The power hum.</summary>
    public void Playpowersound() => Play(powersound);

    /// <summary>A bulb breaking.</summary>
    public void PlayBulbBrokenSound() => Play(BulbBrokenSound);

    /// <summary>An electric crackle.</summary>
    public void PlayElecricalShocksound() => Play(ElecricalShocksound);

    private void Play(AudioClip? clip)
    {
        if (clip is null || audioSources.Count == 0 || audioSources[0] is not { } source || source.IsPlaying) return;
        source.Clip = clip;
        source.Play();
    }

    [ResetStatics]
    private static void ResetStatics() => Static = null;
}
