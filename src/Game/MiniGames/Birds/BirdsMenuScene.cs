/*
 * Lays out the birds menu in world space over the sky that Begin provides. Play, Shop and Quit
 * share one button type and differ in the fields set here: a scene to load, or the quit flag
 * together with the exit dialog. The dialog is a template, so Build hands it to the buttons
 * without placing it in the menu. The sound switch works through the BirdsListener returned by
 * Begin.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// Builds the birds menu "MainMenu": the title and the chosen bird, Play, the bird shop, Exit (the dialog back to
/// the mini-game menu), the sound switch, share and the best score.
/// </summary>
public static class BirdsMenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = BirdsNames.MenuScene;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, _, listener) = BirdsKit.Begin();
        var dialog = ExitDialog();

        BirdsKit.Sprite("Title", null, new Vector3(0f, 3.2f, 0f), "title", 5);
        // With no choice stored the name "1" is used; SkinOf turns the name into the index that
        // BirdSprite needs.
        var skin = BirdMove.SkinOf(Engine.Current.Prefs.GetString(BirdsNames.ChosenBirdKey, "1"));
        var bird = BirdsKit.Sprite("Bird", null, new Vector3(0f, 1.6f, 0f), BirdsArt.BirdSprite(skin, "up"), 5);
        bird.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);

        var play = BirdsKit.Button<OnClickScript>("Play", null, new Vector3(0f, 0f, 0f), "play");
        play.Level = BirdsNames.PlayScene;
        var shop = BirdsKit.Button<OnClickScript>("Shop", null, new Vector3(0f, -1.3f, 0f), "shop");
        shop.Level = BirdsNames.ShopScene;
        var quit = BirdsKit.Button<OnClickScript>("Quit", null, new Vector3(0f, -2.6f, 0f), "quit");
        quit.isQuit = true;
        foreach (var button in new[] { play, shop, quit }) button.ExitObject = dialog;

        var sound = BirdsKit.Button<AudioOnOff>("Sound", null, new Vector3(-1.6f, -4.0f, 0f), "volumeOn");
        // This must be the scene's own listener, because it remembers the volume found on entering
        // and Apply(false) returns to that value.
        sound.listener = listener;
        var art = BirdsArt.Catalogue;
        (sound.volume_on_normal, sound.volume_off_normal) = (art.Sprite("volumeOn"), art.Sprite("volumeOff"));
        (sound.volume_on_Pressed, sound.volume_off_Pressed) = (art.Sprite("volumeOnPressed"), art.Sprite("volumeOffPressed"));

        var share = BirdsKit.Sprite("Share", null, new Vector3(1.3f, -4.0f, 0f), "share", 20);
        BirdsKit.Clickable(share);
        share.GameObject.AddComponent<btnShare>();

        var best = new GameObject("HighScore").AddComponent<HighScore>();
        // At y = 0.83 the text fits between the enlarged bird, whose picture ends at about 1.04,
        // and the Play button, whose picture starts at 0.55.
        best.mesh = BirdsKit.Text("BestText", null, new Vector3(0f, 0.83f, 0f), "", 0.4f, Ink, 6);
    }

    // A dim layer over the whole menu (it takes the clicks meant for the buttons under it), a card and the two answers.
    private static Prefab ExitDialog() => new("ExitDialog", go =>
    {
        // Orders 40 to 42 put the dialog above the menu's buttons, which use 20.
        var dim = BirdsKit.Sprite("Dim", go.Transform, Vector3.Zero, "wall", 40);
        dim.Color = Dim;
        dim.Transform.LocalScale = new Vector3(40f, 40f, 1f);
        var blocker = dim.GameObject.AddComponent<BoxCollider2D>();
        blocker.IsTrigger = true;
        // The collider is scaled with its object, so a size of one becomes 40 by 40 units, the
        // same area as the one-unit "wall" picture drawn at that scale.
        blocker.Size = Vector2.One;
        BirdsKit.Sprite("Card", go.Transform, new Vector3(0f, 0f, -0.1f), "panel", 41);
        BirdsKit.Text("Question", go.Transform, new Vector3(0f, 0.6f, -0.2f), "Leave the birds?", 0.45f, Ink, 42);
        var yes = BirdsKit.Button<ExitScript>("Yes", go.Transform, new Vector3(-1f, -0.6f, -0.2f), "yes", 42);
        var no = BirdsKit.Button<ExitScript>("No", go.Transform, new Vector3(1f, -0.6f, -0.2f), "no", 42);
        // Both answers run ExitScript; this flag is what tells No from Yes.
        no.BoolNo = true;
        foreach (var answer in new[] { yes, no }) answer.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
    });
}
