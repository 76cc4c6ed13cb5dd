using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Core;

/// <summary>
/// Builds the splash (build position 0, portrait): the pet's face and the game's name, the loading display with the
/// progress text, the continue button (shown off the device only), the splash controller on "SplashLoad" (the object
/// the activity answers) and the kept services.
/// </summary>
public static class SplashScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Splash";

    /// <summary>The controller's object: the activity sends the continue answer to it.</summary>
    public const string ControllerName = ActivityReceivers.SplashObject;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ServicesObject.Build();

        var ui = StartStage.Build("SplashCanvas");
        var paws = UiKit.Layer("Paws", ui).AddComponent<Image>();
        paws.Sprite = StartArt.Catalogue.Sprite("paws");
        paws.RaycastTarget = false;
        UiKit.Picture("Face", ui, new Vector2(0f, 330f), new Vector2(560f, 560f), StartArt.Catalogue.Sprite("face"));
        UiKit.Label("Title", ui, new Vector2(0f, -60f), new Vector2(900f, 200f), "Vorna", 170, Ink);

        var loading = UiKit.Place("Loading", ui, UiKit.Centre, new Vector2(0f, -420f), new Vector2(640f, 140f), UiKit.Centre);
        var pill = loading.AddComponent<Image>();
        pill.Sprite = StartArt.Catalogue.Sprite("pill");
        pill.Color = Cream;
        var progress = UiKit.Label("Progress", loading.Transform, Vector2.Zero, new Vector2(600f, 120f), "1%", 80, Coral);

        var cont = UiKit.Place("ContinueBtn", ui, UiKit.Centre, new Vector2(0f, -420f), new Vector2(560f, 160f), UiKit.Centre);
        var back = cont.AddComponent<Image>();
        back.Sprite = StartArt.Catalogue.Sprite("pill");
        back.Color = Teal;
        UiKit.Label("Label", cont.Transform, Vector2.Zero, new Vector2(520f, 130f), "Continue", 76, Cream);
        var button = cont.AddComponent<Button>();
        button.TargetGraphic = back;

        var splash = new GameObject(ControllerName).AddComponent<SplashLoad>();
        splash.LoadingGO = loading;
        splash.text = progress;
        splash.ContinueBtn = cont;
        button.OnClick.AddListener(splash.OpenScene);
    }
}
