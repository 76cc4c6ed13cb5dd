using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Core;

/// <summary>On start: the screen goes portrait and the main camera's aspect becomes <see cref="width"/> / <see cref="height"/>.</summary>
public sealed class Kamera : Behaviour
{
    /// <summary>Aspect width.</summary>
    public float width = 9f;

    /// <summary>Aspect height.</summary>
    public float height = 16f;

    /// <inheritdoc />
    protected override void Start()
    {
        var screen = Engine.Screen;
        if (screen.Width > screen.Height) screen.SetSize(Screen.PortraitWidth, Screen.PortraitHeight);
        var camera = Camera.MainOf(Engine);
        if (camera is not null) camera.Aspect = width / height;
    }
}
