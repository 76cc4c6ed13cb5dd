using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>What the template games' builders share: the two audio sources, the start, pause and game-over panels.</summary>
public static class TemplatePanels
{
    /// <summary>The effects and music sources on <paramref name="owner"/>, the music looping, and the click, wind and game-over clips.</summary>
    public static void Sources(GameObject owner, TemplateGame game, string windClip)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(game);
        var sounds = GameSounds.Catalogue;
        game.effectsAsrc = owner.AddComponent<AudioSource>();
        game.musicAsrc = owner.AddComponent<AudioSource>();
        game.musicAsrc.Clip = sounds.Clip("musicGame");
        game.musicAsrc.Loop = true;
        game.musicAsrc.Volume = 0.35f;
        game.clickClip = sounds.Clip("click");
        game.windClip = sounds.Clip(windClip);
        game.gameOverClip = sounds.Clip("gameOver");
    }

    /// <summary>The start panel (named "MainMenu" unless told): the title, a hint, Play and the way home; shown.</summary>
    public static GameObject Start(Transform ui, TemplateGame game, string title, string hint, string name = "MainMenu")
    {
        ArgumentNullException.ThrowIfNull(game);
        var panel = ArcadeUi.Panel(name, ui, title, dim: false);
        var card = ArcadeUi.CardOf(panel);
        UiKit.Label("Hint", card, new Vector2(0f, 170f), new Vector2(760f, 260f), hint, 44, Ink);
        ArcadeUi.Button("Play", card, new Vector2(0f, -90f), "Play", Play, game.StartGame);
        ArcadeUi.Button("Home", card, new Vector2(0f, -270f), "Menu", Calm, game.GoHome);
        panel.SetActive(true);
        return panel;
    }

    /// <summary>
    /// The in-run panel "GameMenu", hidden: the score at the top and, at the top left, a count under its title (the
    /// count's object and its title both read <paramref name="count"/>; the title's object is "<paramref name="count"/>Title").
    /// </summary>
    public static (GameObject Panel, Text Score, Text Count) InRunWithCount(Transform ui, string count, string start)
    {
        var panel = UiKit.Layer("GameMenu", ui);
        var score = UiKit.Label("Score", panel.Transform, new Vector2(0f, 800f), new Vector2(400f, 200f), "0", 130, Light);
        UiKit.Label(count + "Title", panel.Transform, new Vector2(-400f, 860f), new Vector2(240f, 80f), count, 44, Light);
        var shown = UiKit.Label(count, panel.Transform, new Vector2(-400f, 780f), new Vector2(240f, 110f), start, 90, Gold);
        panel.SetActive(false);
        return (panel, score, shown);
    }

    /// <summary>The pause panel "ExitMenu": Resume and the way home.</summary>
    public static GameObject Pause(Transform ui, TemplateGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return ArcadeUi.PausePanel("ExitMenu", ui, game.ResumeGame, game.GoHome);
    }

    /// <summary>The game-over panel "GameOverMenu": the run's coins, Play again and the way home; sets <c>gameOverCoindDispay</c>.</summary>
    public static GameObject GameOver(Transform ui, TemplateGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var panel = ArcadeUi.Panel("GameOverMenu", ui, "Game over");
        var card = ArcadeUi.CardOf(panel);
        game.gameOverCoindDispay = ArcadeUi.CoinRow("Coins", card, UiKit.Centre, new Vector2(0f, 200f), 80);
        ArcadeUi.Button("Replay", card, new Vector2(0f, -40f), "Play again", Play, game.Replay);
        ArcadeUi.Button("Home", card, new Vector2(0f, -220f), "Menu", Calm, game.GoHome);
        return panel;
    }
}
