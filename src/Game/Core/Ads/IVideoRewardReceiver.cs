namespace Vorna.Game.Core;

/// <summary>
/// A scene manager that a watched rewarded video pays into directly (the supermarket, the wardrobe, the make-up shop,
/// the draw-lines game). It puts itself into its slot of <see cref="VideoRewardReceivers"/> when it wakes; the reward
/// dispatch calls it only while its object lives.
/// </summary>
public interface IVideoRewardReceiver
{
    /// <summary>Grants the reward of a watched video with that tag (called on the main thread, at frame start).</summary>
    void GrantVideoReward(string tag);
}
