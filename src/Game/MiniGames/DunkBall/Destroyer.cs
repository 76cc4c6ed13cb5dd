using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.DunkBall;

/// <summary>A hazard: the donut touching it ends the run, freezes the time and plays the hazard's sound.</summary>
public sealed class Destroyer : Behaviour
{
    /// <summary>The donut touches the hazard (nothing once the run is over).</summary>
    public void Hit()
    {
        if (MainManager1.deadDonut) return;
        Engine.Find(MainManager1.ObjectName)?.SendMessage("GameOver");
        Time.TimeScale = 0f;
        GetComponent<AudioSource>()?.Play();
    }
}
