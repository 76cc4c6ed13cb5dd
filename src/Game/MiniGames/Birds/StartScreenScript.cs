using Vorna.Platform;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The tap-to-start overlay: the bird hangs still until the first press, which hides the overlay and lets it fall.</summary>
public sealed class StartScreenScript : Behaviour
{
    /// <summary>The bird's body.</summary>
    public Rigidbody2D? bird;

    private SpriteRenderer? _sprite;

    /// <inheritdoc />
    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        if (_sprite is not null) _sprite.Enabled = true;
        if (bird.Alive() is { } b) b.GravityScale = 0f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (bird.Alive() is not { GravityScale: 0f } b || !BirdMove.Pressed(Input)) return;
        if (_sprite is not null) _sprite.Enabled = false;
        b.GravityScale = 1f;
    }
}
