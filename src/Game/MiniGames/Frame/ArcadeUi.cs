using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>Builders of the arcade scenes' interface: panels with a card and title, labelled buttons, coin rows.</summary>
public static class ArcadeUi
{
    /// <summary>Size of a panel's card.</summary>
    public static readonly Vector2 CardSize = new(860f, 980f);

    /// <summary>Size of a panel button.</summary>
    public static readonly Vector2 ButtonSize = new(520f, 140f);

    /// <summary>A full-screen panel, hidden, with a dim layer, a card and its title; children go on the card.</summary>
    public static GameObject Panel(string name, Transform parent, string title, bool dim = true)
    {
        var panel = UiKit.Layer(name, parent);
        if (dim) panel.AddComponent<Image>().Color = Dim;
        var card = UiKit.Picture("Card", panel.Transform, Vector2.Zero, CardSize, ArcadeArt.Catalogue.Sprite("card"), Card);
        UiKit.Label("Title", card.Transform, new Vector2(0f, 380f), new Vector2(800f, 140f), title, 80, Ink);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A video offer: a panel with the video icon, a line of text, the watch button "Watch" and "No thanks" (given
    /// the panel, so it can hide itself).
    /// </summary>
    public static GameObject VideoOfferPanel(string name, Transform parent, string title, string text, string watchLabel, Action onWatch,
        Action<GameObject> onNoThanks, int fontSize = 44)
    {
        ArgumentNullException.ThrowIfNull(onNoThanks);
        var panel = Panel(name, parent, title);
        var card = CardOf(panel);
        UiKit.Picture("VideoIcon", card, new Vector2(0f, 200f), new Vector2(150f, 150f), ArcadeArt.Catalogue.Sprite("video"));
        UiKit.Label("Text", card, new Vector2(0f, 60f), new Vector2(760f, 110f), text, fontSize, Ink);
        Button("Watch", card, new Vector2(0f, -110f), watchLabel, Video, onWatch);
        Button("NoThanks", card, new Vector2(0f, -290f), "No thanks", Calm, () => onNoThanks(panel));
        return panel;
    }

    /// <summary>A choice: a panel with a line of text and two buttons, one above the other.</summary>
    public static GameObject ChoicePanel(string name, Transform parent, string title, string text, PanelButton first, PanelButton second)
    {
        var panel = Panel(name, parent, title);
        var card = CardOf(panel);
        UiKit.Label("Text", card, new Vector2(0f, 180f), new Vector2(760f, 120f), text, 52, Ink);
        Button(panel, card, new Vector2(0f, -40f), first);
        Button(panel, card, new Vector2(0f, -220f), second);
        return panel;
    }

    /// <summary>A message: a panel with a line of text and one button.</summary>
    public static GameObject MessagePanel(string name, Transform parent, string title, string text, PanelButton button, int fontSize = 52)
    {
        var panel = Panel(name, parent, title);
        var card = CardOf(panel);
        UiKit.Label("Text", card, new Vector2(0f, 160f), new Vector2(760f, 120f), text, fontSize, Ink);
        Button(panel, card, new Vector2(0f, -120f), button);
        return panel;
    }

    /// <summary>A pause panel "Paused": Resume and the way home ("Menu").</summary>
    public static GameObject PausePanel(string name, Transform parent, Action onResume, Action onHome)
    {
        var panel = Panel(name, parent, "Paused");
        var card = CardOf(panel);
        Button("Resume", card, new Vector2(0f, 60f), "Resume", Play, onResume);
        Button("Home", card, new Vector2(0f, -130f), "Menu", Calm, onHome);
        return panel;
    }

    /// <summary>
    /// The double-coins offer "WatchVideo": a panel with the video icon, a line of text, "Double coins" and
    /// "No thanks". The panel is passed to the refusal so it can hide itself.
    /// </summary>
    public static GameObject DoubleCoinsPanel(Transform parent, string title, string text, Action onWatch, Action<GameObject> onNoThanks) =>
        VideoOfferPanel("WatchVideo", parent, title, text, "Double coins", onWatch, onNoThanks);

    /// <summary>
    /// The confirmation "AreYouSure" over a refused double-coins offer: "Yes" (given the panel, to hide it) and
    /// "Double coins".
    /// </summary>
    public static GameObject DoubleCoinsSurePanel(Transform parent, Action<GameObject> onYes, Action onWatch)
    {
        ArgumentNullException.ThrowIfNull(onYes);
        ArgumentNullException.ThrowIfNull(onWatch);
        return ChoicePanel("AreYouSure", parent, "Are you sure?", "The double coins will be lost.",
            new PanelButton("Yes", "Yes", Calm, onYes), new PanelButton("Watch", "Double coins", Video, _ => onWatch()));
    }

    /// <summary>The thanks panel "ThanksForWatching" after a video, with its OK (given the panel, to hide it).</summary>
    public static GameObject ThanksPanel(Transform parent, Action<GameObject> onOk)
    {
        ArgumentNullException.ThrowIfNull(onOk);
        return MessagePanel("ThanksForWatching", parent, "Thank you!", "Thanks for watching.", new PanelButton("Ok", "OK", Play, onOk));
    }

    /// <summary>The card of a panel made by <see cref="Panel"/>.</summary>
    public static Transform CardOf(GameObject panel) => panel.Transform.Find("Card") ?? throw new InvalidOperationException($"Panel '{panel.Name}' has no card.");

    /// <summary>A pill button with a label that calls <paramref name="onClick"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, string label, Color color, Action onClick, Vector2? size = null, int fontSize = 56)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var s = size ?? ButtonSize;
        var button = UiObject.CreateButton(name, parent, position, s);
        var image = (Image)button.TargetGraphic!;
        image.Sprite = ArcadeArt.Catalogue.Sprite("pill");
        image.Color = color;
        UiKit.Label("Label", button.Transform, Vector2.Zero, s, label, fontSize, Light);
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static Button Button(GameObject panel, Transform card, Vector2 position, PanelButton button)
    {
        ArgumentNullException.ThrowIfNull(button.OnClick);
        var onClick = button.OnClick;
        return Button(button.Name, card, position, button.Label, button.Color, () => onClick(panel));
    }

    /// <summary>A square icon button that calls <paramref name="onClick"/>.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string sprite, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var go = UiKit.Place(name, parent, anchor, position, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.Sprite = ArcadeArt.Catalogue.Sprite(sprite);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A coin icon with its amount beside it; returns the amount's text.</summary>
    public static Text CoinRow(string name, Transform parent, Vector2 anchor, Vector2 position, int fontSize = 64)
    {
        var row = UiKit.Place(name, parent, anchor, position, new Vector2(360f, 110f));
        UiKit.Picture("Icon", row.Transform, new Vector2(-120f, 0f), new Vector2(96f, 96f), ArcadeArt.Catalogue.Sprite("coin"));
        return UiKit.Label("Amount", row.Transform, new Vector2(50f, 0f), new Vector2(240f, 110f), "0", fontSize, Ink, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The second-chance offer of a template game: a Watch button that calls the game's Continue and a bar that
    /// empties with the offer's countdown. Sets the game's <c>secondChanceMenu</c> and <c>secondChanceFill</c>.
    /// </summary>
    public static GameObject SecondChancePanel(Transform parent, TemplateGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var panel = Panel("SecondChanceMenu", parent, "Second chance?");
        var card = CardOf(panel);
        UiKit.Label("Hint", card, new Vector2(0f, 220f), new Vector2(760f, 120f), "Watch a video to go on", 48, Ink);
        UiKit.Picture("Track", card, new Vector2(0f, 80f), new Vector2(620f, 48f), ArcadeArt.Catalogue.Sprite("pill"), Ink.WithAlpha(0.2f));
        var fill = UiKit.Picture("Fill", card, new Vector2(0f, 80f), new Vector2(620f, 48f), ArcadeArt.Catalogue.Sprite("pill"), Video);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        Button("Watch", card, new Vector2(0f, -110f), "Watch", Video, game.Continue);
        game.secondChanceMenu = panel;
        game.secondChanceFill = fill;
        return panel;
    }
}
