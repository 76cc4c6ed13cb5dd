using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Shell;

/// <summary>An item of the artwork grid: a button whose first child's image shows the artwork's thumbnail.</summary>
public sealed class ArtworkItem : Behaviour
{
    public Button Button = null!;
    public Image Image = null!;

    /// <summary>The artwork's picture number.</summary>
    public int Picture { get; private set; }

    /// <summary>The artwork's edit number.</summary>
    public int Edit { get; private set; }

    /// <summary>The 512 by 512 thumbnail.</summary>
    public Texture2D? Thumbnail { get; private set; }

    /// <summary>The thumbnail as a sprite, which also becomes the picture's gallery icon.</summary>
    public Sprite? Icon => Image.Sprite;

    /// <summary>Shows the artwork's thumbnail as a sprite of the whole texture, pivot at the centre.</summary>
    public void Bind(int picture, int edit, Texture2D thumbnail)
    {
        Picture = picture;
        Edit = edit;
        Thumbnail = thumbnail;
        Image.Sprite = Sprite.Create(thumbnail, new Rect(0, 0, thumbnail.Width, thumbnail.Height), new Vector2(0.5f, 0.5f));
    }
}
