using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// A button made of a sprite in the scene (with a collider for the pointer): pressed look and click sound on press,
/// normal look on release, its action on a click (a release over the same sprite).
/// </summary>
public abstract class SpriteButton : Behaviour
{
    /// <summary>The button's own sprite renderer.</summary>
    public SpriteRenderer? render;

    /// <summary>The button's normal look.</summary>
    public Sprite? normal;

    /// <summary>The button's pressed look.</summary>
    public Sprite? pressed;

    /// <summary>The button's click sound.</summary>
    protected AudioSource? Click { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        render = GetComponent<SpriteRenderer>();
        Click = GetComponent<AudioSource>();
    }

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (render is not null && pressed is not null) render.Sprite = pressed;
        Click?.Play();
    }

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        if (render is not null && normal is not null) render.Sprite = normal;
    }

    /// <inheritdoc />
    protected override void OnMouseUpAsButton() => Clicked();

    /// <summary>The button's action.</summary>
    protected abstract void Clicked();
}
