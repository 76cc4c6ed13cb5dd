using Vorna.Platform;
using Vorna.Platform.Physics3D;

namespace Vorna.Game.Care;

/// <summary>
/// A make-up tool of the shop's lists, one record type per tab: whether the player owns it, its collider (on only
/// while owned, so a locked tool can neither be picked up nor paint), its price and its lock.
/// </summary>
public abstract class MakeupTool
{
    /// <summary>1 when the player owns the tool, else 0.</summary>
    public int Snimanje;

    /// <summary>The tool's collider.</summary>
    public Collider? Objekat;

    /// <summary>Price in coins.</summary>
    public int Pare;

    /// <summary>The lock shown over the tool while it is locked.</summary>
    public GameObject? LockImage;

    /// <summary>Shows the tool as owned (lock hidden, collider on) or locked.</summary>
    public void ShowOwned(bool owned)
    {
        LockImage.Alive()?.SetActive(!owned);
        if (Objekat.Alive() is { } collider) collider.Enabled = owned;
    }
}
