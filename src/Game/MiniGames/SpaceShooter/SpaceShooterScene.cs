/*
 * Assembles the space shooter's objects once and wires them to the controller on the ship. Build
 * sets up the camera and canvas first, then the ship with its SpaceShooterScript, then the star
 * tiles and the hidden pools, and last the panels, which need both the canvas and the controller.
 * Nothing is spawned here during play: bullets, meteors and explosions start inactive, are shown
 * by activating them and hide themselves again. Sorting orders stack the picture from the stars at
 * -10 through meteors, bullets, ship and explosions to the blast at 7.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.SpaceShooter;

/// <summary>
/// Builds the space shooter scene "SpaceShooter": the camera, the scrolling star field, the ship "Player" with the
/// controller, the pools of bullets, meteors and explosions, the ship's blast and the five panels.
/// </summary>
public static class SpaceShooterScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "SpaceShooter";

    /// <summary>The ship's object name.</summary>
    public const string PlayerName = "Player";

    /// <summary>Pool sizes: at most this many bullets, meteors and explosions at once.</summary>
    public const int BulletPool = 16, MeteorPool = 14, ExplosionPool = 8;

    /// <summary>Half the height the camera shows.</summary>
    public const float HalfHeight = 10f;

    /// <summary>The meteors' entry height, the top edge bullets leave through and the bottom edge meteors leave through.</summary>
    public const float MeteorEntryY = 11.5f, TopEdgeY = 10.5f, BottomEdgeY = -12f;

    /// <summary>
    /// Three units above the bottom of the view, which ends at -HalfHeight = -10.
    /// </summary>
    private static readonly Vector3 ShipStart = new(0f, -7f, 0f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        // The scene is only checked for null; the objects below come from constructors and helpers
        // and are not added to it by hand.
        ArgumentNullException.ThrowIfNull(scene);
        var sounds = GameSounds.Catalogue;
        var art = SpaceShooterArt.Catalogue;
        var (_, canvas) = ArcadeScene.Begin(Color.FromHex("#141233"), new Vector3(0f, 0f, -10f), HalfHeight);
        var ui = canvas.Transform;

        var ship = new GameObject(PlayerName);
        ship.Transform.Position = ShipStart;
        var shipSprite = ship.AddComponent<SpriteRenderer>();
        shipSprite.Sprite = art.Sprite("ship");
        shipSprite.SortingOrder = 5;
        var game = ship.AddComponent<SpaceShooterScript>();
        TemplatePanels.Sources(ship, game, "start");
        game.shootClip = sounds.Clip("shoot");
        game.rockHitClip = sounds.Clip("land");
        game.rockDestroyedClip = sounds.Clip("hit");
        game.lifeLostClip = sounds.Clip("drop");

        game.background = [Stars(0), Stars(1)];
        // Despite its name, no meteor is made a child of it here; it is an empty object whose
        // position marks the entry height. At 11.5 a full-size meteor of radius 1 reaches down to
        // 10.5, still above the view's top at 10.
        var entry = new GameObject("MeteorParent");
        entry.Transform.Position = new Vector3(0f, MeteorEntryY, 0f);
        game.meteorParent = entry.Transform;
        // Kept in the order of MeteorNames; a new look needs a name there, a catalogue entry and
        // an outline and body colour in SpaceShooterArt.
        game.meteorSprites = [.. SpaceShooterArt.MeteorNames.Select(art.Sprite)];
        game.bullets = [.. Enumerable.Range(0, BulletPool).Select(Bullet)];
        game.meteors = [.. Enumerable.Range(0, MeteorPool).Select(Meteor)];
        game.meteorExplosionParticles = [.. Enumerable.Range(0, ExplosionPool).Select(Explosion)];
        game.playerDeath = Blast();

        game.mainMenu = TemplatePanels.Start(ui, game, "Space Shooter", "Drag the ship to steer. It fires while you hold. Three meteors through and it is over.");
        game.gameMenu = InRunPanel(ui, game);
        game.gameOverMenu = TemplatePanels.GameOver(ui, game);
        // Unlike the other panels, this one is not stored in a controller field here; it only
        // receives the controller.
        ArcadeUi.SecondChancePanel(ui, game);
        game.exitMenu = TemplatePanels.Pause(ui, game);
    }

    // ---- world ---------------------------------------------------------------------------------------------------

    private static Transform Stars(int index)
    {
        var tile = new GameObject($"Stars{index}").AddComponent<SpriteRenderer>();
        tile.Sprite = SpaceShooterArt.Catalogue.Sprite("stars");
        tile.SortingOrder = -10;
        return tile.Transform;
    }

    private static BulletScript Bullet(int index)
    {
        var go = new GameObject($"Bullet{index}") { Tag = BulletScript.BulletTag };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpaceShooterArt.Catalogue.Sprite("bullet");
        sprite.SortingOrder = 4;
        var bullet = go.AddComponent<BulletScript>();
        // Replaces the field's default of 11. The bullet picture is 0.48 units high, so at 10.5 it
        // is wholly past the view's top at 10.
        bullet.edgeY = TopEdgeY;
        go.SetActive(false);
        return bullet;
    }

    private static MeteorScript Meteor(int index)
    {
        var go = new GameObject($"Meteor{index}");
        var sprite = go.AddComponent<SpriteRenderer>();
        // A first look only: MeteorScript.Drop picks a random one at each drop and keeps this one
        // if the list of looks is empty.
        sprite.Sprite = SpaceShooterArt.Catalogue.Sprite(SpaceShooterArt.MeteorNames[0]);
        sprite.SortingOrder = 3;
        var meteor = go.AddComponent<MeteorScript>();
        meteor.thisRend = sprite;
        meteor.bottomY = BottomEdgeY;
        go.SetActive(false);
        return meteor;
    }

    private static GameObject Explosion(int index)
    {
        var go = new GameObject($"Explosion{index}");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpaceShooterArt.Catalogue.Sprite("explosion");
        sprite.SortingOrder = 6;
        go.AddComponent<MeteorExplosion>();
        // Hidden after its script is added; each later activation runs MeteorExplosion.OnEnable,
        // which restarts the age at zero, so a reused explosion plays from its start.
        go.SetActive(false);
        return go;
    }

    private static GameObject Blast()
    {
        var go = new GameObject("PlayerDeath");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpaceShooterArt.Catalogue.Sprite("blast");
        sprite.SortingOrder = 7;
        // No MeteorExplosion is attached, so unlike the pooled explosions the blast has no script
        // here that grows, fades or hides it.
        go.SetActive(false);
        return go;
    }

    // ---- panels --------------------------------------------------------------------------------------------------

    private static GameObject InRunPanel(Transform ui, SpaceShooterScript game)
    {
        (var panel, game.scoreDisplay, game.livesDisplay) = TemplatePanels.InRunWithCount(ui, "Lives", "3");
        // The score and lives texts already went straight into the controller's fields through the
        // deconstruction; only the panel is left to hand back.
        return panel;
    }

}
