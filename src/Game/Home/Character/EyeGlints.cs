using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The eyes' highlights while food is held: they live on the eyeballs (so they stay inside the eyes whatever the
/// gaze) and are shown and hidden with the object this sits on, which the kitchen switches.
/// </summary>
public sealed class EyeGlints : Behaviour
{
    /// <summary>The highlights, one on each eyeball (scene data).</summary>
    public GameObject[] glints = [];

    /// <inheritdoc />
    protected override void OnEnable() => Show(true);

    /// <inheritdoc />
    protected override void OnDisable() => Show(false);

    private void Show(bool on)
    {
        foreach (var glint in glints) glint.Alive()?.SetActive(on);
    }
}
