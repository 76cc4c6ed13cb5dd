/*
 * Builds two hidden panels in code and hands their controls to the objects that run them. Settings
 * fills a card with two tabs, connects the rows and buttons to the hub's methods, and gives
 * SettingsPanel the tab images and contents it works on. DailyReward builds the reward card and
 * gives a separate DayChallange object its labels, marker and sound. Both draw the row of days
 * through DayTiles. Each builder stores its panel on the hub, which must exist first, with its
 * mixer already set if the tick is to use it.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

// The settings dialog (its settings and daily tabs) and the daily-reward panel with its five days and countdown.
internal static partial class HomePanels
{
    /// <summary>
    /// Distance between tile centres. Tiles are 140 wide, so 20 stays free between neighbours, and
    /// five tiles span 4 x 160 + 140 = 780, which fits the 860 wide content and the 900 wide reward
    /// card.
    /// </summary>
    private const float DayTileStep = 160f;

    /// <summary>
    /// Builds the dialog with the settings tab in front. The selected sprite and size on that tab,
    /// and the hidden daily content, together describe this starting state, so they have to change
    /// together.
    /// </summary>
    private static void Settings(Transform p, SwitchingRoom hub)
    {
        hub.settingsPanel = HomePanel.Build("SettingsPanel", p, "", TallCard);
        // The card is child 0 because HomePanel.Build puts nothing else directly under the panel.
        // Adding another child before the card there would send all these controls to the wrong
        // parent.
        var card = hub.settingsPanel.Transform.GetChild(0);
        var tabs = hub.settingsPanel.AddComponent<SettingsPanel>();
        // Both sprites are assigned before the tabs are made, because the TabButton calls below
        // read them for the first look of each tab.
        tabs.button1 = PanelArt.Catalogue.Sprite("tab");
        tabs.button2 = PanelArt.Catalogue.Sprite("tabSelected");
        tabs.settingsButton = TabButton(card, "SettingsTab", "Settings", new Vector2(-200f, 640f), tabs.button2, SettingsPanel.SelectedSize, tabs.SettingsClick);
        tabs.dailyButton = TabButton(card, "DailyTab", "Daily", new Vector2(200f, 640f), tabs.button1, SettingsPanel.OtherSize, tabs.DailyClick);

        var content = UiKit.Place("SettingsContent", card, UiKit.Centre, new Vector2(0f, 40f), new Vector2(860f, 1200f));
        tabs.settingsPanel = content;
        var c = content.Transform;
        // These rows pass hub methods that take no value, so each method has to work out the new
        // state for itself. The returned toggles are kept on the hub.
        hub.volumeToggle = SettingRow(c, "Sound", "Sound", 420f, hub.ToogleSound);
        hub.pushNotif = SettingRow(c, "PushNotif", "Reminders", 270f, hub.TogglePushNotif);
        hub.floatnotif = SettingRow(c, "FloatNotif", "Pop-up notes", 120f, hub.ToggleFloatNotif);
        hub.micOn = PanelArt.Catalogue.Sprite("micOn");
        hub.micOff = PanelArt.Catalogue.Sprite("micOff");
        UiKit.Label("MicrophoneLabel", c, new Vector2(-170f, -30f), new Vector2(420f, 100f), "Talk back", 50, Ink, TextAnchor.MiddleLeft).RaycastTarget = false;
        // Uses hub.micOff, so the two microphone sprites must be loaded before this picture is
        // made.
        hub.microphoneToggle = UiKit.Picture("Microphone", c, new Vector2(250f, -30f), new Vector2(120f, 120f), hub.micOff);
        var mic = hub.microphoneToggle.GameObject.AddComponent<Button>();
        mic.TargetGraphic = hub.microphoneToggle;
        // The hub acts first and the flag is read afterwards, so the picture shows the state that
        // resulted. If the call leaves the flag as it was, the sprite stays the same too.
        mic.OnClick.AddListener(() =>
        {
            hub.RecordingToggle();
            hub.microphoneToggle.Sprite = SwitchingRoom.isRecordingEnabled ? hub.micOn : hub.micOff;
        });

        // Size for a two-column grid. With centres at -200 and 200, buttons 380 wide leave a gap
        // of 20, and rows 150 apart leave the same gap between heights of 130.
        var small = new Vector2(380f, 130f);
        // Like and Share are kept in variables because each one gets a badge below.
        var like = PanelButton(c, "Like", "Like", new Vector2(-200f, -200f), Coral, hub.Like, small);
        var share = PanelButton(c, "Share", "Share", new Vector2(200f, -200f), Teal, hub.Share, small);
        PanelButton(c, "Rate", "Rate us", new Vector2(-200f, -350f), Honey, hub.Rate, small);
        PanelButton(c, "MoreGames", "More games", new Vector2(200f, -350f), Lavender, hub.MoreGames, small);
        // A gap under the row above, as between the other rows.
        PanelButton(c, "Privacy", "Privacy", new Vector2(0f, -500f), Steel, hub.PrivacyPolicy, small);
        var badges = content.AddComponent<LikeShareIcon>();
        badges.like = Badge(like.Transform);
        badges.share = Badge(share.Transform);

        var day = UiKit.Place("DailyContent", card, UiKit.Centre, new Vector2(0f, -60f), new Vector2(860f, 1200f));
        tabs.dayPanel = day;
        UiKit.Label("Note", day.Transform, new Vector2(0f, 420f), new Vector2(760f, 160f), "Come back every day for a bigger reward", 48, Ink).RaycastTarget = false;
        DayTiles(day.Transform, new Vector2(0f, 120f));
        day.SetActive(false);

        // Sits on the card and not in either tab's content, so hiding one content leaves the
        // button in place.
        PanelButton(card, "Close", "Close", new Vector2(0f, -620f), Steel, hub.CloseSettings, small);
    }

    /// <summary>
    /// Returns the background image, not the button, because SettingsPanel holds its tabs as
    /// images. The pivot at the bottom centre keeps a tab's lower edge at the given height when its
    /// size differs, so the selected and the other tab stand on one line.
    /// </summary>
    private static Image TabButton(Transform card, string name, string label, Vector2 position, Sprite sprite, Vector2 size, Action press)
    {
        var go = UiKit.Place(name, card, UiKit.Centre, position, size, new Vector2(0.5f, 0f));
        var back = go.AddComponent<Image>();
        back.Sprite = sprite;
        back.Color = PeachLight;
        UiKit.Label("Label", go.Transform, Vector2.Zero, new Vector2(340f, 100f), label, 50, Ink).RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        button.OnClick.AddListener(press);
        return back;
    }

    /// <summary>
    /// Places a label on the left and a toggle on the right at the same height. The name is a
    /// prefix: "Sound" gives SoundLabel and SoundToggle. The disc is the toggle's graphic, so it
    /// marks the on state.
    /// </summary>
    private static Toggle SettingRow(Transform parent, string name, string label, float y, Action changed)
    {
        UiKit.Label(name + "Label", parent, new Vector2(-170f, y), new Vector2(420f, 100f), label, 50, Ink, TextAnchor.MiddleLeft).RaycastTarget = false;
        var go = UiKit.Place(name + "Toggle", parent, UiKit.Centre, new Vector2(250f, y), new Vector2(120f, 120f));
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("ring");
        var check = UiKit.Picture("Check", go.Transform, Vector2.Zero, new Vector2(80f, 80f), HomeArt.Catalogue.Sprite("disc"), Teal);
        check.RaycastTarget = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = check;
        // The new value is dropped, and the callback runs for a change in either direction.
        toggle.OnValueChanged.AddListener(_ => changed());
        return toggle;
    }

    /// <summary>
    /// The offset is measured from the button's centre and suits the 380 x 130 size: the corner
    /// lies at (190, 65), so a badge centred at (170, 50) overlaps it and sticks out a little.
    /// </summary>
    private static GameObject Badge(Transform button)
    {
        var badge = UiKit.Picture("Badge", button, new Vector2(170f, 50f), new Vector2(70f, 70f), HomeArt.Catalogue.Sprite("coin"));
        badge.RaycastTarget = false;
        return badge.GameObject;
    }

    /// <summary>
    /// Builds the panel and its controller apart from each other. DayChallange lives on its own
    /// object, so hiding the panel does not deactivate the component.
    /// </summary>
    private static void DailyReward(Transform p, SwitchingRoom hub)
    {
        hub.dayChallenge = HomePanel.Build("DayChallenge", p, "Daily reward", new Vector2(900f, 1100f));
        var card = hub.dayChallenge.Transform.GetChild(0);
        var daily = new GameObject("DayChallange").AddComponent<DayChallange>();
        daily.parPanel = Punch(card.GameObject, DayChallange.OpenState, 1.08f, 0.4f);
        (daily.black, daily.blackPosition) = DayTiles(card, new Vector2(0f, 170f));
        UiKit.Label("NextLabel", card, new Vector2(0f, -40f), new Vector2(700f, 80f), "Next reward in", 44, Ink).RaycastTarget = false;
        daily.dailyText = UiKit.Label("Countdown", card, new Vector2(0f, -120f), new Vector2(500f, 100f), "24:00:00", 72, Coral);
        PanelButton(hub.dayChallenge, "Collect", "Collect", new Vector2(0f, -330f), Teal, hub.CloseDayChallenge);
        daily.fingerImage = UiKit.Picture("Finger", card, new Vector2(230f, -400f), new Vector2(130f, 130f), PanelArt.Catalogue.Sprite("finger")).GameObject;
        // The finger lies near the Collect button and must not catch taps meant for it.
        daily.fingerImage.GetComponent<Image>()!.RaycastTarget = false;
        daily.fingerImage.SetActive(false);
        var tick = daily.GameObject.AddComponent<Platform.Audio.AudioSource>();
        tick.Clip = GameSounds.Catalogue.Clip("click");
        tick.Volume = 0.15f;
        // The mixer is read once, here. When the hub has none, the group is null.
        tick.OutputAudioMixerGroup = hub.mix?.Master;
    }

    // Five day tiles in a row with their coins and the marker behind today's tile.
    private static (RectTransform Marker, Vector2[] Positions) DayTiles(Transform parent, Vector2 centre)
    {
        // Positions use the same parent space as the marker, so an entry can serve directly as the
        // marker's place for that day, with index 0 for day 1.
        var positions = new Vector2[DailyCalendar.Days];
        // Created before the tiles so that it is drawn behind them. At 160 x 230 against 140 x 210
        // it shows as a rim of 10 on each side.
        var marker = UiKit.Picture("Today", parent, centre, new Vector2(160f, 230f), HomeArt.Catalogue.Sprite("panel"), Honey);
        marker.RaycastTarget = false;
        for (var d = 0; d < DailyCalendar.Days; d++)
        {
            // Subtracting 2 centres a row of exactly five: with the centre at x = 0, d = 0 gives
            // -320, d = 2 gives 0 and d = 4 gives 320. Another number of days needs another middle
            // index.
            var at = centre + new Vector2((d - 2) * DayTileStep, 0f);
            positions[d] = at;
            var tile = UiKit.Picture($"Day{d + 1}", parent, at, new Vector2(140f, 210f), HomeArt.Catalogue.Sprite("panel"), PeachLight);
            tile.RaycastTarget = false;
            UiKit.Label("Day", tile.Transform, new Vector2(0f, 70f), new Vector2(130f, 50f), $"Day {d + 1}", 32, Ink).RaycastTarget = false;
            UiKit.Picture("Coin", tile.Transform, new Vector2(0f, 5f), new Vector2(70f, 70f), HomeArt.Catalogue.Sprite("coin")).RaycastTarget = false;
            // Coins needs an entry for each day, or the index fails while the panel is being
            // built.
            UiKit.Label("Coins", tile.Transform, new Vector2(0f, -65f), new Vector2(130f, 50f), DailyCalendar.Coins[d].ToString(System.Globalization.CultureInfo.InvariantCulture), 38, Coral).RaycastTarget = false;
        }
        return (marker.RectTransform, positions);
    }
}
