using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// A 2D affine map (origin and the images of the x and y axes): how a collider's local shape lands in the frame of
/// the body that carries it. Built from a transform's matrix by dropping z, so scale, mirroring and rotation about
/// z all reach the shape.
/// </summary>
internal readonly record struct Placement2D(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    private const float Tolerance = 1e-5f;

    /// <summary>A collider's local plane in world space, from its transform's local-to-world matrix (row vectors).</summary>
    public static Placement2D FromMatrix(in Matrix4x4 m) => new(new(m.M41, m.M42), new(m.M11, m.M12), new(m.M21, m.M22));

    /// <summary>The body frame a matrix defines: its origin and the angle of its x axis in radians.</summary>
    public static (Vector2 Position, float Angle) FrameOf(in Matrix4x4 m) => (new(m.M41, m.M42), MathF.Atan2(m.M12, m.M11));

    /// <summary>This world placement seen from a body frame.</summary>
    public Placement2D RelativeTo(Vector2 position, float angle)
    {
        var (s, c) = MathF.SinCos(-angle);
        return new(Rotate(Origin - position, s, c), Rotate(AxisX, s, c), Rotate(AxisY, s, c));
    }

    /// <summary>Maps a local shape point into the body frame, as an Aether vector.</summary>
    public AVec Map(Vector2 p) => Physics2DConvert.ToAether(Origin + AxisX * p.X + AxisY * p.Y);

    /// <summary>The larger axis length: the scale a circle's radius takes.</summary>
    public float MaxScale => MathF.Max(AxisX.Length(), AxisY.Length());

    /// <summary>True when the placement flips the winding of shapes.</summary>
    public bool Mirrors => AxisX.X * AxisY.Y - AxisX.Y * AxisY.X < 0f;

    /// <summary>True when both placements put shapes at the same place.</summary>
    public bool Near(in Placement2D other) =>
        Vector2.DistanceSquared(Origin, other.Origin) < Tolerance * Tolerance &&
        Vector2.DistanceSquared(AxisX, other.AxisX) < Tolerance * Tolerance &&
        Vector2.DistanceSquared(AxisY, other.AxisY) < Tolerance * Tolerance;

    private static Vector2 Rotate(Vector2 v, float s, float c) => new(v.X * c - v.Y * s, v.X * s + v.Y * c);
}
