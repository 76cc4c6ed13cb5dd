using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>Holds the foam template of the tutorial bath.</summary>
public sealed class ShowerManagerTutorial : Behaviour
{
    /// <summary>The holder that woke last.</summary>
    public static ShowerManagerTutorial? instance;

    /// <summary>The foam: a parent of patches, each with a box trigger tagged "sope", an animator and a <see cref="destroyColtut"/>.</summary>
    public Prefab? SoapObjects;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
