using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// Holds the sleep potion's particle effect: the first to wake becomes <see cref="instance"/>, and an empty
/// <see cref="sleepPotionEffect"/> takes the particle system on the same object.
/// </summary>
public sealed class Effect : Behaviour
{
    /// <summary>The first effect holder to wake.</summary>
    public static Effect? instance;

    /// <summary>The sleep potion's particles.</summary>
    public ParticleSystem? sleepPotionEffect;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance.Alive() is null) instance = this;
        sleepPotionEffect ??= GetComponent<ParticleSystem>();
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
