using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// Keeps one object alive across scene loads: the first carrier that starts becomes <see cref="Instance"/> and is
/// kept; every later carrier (the copy a reloaded scene brings, or another object in the same scene) destroys its
/// own object when it starts. The static is shared by all carriers.
/// </summary>
public sealed class Singleton : Behaviour
{
    /// <summary>The surviving carrier.</summary>
    public static Singleton? Instance;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Instance.Alive() is null)
        {
            Instance = this;
            Engine.Scenes.DontDestroyOnLoad(GameObject);
        }
        else if (!ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
