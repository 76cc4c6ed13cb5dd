using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.SpaceShooter;

/// <summary>A bullet of the pool (tag "Ball"): flies up 0.8 units a frame at 60 frames a second and hides past the top edge.</summary>
public sealed class BulletScript : Behaviour
{
    /// <summary>The bullets' tag.</summary>
    public const string BulletTag = "Ball";

    /// <summary>Units a frame at 60 frames a second.</summary>
    public static readonly Vector3 Speed = new(0f, 0.8f, 0f);

    /// <summary>The y of the top edge, past which a bullet hides.</summary>
    public float edgeY = 11f;

    /// <summary>The bullet's movement per frame.</summary>
    public Vector3 speed;

    /// <summary>Shows the bullet at a point, flying up.</summary>
    public void Fire(Vector3 at)
    {
        speed = Speed;
        Transform.Position = at;
        GameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!SpaceShooterScript.gameOn || SpaceShooterScript.Instance is not { } game) return;
        var from = Transform.Position;
        var p = from + speed * game.FrameScale;
        Transform.Position = p;
        if (p.Y > edgeY)
        {
            GameObject.SetActive(false);
            return;
        }
        // The whole way of this frame is tested: a bullet moves further in one frame than a small meteor is wide.
        foreach (var meteor in game.meteors)
        {
            if (!meteor.GameObject.ActiveSelf || !meteor.Touches(new Vector2(from.X, from.Y), new Vector2(p.X, p.Y), game.FrameScale)) continue;
            meteor.HitByBullet(game, this);
            return;
        }
    }
}
