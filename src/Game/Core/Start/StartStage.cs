using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Core;

/// <summary>What the start-up scenes share: a plain camera and a canvas over the splash's soft backdrop.</summary>
internal static class StartStage
{
    /// <summary>Makes the camera and a canvas of that name with the backdrop; returns the canvas.</summary>
    public static Transform Build(string canvasName)
    {
        var camera = RoomKit.Camera(new GameObject("Stage").Transform, new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 0f), 50f, Peach);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        var canvas = UiObject.CreateCanvas(canvasName).Transform;
        UiKit.Layer("Backdrop", canvas).AddComponent<Image>().Sprite = StartArt.Catalogue.Sprite("backdrop");
        return canvas;
    }
}
