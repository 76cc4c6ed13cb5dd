using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// The birds game's scene changes and the run values shared by its scenes. A load asked for while another is
/// pending is dropped, so a key held over several frames loads its scene once.
/// </summary>
public static class BirdsFlow
{
    /// <summary>Loads a scene unless a load is already pending; true when this call asked for it.</summary>
    public static bool Load(string scene)
    {
        var scenes = Engine.Current.Scenes;
        if (scenes.IsLoadPending) return false;
        scenes.LoadScene(scene);
        return true;
    }

    /// <summary>
    /// The run values every restart and exit resets: no candy out, the bird flying right. Each birds scene also
    /// resets them when it starts, so an exit that skips the reset (the menu's exit dialog) leaves nothing behind
    /// for the next visit.
    /// </summary>
    public static void ResetRun()
    {
        rightScript.brBombonica = 0;
        BirdMove.pravacPticeDesno = true;
    }
}
