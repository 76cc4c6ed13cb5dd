using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// Plays a random music clip of its list on its object's source at start: the last clip is never drawn, unless it
/// is the only one.
/// </summary>
public sealed class changeRandomBGSOUND : Behaviour
{
    /// <summary>The music clips (scene data).</summary>
    public IReadOnlyList<AudioClip> bgMusics = [];

    /// <inheritdoc />
    protected override void Start()
    {
        if (bgMusics.Count == 0 || GetComponent<AudioSource>() is not { } source) return;
        source.Clip = bgMusics[bgMusics.Count == 1 ? 0 : Engine.Random.Next(0, bgMusics.Count - 1)];
        source.Play();
    }
}
