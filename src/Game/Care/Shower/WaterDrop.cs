using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>A drop of the shower: it falls with a little spread until the border or a foam patch takes it.</summary>
public sealed class WaterDrop : Behaviour
{
    /// <summary>Falling speed in units per second.</summary>
    public const float FallSpeed = 3.2f;

    /// <summary>Widest sideways speed in units per second.</summary>
    public const float Spread = 0.45f;

    /// <summary>Seconds after which a drop that met nothing is removed.</summary>
    public const float Lifetime = 2f;

    private Vector3 _velocity;
    private float _age;

    /// <inheritdoc />
    protected override void Start()
    {
        var random = Engine.Random;
        _velocity = new Vector3((random.NextSingle() * 2f - 1f) * Spread, -FallSpeed, (random.NextSingle() * 2f - 1f) * Spread * 0.5f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        Transform.Position += _velocity * Time.DeltaTime;
        _age += Time.DeltaTime;
        if (_age > Lifetime) Destroy(GameObject);
    }
}
