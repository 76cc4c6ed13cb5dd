using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>The main camera: back at its place for each new arrow, then easing after the flying one in x and y.</summary>
public sealed class camMovement : Behaviour
{
    /// <summary>Where the camera stands for aiming.</summary>
    public static readonly Vector3 Home = new(0f, 0f, -9.32f);

    /// <summary>The arrow to follow.</summary>
    public GameObject? arrow;

    /// <inheritdoc />
    protected override void Start() => arrow = null;

    /// <inheritdoc />
    protected override void Update()
    {
        if (arrow.Alive() is not { } a) return;
        var p = Vector3.Lerp(Transform.Position, a.Transform.Position, Mathf.Clamp01(Time.DeltaTime));
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
    }

    /// <summary>Puts the camera back at its place.</summary>
    public void resetCamera() => Transform.Position = Home;

    /// <summary>Follows this arrow from now on.</summary>
    public void setArrow(GameObject? target) => arrow = target;
}
