using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>Relays the intro pet's clip events to the intro.</summary>
public sealed class Karakter : Behaviour
{
    public PreTutorial? a;

    public void Play1() => a.Alive()?.Play1();

    public void Pomerikameru() => a.Alive()?.Pomerikameru();
}
