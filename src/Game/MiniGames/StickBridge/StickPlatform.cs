using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.StickBridge;

/// <summary>
/// The shape of a platform of the pool. Its x scale sets its width (the sprite is 0.01 units wide at scale 1); its
/// children keep their own size and sit at its right end (the end marker, child 0) and its middle (the bonus spot,
/// child 1).
/// </summary>
public static class StickPlatform
{
    /// <summary>The width of the platform's sprite at x scale 1.</summary>
    public const float UnitWidth = 0.01f;

    /// <summary>The end marker's distance left of the right edge, and its width.</summary>
    public const float EndInset = 0.12f, EndWidth = 0.1f;

    /// <summary>Sets a platform's width by its x scale and keeps its children in shape.</summary>
    public static void SetWidth(GameObject platform, float xScale)
    {
        ArgumentNullException.ThrowIfNull(platform);
        if (xScale <= 0f) throw new ArgumentOutOfRangeException(nameof(xScale), xScale, $"Platform '{platform.Name}' needs a positive width.");
        var t = platform.Transform;
        t.LocalScale = t.LocalScale with { X = xScale };
        var width = xScale * UnitWidth;
        var unscale = new Vector3(1f / xScale, 1f, 1f);
        if (t.ChildCount > 0)
        {
            var end = t.GetChild(0);
            end.LocalScale = unscale;
            end.LocalPosition = end.LocalPosition with { X = (width / 2f - EndInset + EndWidth / 2f) / xScale };
        }
        if (t.ChildCount > 1)
        {
            var spot = t.GetChild(1);
            spot.LocalScale = unscale;
            spot.LocalPosition = spot.LocalPosition with { X = 0f };
        }
    }

    /// <summary>The shown bonus spot of the platform that <paramref name="part"/> belongs to, when <paramref name="x"/> lies over it.</summary>
    public static GameObject? BonusSpotAt(GameObject part, float x)
    {
        ArgumentNullException.ThrowIfNull(part);
        var platform = part.Name == StickNames.Platform ? part.Transform : part.Transform.Parent;
        if (platform is null || platform.ChildCount < 2) return null;
        var spot = platform.GetChild(1).GameObject;
        if (!spot.ActiveInHierarchy || spot.GetComponent<BoxCollider2D>() is not { } box) return null;
        return MathF.Abs(x - spot.Transform.Position.X) <= box.Size.X / 2f ? spot : null;
    }
}
