using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>
/// One brick of a row: a static box tagged "Kockica". A hit pays once and breaks the brick a moment later; it stays
/// solid until then, so the ball bounces off it, but a second hit in that time pays nothing.
/// </summary>
public sealed class Brick : Behaviour
{
    /// <summary>Tag of a brick.</summary>
    public const string BrickTag = "Kockica";

    /// <summary>Game time between the hit and the break.</summary>
    public const float BreakDelay = 0.25f;

    /// <summary>The brick's look (tinted with its row's colour).</summary>
    public SpriteRenderer? look;

    private float _breakLeft;
    private Loptica? _hitBy;

    /// <summary>True once a hit has paid for this brick (until it is placed again).</summary>
    public bool Paid { get; private set; }

    /// <summary>Shows the brick as a fresh one, unpaid, in a colour.</summary>
    public void Place(bool present, Color color)
    {
        Paid = false;
        _breakLeft = 0f;
        _hitBy = null;
        if (look is { } l) l.Color = color;
        GameObject.SetActive(present);
    }

    /// <summary>The ball hit it: true when this hit pays; the break follows after <see cref="BreakDelay"/>.</summary>
    public bool Hit(Loptica ball)
    {
        if (Paid) return false;
        Paid = true;
        _hitBy = ball;
        _breakLeft = BreakDelay;
        return true;
    }

    /// <summary>Removes the brick at once (it crossed the loss line).</summary>
    public void Remove()
    {
        _breakLeft = 0f;
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_breakLeft <= 0f) return;
        _breakLeft -= Time.DeltaTime;
        if (_breakLeft > 0f) return;
        GameObject.SetActive(false);
        _hitBy.Alive()?.Catch();
    }
}
