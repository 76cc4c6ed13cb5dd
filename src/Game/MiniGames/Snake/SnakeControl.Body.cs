using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Snake;

// The body out of its pool, the chain that follows the head, and the head's contacts.
public sealed partial class SnakeControl
{
    /// <summary>Adds segments at the tail end (as many as the pool still holds).</summary>
    public void AddSegments(int count)
    {
        for (var i = 0; i < count && _segmentsOut < segments.Length; i++)
        {
            var segment = segments[_segmentsOut];
            var leader = _segmentsOut == 0 ? Transform : segments[_segmentsOut - 1].Transform;
            segment.leader = leader;
            // Laid straight below its leader: it snaps into the chain on its first follow.
            segment.Transform.Position = leader.Position - new Vector3(0f, offset, 0f);
            segment.GameObject.SetActive(true);
            _segmentsOut++;
        }
    }

    /// <summary>The tail end goes back to the pool.</summary>
    public void RemoveTail()
    {
        if (_segmentsOut == 0) return;
        _segmentsOut--;
        segments[_segmentsOut].GameObject.SetActive(false);
    }

    private void ReturnAllSegments()
    {
        while (_segmentsOut > 0) RemoveTail();
    }

    private void FollowChain()
    {
        for (var i = 0; i < _segmentsOut; i++) segments[i].Follow(offset);
    }

    private void Contacts()
    {
        if (levelGenerator is not { } level) return;
        var head = Transform.Position;
        foreach (var row in level.blocksGroups)
        {
            if (!row.GameObject.ActiveSelf) continue;
            foreach (var block in row.blocks)
            {
                var touching = block.GameObject.ActiveSelf && block.solid && Touches(head, block);
                if (touching == block.touching) continue;
                block.touching = touching;
                if (touching) EnterBlock(block);
                else ExitBlock(block);
            }
        }
        foreach (var ball in level.eatables)
        {
            if (!ball.GameObject.ActiveSelf) continue;
            var d = new Vector2(ball.Transform.Position.X - head.X, ball.Transform.Position.Y - head.Y);
            var reach = HeadRadius + SnakeBall.Radius;
            if (d.LengthSquared() <= reach * reach) EatBall(ball);
        }
    }

    private static bool Touches(Vector3 head, SnakeBlock block)
    {
        var c = block.Transform.Position;
        var h = block.halfSize;
        var dx = Math.Max(Math.Abs(head.X - c.X) - h, 0f);
        var dy = Math.Max(Math.Abs(head.Y - c.Y) - h, 0f);
        return dx * dx + dy * dy <= HeadRadius * HeadRadius;
    }

    private void EnterBlock(SnakeBlock block)
    {
        // One block at a time: a neighbour met while grinding waits until this one is cleared.
        if (goToDestroy is not null) return;
        frameCounter = 0f;
        yPosOfCollObj = block.Transform.Position.Y;
        moveUp = false;
        blockValue = block.Value;
        numberOfHits = 0;
        goToDestroy = block;
        // The head stops where it met the block, below it.
        posy = Math.Min(posy, block.Transform.Position.Y - block.halfSize - HeadRadius + 0.05f);
    }

    private void ExitBlock(SnakeBlock block)
    {
        if (block.Transform.Position.Y != yPosOfCollObj) moveUp = true;
    }

    private void EatBall(SnakeBall ball)
    {
        var n = ball.Value;
        levelGenerator?.AddOneScore();
        AddSegments(n);
        levelGenerator?.PlayLivesCollected();
        ball.GameObject.SetActive(false);
    }
}
