using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>
/// A numbered block of a row, tagged "hehe": its value lives in its name and its number text. While solid it stops
/// the snake; the head's contacts with it are worked out by the head from the block's square.
/// </summary>
public sealed class SnakeBlock : Behaviour
{
    /// <summary>Tag of a block.</summary>
    public const string BlockTag = "hehe";

    /// <summary>The number text (the block's child 0).</summary>
    public TextMesh? number;

    /// <summary>The block's look.</summary>
    public SpriteRenderer? look;

    /// <summary>Half the side of the block's square in world units (set when the row is laid).</summary>
    public float halfSize = 1f;

    /// <summary>False once its row can no longer stop the snake (the stand-in of a disabled collider).</summary>
    public bool solid;

    /// <summary>True while the head touches the block.</summary>
    public bool touching;

    /// <summary>The block's value.</summary>
    public int Value => SnakeNumbers.Parse(GameObject.Name);

    /// <summary>Writes a value to the name and the number text.</summary>
    public void SetValue(int value)
    {
        var text = SnakeNumbers.Of(value);
        GameObject.Name = text;
        if (number is { } n) n.Text = text;
    }
}
