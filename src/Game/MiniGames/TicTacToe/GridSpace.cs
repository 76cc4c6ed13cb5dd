using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.TicTacToe;

/// <summary>One cell button: on the human's move it takes the side's mark, locks and ends the turn.</summary>
public sealed class GridSpace : Behaviour
{
    /// <summary>The cell's button.</summary>
    public Button? button;

    /// <summary>The cell's mark.</summary>
    public Text? buttonText;

    /// <summary>The click's source.</summary>
    public AudioSource? zvukKlik;

    /// <summary>The click clip.</summary>
    public AudioClip? Muzika;

    /// <summary>The controller, handed over when the scene wakes.</summary>
    public GameCont? Gamecontroller;

    /// <summary>The cell's number, 0 to 8.</summary>
    public int cell;

    /// <summary>The cell's button operation.</summary>
    public void SetSpace()
    {
        var controller = Gamecontroller.Alive();
        if (controller is null || !controller.playerMove || !(button.Alive()?.Interactable ?? false)) return;
        zvukKlik.Alive()?.PlayOneShot(Muzika);
        controller.Mark(cell, controller.GetPlayerSide());
        controller.EndTurn();
    }
}
