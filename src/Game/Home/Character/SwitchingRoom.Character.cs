using Vorna.Platform;

namespace Vorna.Game.Home;

// What the character's touches and sleep read of the hub. These are stand-ins for the hub's own scene
// data: the hub's full field list declares them in its own file, and these go away then.
public partial class SwitchingRoom
{
    /// <summary>Bedroom root; active while the bedroom is the current room (stand-in of the hub's field).</summary>
    public GameObject? bedRoom;

    /// <summary>Shower-view root; active while the shower view is shown (stand-in of the hub's field).</summary>
    public GameObject? showerRoom;

    /// <summary>The living room's gift box, hidden while the pet falls (stand-in of the hub's field).</summary>
    public GameObject? gift;

    /// <summary>The bedroom's decoration bar; a lamp tap is ignored while it is open (stand-in of the hub's field).</summary>
    public GameObject? arrangmentBedRoom;
}
