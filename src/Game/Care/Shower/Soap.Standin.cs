using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// Stand-in until the shower lands: the soap's published instance and the shower drops object that the character's
/// shower events show and hide. Nothing builds it yet, so the drops events do nothing in the game.
/// </summary>
public partial class Soap : Behaviour
{
    /// <summary>The soap of the loaded scene, set when it wakes.</summary>
    public static Soap? instance;

    /// <summary>The shower drops object.</summary>
    public GameObject? showerDrop;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    [ResetStatics]
    private static void ResetStandinStatics() => instance = null;
}
