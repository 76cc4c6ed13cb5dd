using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.Home;

/// <summary>
/// The collapsible side menu: its button toggles it, a black overlay dims the room while it is open, and its icon
/// turns a quarter. The menu starts closed at every start of the home.
/// </summary>
#pragma warning disable CS8981 // the design's own lower-case name
public sealed class collapse : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The opening animation state.</summary>
    public const string OpenState = "otvaranje";

    /// <summary>The closing animation state.</summary>
    public const string CloseState = "zatvori";

    private const float OpenIconAngle = -90f;

    /// <summary>True while the side menu is open (the game console reads it).</summary>
    public static bool otvoreno;

    /// <summary>The side menu's animator.</summary>
    public Animator? Layout;

    /// <summary>The overlay shown while the menu is open.</summary>
    public GameObject? Crno;

    /// <summary>The menu's open and close icon.</summary>
    public GameObject? collapseicon;

    /// <inheritdoc />
    protected override void Start()
    {
        Icon(0f);
        Crno.Alive()?.SetActive(false);
        otvoreno = false;
    }

    /// <summary>The menu button: opens a closed menu and closes an open one.</summary>
    public void otvorizatvori()
    {
        if (otvoreno)
        {
            otvoreno = false;
            Zatvori();
        }
        else
        {
            otvoreno = true;
            Otvori();
        }
    }

    /// <summary>Opens the menu.</summary>
    public void Otvori()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        otvoreno = true;
        Layout.Alive()?.Play(OpenState);
        Icon(OpenIconAngle);
        Crno.Alive()?.SetActive(true);
    }

    /// <summary>Closes the menu.</summary>
    public void Zatvori()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        otvoreno = false;
        Layout.Alive()?.Play(CloseState);
        Icon(0f);
        Crno.Alive()?.SetActive(false);
    }

    private void Icon(float degrees)
    {
        if (collapseicon.Alive() is { } icon) icon.Transform.LocalRotation = VectorMath.Euler(new Vector3(0f, 0f, degrees));
    }

    [ResetStatics]
    private static void ResetStatics() => otvoreno = false;
}
