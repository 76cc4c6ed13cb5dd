using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// Shows its watch-video button only while a rewarded video is ready, judged when its object is enabled; the button
/// is not updated while the object stays enabled.
/// </summary>
public sealed class DugmeVideo : Behaviour
{
    /// <summary>The button shown or hidden.</summary>
    public GameObject? Dugme;

    /// <inheritdoc />
    protected override void OnEnable() => Dugme.Alive()?.SetActive(adsOrvel.IMA_rewardVideo);
}
