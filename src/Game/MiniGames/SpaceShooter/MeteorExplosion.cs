using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.SpaceShooter;

/// <summary>An explosion of the pool: grows and fades while it plays, then hides, so it is free for the next meteor.</summary>
public sealed class MeteorExplosion : Behaviour
{
    /// <summary>How long one explosion plays.</summary>
    public const float Seconds = 0.45f;

    /// <summary>Size at the start and at the end.</summary>
    public const float StartScale = 0.6f, EndScale = 1.8f;

    private SpriteRenderer? _sprite;
    private float _age;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _age = 0f;
        Apply();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= Seconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var t = Math.Clamp(_age / Seconds, 0f, 1f);
        var s = StartScale + (EndScale - StartScale) * t;
        Transform.LocalScale = new Vector3(s, s, 1f);
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite is { } sprite) sprite.Color = new Color(1f, 1f, 1f, 1f - t);
    }
}
