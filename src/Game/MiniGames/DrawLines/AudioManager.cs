using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// The effect sounds of draw lines, played by name from the board, the manager and the buttons. Each cuts
/// whatever the effects source played before.
/// </summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>The player in the loaded scene.</summary>
    public static AudioManager? instance;

    /// <summary>The source that plays every effect.</summary>
    public AudioSource? AudioEffects;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <summary>Level won.</summary>
    public void KlikFunc() => Play(DrawLinesSounds.Klik);

    /// <summary>A colour reached its second dot, or the board is covered.</summary>
    public void CompletedFunc() => Play(DrawLinesSounds.Completed);

    /// <summary>Page buttons.</summary>
    public void SwipeFunc() => Play(DrawLinesSounds.Swipe);

    /// <summary>Game over.</summary>
    public void BackFunc() => Play(DrawLinesSounds.GameOver);

    /// <summary>A line stepped into a new cell.</summary>
    public void LopticeFunc() => Play(DrawLinesSounds.Loptice);

    /// <summary>Closing buttons.</summary>
    public void Close() => Play(DrawLinesSounds.BackZvuk);

    private void Play(string clip)
    {
        if (AudioEffects.Alive() is not { } source) return;
        var audio = GameSounds.Catalogue.Clip(clip);
        if (!ReferenceEquals(source.Clip, audio)) source.Clip = audio;
        else source.Stop();
        source.Play();
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
