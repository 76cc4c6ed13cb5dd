using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// Holds the listener volume while a birds scene runs: the game's sound switch ("Volume" 0 or less) silences the
/// listener here, and the volume found on entering is put back when the scene goes, so the switch never mutes
/// the home or the other games. Each birds scene carries one; the next birds scene applies the switch again.
/// </summary>
public sealed class BirdsListener : Behaviour
{
    private float _entered = 1f;

    /// <summary>True while the game's sound switch is off.</summary>
    public static bool SwitchOff(Engine engine) => engine.Prefs.GetInt(BirdsNames.VolumeKey, 1) <= 0;

    /// <inheritdoc />
    protected override void Awake()
    {
        var audio = AudioModule.Of(Engine);
        _entered = audio.ListenerVolume;
        if (SwitchOff(Engine)) audio.ListenerVolume = 0f;
    }

    /// <summary>Turns the game's sound on (the volume found on entering) or off.</summary>
    public void Apply(bool muted) => AudioModule.Of(Engine).ListenerVolume = muted ? 0f : _entered;

    /// <inheritdoc />
    protected override void OnDestroy() => AudioModule.Of(Engine).ListenerVolume = _entered;
}
