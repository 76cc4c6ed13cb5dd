using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// Stand-in until the sleep parts land: the holder of the sleep potion's particles. At wake it becomes
/// <see cref="instance"/> when that is empty and takes the particle system of its own object when none is set.
/// </summary>
public partial class Effect : Behaviour
{
    /// <summary>The potion effect holder (stand-in until the sleep parts land).</summary>
    public static Effect? instance;

    /// <summary>The potion's particles (stand-in until the sleep parts land).</summary>
    public ParticleSystem? sleepPotionEffect;

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (instance.Alive() is null) instance = this;
        sleepPotionEffect ??= GetComponent<ParticleSystem>();
    }

    [ResetStatics]
    private static void ResetStandinStatics() => instance = null;
}
