using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>Fits the background (the object tagged "Background") to the camera's view when the scene starts.</summary>
public sealed class scene_start : Behaviour
{
    /// <inheritdoc />
    protected override void Start() => Fit();

    /// <summary>Scales the background so it covers the main camera's view exactly, stretched to the screen's aspect.</summary>
    public static void Fit()
    {
        if (GameObject.FindWithTag(BirdsNames.BackgroundTag) is not { } background || Camera.Main is not { } camera) return;
        if (background.GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return;
        var size = sprite.Bounds.size;
        var s = camera.OrthographicSize;
        background.Transform.LocalScale = new Vector3(2f * s * camera.Aspect / size.X, 2f * s / size.Y, 1f);
    }
}
