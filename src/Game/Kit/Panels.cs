using Vorna.Platform;

namespace Vorna.Game.Kit;

/// <summary>
/// Shows or hides an object that a controller may not have been given or that may be gone already: the optional
/// panels, buttons and markers of the mini-games and the wardrobe.
/// </summary>
internal static class Panels
{
    /// <summary>Sets the object active or inactive; a missing or destroyed object is left alone.</summary>
    public static void Show(GameObject? panel, bool visible) => panel.Alive()?.SetActive(visible);
}
