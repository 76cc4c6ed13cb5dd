using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>The cars game's sound object "audio": the music on its own source and the crash, which takes its place.</summary>
public sealed class audioManager : Behaviour
{
    /// <summary>Name of the sound object.</summary>
    public const string ObjectName = "audio";

    /// <summary>Pitch of the music at the start of a run.</summary>
    public const float StartPitch = 0.77f;

    /// <summary>The music's pitch as last set at start.</summary>
    public static float pitchSnd;

    /// <summary>The music source (the object's own).</summary>
    public AudioSource? Muzika;

    /// <summary>The crash clip.</summary>
    public AudioClip? Boom;

    /// <inheritdoc />
    protected override void Start()
    {
        pitchSnd = StartPitch;
        pitchThis();
    }

    /// <summary>Gives the object's own source the start pitch.</summary>
    public void pitchThis()
    {
        if (GetComponent<AudioSource>() is { } source) source.Pitch = pitchSnd;
    }

    /// <summary>Stops the music.</summary>
    public void Stop() => Muzika.Alive()?.Stop();

    /// <summary>Plays the crash once in the music's place.</summary>
    public void Boom1()
    {
        if (GetComponent<AudioSource>() is { } source) source.Pitch = 1f;
        if (Muzika.Alive() is not { } music) return;
        music.Clip = Boom;
        music.Loop = false;
        music.Play();
    }

    [ResetStatics]
    private static void ResetStatics() => pitchSnd = 0f;
}
