using Vorna.Platform;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>
/// A body segment: it keeps exactly the snake's part distance behind its leader (the part before it), along the line
/// between them. A segment that sits exactly on its leader stays there.
/// </summary>
public sealed class FollowParent : Behaviour
{
    /// <summary>The part this segment follows.</summary>
    public Transform? leader;

    /// <summary>Moves the segment to its place behind the leader.</summary>
    public void Follow(float offset)
    {
        if (leader is not { } l) return;
        var lead = l.Position;
        var d = Transform.Position - lead;
        var length = d.Length();
        Transform.Position = length > 0f ? lead + d / length * offset : lead;
    }
}
