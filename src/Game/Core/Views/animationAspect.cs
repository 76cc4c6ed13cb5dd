using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Core;

/// <summary>
/// Picks an animator state by the main camera's aspect when enabled (exclusive bounds, in this order): about 3:4
/// plays "anim34", about 9:16 "anim916", about 10:16 "anim1016"; any other aspect plays nothing.
/// </summary>
public sealed class animationAspect : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnable()
    {
        var camera = Camera.MainOf(Engine);
        var anim = GetComponent<Animator>();
        if (camera is null || anim is null || StateFor(camera.Aspect) is not { } state) return;
        anim.Play(state);
    }

    /// <summary>The state for an aspect (width / height), or null.</summary>
    public static string? StateFor(float aspect) =>
        aspect > 0.73f && aspect < 0.77f ? "anim34"
        : aspect > 0.55f && aspect < 0.575f ? "anim916"
        : aspect > 0.61f && aspect < 0.635f ? "anim1016"
        : null;
}
