using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Core;

/// <summary>Turns a particle effect and its object on and off from animation events.</summary>
public sealed class ParticalActivate : Behaviour
{
    /// <summary>The particles whose emission is switched.</summary>
    public ParticleSystem? partikal;

    /// <summary>The object shown and hidden with them.</summary>
    public GameObject? partikalObj;

    /// <summary>Emission on, object shown.</summary>
    public void CallPartical() => Switch(true);

    /// <summary>Emission off, object hidden.</summary>
    public void TurnOffPartikal() => Switch(false);

    private void Switch(bool on)
    {
        var particles = partikal.Alive();
        if (particles is not null) particles.EmissionEnabled = on;
        partikalObj.Alive()?.SetActive(on);
    }
}
