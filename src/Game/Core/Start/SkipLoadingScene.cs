using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Core;

/// <summary>Builds "SkipLoading", the short stop the tutorial's skip goes through: the splash's backdrop and a loader that goes on home at once.</summary>
public static class SkipLoadingScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = RoomKit.Camera(new GameObject("Stage").Transform, new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 0f), 50f, Peach);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        var canvas = UiObject.CreateCanvas("LoadingCanvas");
        UiKit.Layer("Backdrop", canvas.Transform).AddComponent<Image>().Sprite = StartArt.Catalogue.Sprite("backdrop");
        new GameObject("LoadingSkip").AddComponent<LoadingSkip>();
    }
}
