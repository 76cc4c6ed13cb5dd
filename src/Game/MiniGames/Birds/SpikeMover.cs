using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// A side-wall spike's slide, driven by the wall triggers through two flags: <see cref="Expand"/> slides it out
/// along a sine of the scene time since the slide began, <see cref="Retract"/> puts it back where the slide started.
/// </summary>
/// <remarks>
/// The slide holds where it is once <see cref="MoveSpeed"/> × sin(elapsed) passes the stop level, so a spike whose
/// speed is at or below that level never holds and swings out and back until its wall is touched.
/// </remarks>
public abstract class SpikeMover : Behaviour
{
    /// <summary>The stop level of the hold test.</summary>
    public const float StopLevel = 0.97f;

    /// <summary>Slide out; set by a wall trigger, cleared here.</summary>
    public bool Expand;

    /// <summary>Snap back; set by a wall trigger, cleared here.</summary>
    public bool Retract;

    /// <summary>A slide is under way (its start is recorded).</summary>
    public bool work;

    /// <summary>Direction of the slide.</summary>
    public Vector3 MoveVector = Vector3.UnitY;

    /// <summary>Reach of the slide in world units.</summary>
    public float MoveRange = 2f;

    /// <summary>Angular speed of the slide in radians per second.</summary>
    public float MoveSpeed;

    /// <summary>Where the slide starts and where a retract returns.</summary>
    public Vector3 startPosition;

    /// <summary>Scene time when the current slide began.</summary>
    public float time;

    /// <summary>+1 when the slide follows <see cref="MoveVector"/>, −1 when it goes against it.</summary>
    protected abstract float Sign { get; }

    /// <inheritdoc />
    protected override void Start()
    {
        startPosition = Transform.Position;
        time = Time.TimeSinceLevelLoad;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var elapsed = Time.TimeSinceLevelLoad - time;
        if (Expand)
        {
            if (!work)
            {
                work = true;
                startPosition = Transform.Position;
                time = Time.TimeSinceLevelLoad;
                elapsed = 0f;
            }
            Transform.Position = startPosition + MoveVector * (Sign * MoveRange * MathF.Sin(elapsed * MoveSpeed));
        }
        if (MoveSpeed * MathF.Sin(elapsed) > StopLevel)
        {
            Expand = false;
            work = false;
        }
        if (Retract)
        {
            Expand = false;
            Retract = false;
            work = false;
            Transform.Position = startPosition;
        }
    }
}
