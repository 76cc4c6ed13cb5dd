using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Care;

/// <summary>Builds "LoadMakeUp", the short loader between the home and the make-up scene.</summary>
public static class LoadMakeUpScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = Home.SwitchingRoom.MakeUpLoader;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RoomKit.Camera(new GameObject("Stage").Transform, new Vector3(0f, 0f, -6f), Vector3.Zero, 50f, Color.FromHex("#FBD3E0"));
        var canvas = UiObject.CreateCanvas("Canvas");
        UiKit.Label("Loading", canvas.Transform, Vector2.Zero, new Vector2(900f, 140f), "loading...", 64, Ink);
        new GameObject("LoadMakeUp").AddComponent<LoadMakeUp>();
    }
}
