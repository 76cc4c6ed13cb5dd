using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// What the home's display and the tutorial's draw alike: the level box of the top right corner (star, number and
/// bar) and the row of four room buttons at the bottom, each a slot with its need fill and icon. Each caller adds its
/// own ring, button, highlight and percentage tag to the slots.
/// </summary>
internal static class RoomButtonRow
{
    private const float RowY = 300f;
    public const float ButtonSize = 210f;
    private static readonly float[] ButtonX = [-390f, -130f, 130f, 390f];

    // Play, eat, wash and sleep, in the order of the row.
    private static readonly (string Name, string Icon, Color Tint)[] Buttons =
    [
        ("PlayButton", "iconPlay", Honey),
        ("EatButton", "iconFood", Coral),
        ("WcButton", "iconWc", Color.FromHex("#5EC4EA")),
        ("SleepButton", "iconSleep", Color.FromHex("#9C8BCF")),
    ];

    /// <summary>Where the centre of slot <paramref name="index"/> sits, from the bottom centre of the screen.</summary>
    public static Vector2 SlotCentre(int index) => new(ButtonX[index], RowY);

    /// <summary>The level box with its bar and the bar's fill (full until its owner sets it).</summary>
    public static (GameObject Bar, Image Fill, Text Number) LevelBox(Transform parent)
    {
        var box = UiKit.Place("Level", parent, UiKit.TopRight, new Vector2(-36f, -48f), new Vector2(440f, 110f));
        var back = box.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = Cream;
        var bar = UiKit.Place("LevelBar", box.Transform, UiKit.Centre, new Vector2(40f, 0f), new Vector2(300f, 44f));
        var track = bar.AddComponent<Image>();
        track.Sprite = HomeArt.Catalogue.Sprite("pill");
        track.Color = Color.FromHex("#F1E3CF");
        var fill = UiObject.CreateStretched("Amount", bar.Transform).AddComponent<Image>();
        fill.Sprite = HomeArt.Catalogue.Sprite("pill");
        fill.Color = Coral;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var star = UiKit.Picture("LevelStar", box.Transform, new Vector2(-170f, 0f), new Vector2(120f, 120f), HomeArt.Catalogue.Sprite("star"));
        var number = UiKit.Label("LevelNumber", star.Transform, new Vector2(0f, -4f), new Vector2(100f, 80f), "1", 46, Ink);
        return (bar, fill, number);
    }

    /// <summary>The row of the four room slots (play, eat, wash, sleep), each empty for the caller to fill.</summary>
    public static GameObject[] Slots(Transform parent)
    {
        var row = UiKit.Place("RoomButtons", parent, UiKit.Bottom, new Vector2(0f, RowY), new Vector2(1080f, 260f), UiKit.Centre);
        var slots = new GameObject[Buttons.Length];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = UiKit.Place(Buttons[i].Name, row.Transform, UiKit.Centre, new Vector2(ButtonX[i], 0f), new Vector2(ButtonSize, ButtonSize));
        return slots;
    }

    /// <summary>The need fill of slot <paramref name="index"/> in its tint, with the icon over it; both let taps through.</summary>
    public static Image Meter(GameObject slot, int index)
    {
        var (_, icon, tint) = Buttons[index];
        var fill = UiKit.Picture("Fill", slot.Transform, Vector2.Zero, new Vector2(164f, 164f), HomeArt.Catalogue.Sprite("disc"), tint.WithAlpha(0.75f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = (int)OriginVertical.Bottom;
        fill.RaycastTarget = false;
        UiKit.Picture("Icon", slot.Transform, Vector2.Zero, new Vector2(120f, 120f), HomeArt.Catalogue.Sprite(icon)).RaycastTarget = false;
        return fill;
    }
}
