using Vorna.Platform;

namespace Vorna.Game.MiniGames.Circle;

/// <summary>The colour number of one sector of the wheel.</summary>
public sealed class PickerID : Behaviour
{
    /// <summary>The sector's colour number, 0 to 3 (scene data).</summary>
    public int ID = 1;
}
