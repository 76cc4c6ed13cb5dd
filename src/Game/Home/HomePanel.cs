using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>The home's panel look: a dimmed full-screen layer with a cream card and its title.</summary>
internal static class HomePanel
{
    private static readonly Color Dim = new(0.1f, 0.06f, 0.12f, 0.55f);
    private static readonly Vector2 CardSize = new(860f, 900f);

    /// <summary>A full-screen panel, hidden, with a card and its title: the panels the hub shows and hides.</summary>
    public static GameObject Build(string name, Transform parent, string title, Vector2? cardSize = null)
    {
        var size = cardSize ?? CardSize;
        var panel = UiKit.Layer(name, parent);
        panel.AddComponent<Image>().Color = Dim;
        var card = UiKit.Picture("Card", panel.Transform, Vector2.Zero, size, HomeArt.Catalogue.Sprite("panel"));
        UiKit.Label("Title", card.Transform, new Vector2(0f, size.Y / 2f - 110f), new Vector2(size.X - 80f, 120f), title, 64, HomePalette.Ink);
        panel.SetActive(false);
        return panel;
    }
}
