using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>The bedroom lamp object: a press switches the lamp, unless the bedroom decoration bar is open.</summary>
public sealed class Lamp : Behaviour
{
    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (SwitchingRoom.instance.Alive()?.arrangmentBedRoom.Alive()?.ActiveSelf == true) return;
        SleepControl.instance.Alive()?.LampButton();
    }
}
