using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>A ball to eat, tagged "Ball": its value (how many parts it adds) lives in its name and shows on it.</summary>
public sealed class SnakeBall : Behaviour
{
    /// <summary>Tag of a ball.</summary>
    public const string BallTag = "Ball";

    /// <summary>The ball's radius for the head's contact.</summary>
    public const float Radius = 0.35f;

    /// <summary>The number on the ball.</summary>
    public TextMesh? number;

    /// <summary>The ball's look.</summary>
    public SpriteRenderer? look;

    /// <summary>The ball's value.</summary>
    public int Value => SnakeNumbers.Parse(GameObject.Name);

    /// <summary>Writes a value to the name and the number.</summary>
    public void SetValue(int value)
    {
        var text = SnakeNumbers.Of(value);
        GameObject.Name = text;
        if (number is { } n) n.Text = text;
    }
}
