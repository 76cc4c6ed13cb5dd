/*
 * Puts together the coloring book's menus as trees of UI objects and leaves their behaviour to the
 * shell. BuildGalleries and BuildOverlays are the entry points: they run one builder per panel and
 * store its root, and the parts that change later, in fields of MainColoringScript. Presses travel
 * the other way, through listeners that call the shell's methods, while a picture card calls the
 * painter. The boxed windows share Overlay for their dimmed layer, and the helpers at the end make
 * the buttons, toggles and scroll views. No panel is remembered here, so the shell's fields are
 * the link to the finished objects.
 */
using System.Numerics;
using Vorna.Game.Coloring.Art;
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Pictures;
using Vorna.Game.Coloring.Shell;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Scene;

/// <summary>
/// Builds the shell's panels in the canvas's look: the two galleries under the tab bar, the item window with its
/// delete confirmation, the post-save window, the settings, the rate prompt, the exit dialog, the offers for locked
/// pictures and the splash. Every button is bound to its shell operation here.
/// </summary>
internal static class ColoringPanels
{
    private const float HeaderHeight = 200f;
    /// <summary>
    /// Leaves 15 units under the header, which ends at 200.
    /// </summary>
    private const float TabsTop = 215f;
    private const float TabHeight = 130f;
    /// <summary>
    /// Follows from the tabs: they end at 215 + 130 = 345, and 25 units stay free. A taller header
    /// or tab row needs this value moved too, since nothing computes it.
    /// </summary>
    private const float GalleryTop = 370f;
    private const float BoxWidth = 900f;
    /// <summary>
    /// Distance from the top of the layer to the upper edge of a window's box, whatever the box's
    /// height; Overlay turns it into a position.
    /// </summary>
    private const float BoxTop = 250f;
    /// <summary>
    /// Dialog sets its answers this wide plus a gap of 30, so three of them take 840 of the box's
    /// 900 units. A fourth would reach past the box.
    /// </summary>
    private const float AnswerWidth = 260f;
    private static readonly Color Dim = new(0.1f, 0.08f, 0.16f, 0.55f);

    /// <summary>
    /// The shell and the painter must already exist, because the cards and tabs bind to them here.
    /// The navigation is built after both galleries and so follows them among the parent's
    /// children.
    /// </summary>
    public static void BuildGalleries(Transform parent, MainColoringScript shell, AssetScript assets, Painter painter)
    {
        shell.selectPictureMenu = BuildPictureGallery(parent, shell, assets, painter);
        shell.artwork = BuildArtworkGallery(parent, shell);
        shell.navigationMenu = BuildNavigation(parent, shell);
    }

    /// <summary>
    /// The roots come back inactive and wait for the shell to open them, apart from the rate
    /// prompt, which is switched on again below. The splash is created last and so comes after the
    /// other windows among the parent's children.
    /// </summary>
    public static void BuildOverlays(Transform parent, MainColoringScript shell)
    {
        shell.postEffWindow = BuildPostSave(parent, shell);
        shell.imageSelectWindow = BuildItemWindow(parent, shell);
        // Keep is bound to the same BackButton as the header and the Close buttons. The call
        // carries no argument, so what it closes has to come from the shell's own state and not
        // from the button pressed.
        shell.deleteMenu = Dialog(parent, "DeleteMenu", "Delete this artwork?", ("Delete", shell.ResetPicFromSelectWindow), ("Keep", shell.BackButton));
        shell.settingsMenu = BuildSettings(parent, shell);
        shell.freeOffersMenu = BuildOffers(parent, shell);
        shell.rateMenu = Dialog(parent, "RateMenu", "Enjoying the coloring book?\nPlease rate it!", ("Rate", shell.Rate), ("Later", shell.RateLater), ("Never", shell.DontRate));
        shell.rateMenu.SetActive(true); // open in the scene until the splash's end decides
        shell.exitMenu = Dialog(parent, "ExitMenu", "Leave the coloring book?", ("Yes", shell.YesQuit), ("No", shell.NoQuit));
        shell.SplashScreen = BuildSplash(parent, shell);
    }

    // Every picture's card, with its icon (first child) and lock mark (second child), in a two-column grid that scrolls.
    private static GameObject BuildPictureGallery(Transform parent, MainColoringScript shell, AssetScript assets, Painter painter)
    {
        var menu = UiKit.Layer("SelectPictureMenu", parent);
        menu.AddComponent<Image>().Color = ColoringArt.Desk;
        var content = ScrollView(menu.Transform, "Pictures", new Vector2(0f, -GalleryTop), new Vector2(1080f, 1920f - GalleryTop));
        // Puts the content's reference point on its bottom edge, whereas the artwork grid uses its
        // centre. Code that sets the position of either content must allow for this, as the same
        // value puts the two at different heights.
        content.Pivot = new Vector2(0.5f, 0f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(0f, 15f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        for (var i = 0; i < assets.Count; i++)
        {
            // A for loop has one variable for all its rounds, so the click listener needs a copy
            // of its own. With i captured directly, a press on any card would select assets.Count,
            // one past the last picture.
            var id = i;
            var card = UiObject.CreateButton("Picture" + i, content.Transform, Vector2.Zero, new Vector2(500f, 500f));
            card.GetComponent<Image>()!.Sprite = ColoringArt.Catalogue.Sprite("card");
            var icon = UiKit.Place("Icon", card.Transform, UiKit.Centre, Vector2.Zero, Vector2.Zero);
            // The icon was created with zero size, so these anchors alone decide its extent: 84%
            // of the card's side, which is 420 on a card of 500. It keeps that share if the grid
            // resizes the card.
            icon.Rect().AnchorMin = new Vector2(0.08f, 0.08f);
            icon.Rect().AnchorMax = new Vector2(0.92f, 0.92f);
            var image = icon.AddComponent<Image>();
            // Leaves the card itself as the target of a press, since its icon covers most of it.
            // The lock mark is treated the same way below.
            image.RaycastTarget = false;
            icon.AddComponent<PictureIcon>().Init(assets, id, image);
            var lockMark = UiKit.Place("Lock", card.Transform, UiKit.TopRight, new Vector2(-70f, -70f), new Vector2(110f, 110f), UiKit.Centre);
            lockMark.AddComponent<Image>().Sprite = ColoringArt.Catalogue.Sprite("lock");
            lockMark.GetComponent<Image>()!.RaycastTarget = false;
            // The mark is created for unlocked pictures as well and merely hidden, so the card's
            // child order is the same for every index and the mark can be switched later.
            lockMark.SetActive(id >= MainColoringScript.FirstLockedPicture);
            // The painter is called for locked pictures too; no lock is checked in this listener.
            card.OnClick.AddListener(() =>
            {
                shell._ClickAudio();
                painter.SelectImg(id);
            });
        }
        shell.galeryContent = content;
        return menu;
    }

    // The artwork grid below the tabs: items are made by the template, the newest first.
    private static GameObject BuildArtworkGallery(Transform parent, MainColoringScript shell)
    {
        var menu = UiKit.Layer("Artwork", parent);
        menu.AddComponent<Image>().Color = ColoringArt.Desk;
        // Handed to the shell to show or hide, as this builder does not know whether any artwork
        // has been saved.
        shell.emptyArtworkNote = UiKit.Label("Empty", menu.Transform, new Vector2(0f, 0f), new Vector2(900f, 200f), "Your saved pictures appear here", 48, ColoringArt.Ink).GameObject;
        var content = ScrollView(menu.Transform, "Artworks", new Vector2(0f, -GalleryTop), new Vector2(1080f, 1920f - GalleryTop));
        content.Pivot = new Vector2(0.5f, 0.5f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        shell.artworkgParent = content;
        // Hands over the method itself, not a finished object: a call with the grid as its parent
        // builds one new item there. No item exists until the shell makes that call.
        shell.artworkItemTemplate = ArtworkItemTemplate;
        // Only this gallery is switched off, so the scene opens with the pictures in front and not
        // with both lists in the same place.
        menu.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Builds one empty card and returns its ArtworkItem with the button and the image filled in.
    /// The thumbnail has no sprite and the button no listener yet; whoever calls the template has
    /// to supply both. The two fields are set after AddComponent, so the item cannot count on them
    /// while it is being added.
    /// </summary>
    private static ArtworkItem ArtworkItemTemplate(Transform grid)
    {
        var button = UiObject.CreateButton("ArtworkItem", grid, Vector2.Zero, new Vector2(500f, 500f));
        button.GetComponent<Image>()!.Sprite = ColoringArt.Catalogue.Sprite("card");
        var thumb = UiObject.Create("Thumbnail", button.Transform);
        thumb.Rect().AnchorMin = new Vector2(0.06f, 0.06f);
        thumb.Rect().AnchorMax = new Vector2(0.94f, 0.94f);
        // With stretched anchors the size is added to the anchored span, so it has to be zero for
        // the thumbnail to take exactly 88% of the card, or 440 of 500.
        thumb.Rect().SizeDelta = Vector2.Zero;
        var image = thumb.AddComponent<Image>();
        image.RaycastTarget = false;
        var item = button.GameObject.AddComponent<ArtworkItem>();
        item.Button = button;
        item.Image = image;
        return item;
    }

    // The header (title, back, settings) and the two tabs above the galleries.
    private static GameObject BuildNavigation(Transform parent, MainColoringScript shell)
    {
        var nav = UiKit.Layer("NavigationMenu", parent);
        // Anchor and pivot both lie on the top edge, so position zero makes the bar hang from the
        // top of the screen. The tabs use the same scheme, with their offset counted downwards.
        var header = UiKit.Place("Header", nav.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, HeaderHeight), new Vector2(0.5f, 1f));
        var bar = header.AddComponent<Image>();
        bar.Sprite = ColoringArt.Catalogue.Sprite("bar");
        bar.Color = ColoringArt.Bar;
        UiKit.Label("Title", header.Transform, Vector2.Zero, new Vector2(700f, 140f), "Coloring Book", 72, Color.white);
        RoundButton(header.Transform, "Back", new Vector2(-465f, 0f), "back", shell.BackButton);
        RoundButton(header.Transform, "Settings", new Vector2(465f, 0f), "gear", shell.ShowSettingsMenu);
        var tabs = UiKit.Place("Tabs", nav.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -TabsTop), new Vector2(1000f, TabHeight), new Vector2(0.5f, 1f));
        // The number picks the list: 1 for the pictures and 2 for the saved artwork. The tabs are
        // 480 wide at -250 and 250, which leaves 20 units between them.
        Tab(tabs.Transform, "PicturesTab", -250f, "Pictures", () => { shell._ClickAudio(); shell.ShowGaleryOrArtwork(1); });
        Tab(tabs.Transform, "ArtworkTab", 250f, "My Artwork", () => { shell._ClickAudio(); shell.ShowGaleryOrArtwork(2); });
        return nav;
    }

    // The window of one artwork: its picture, and continue, copy, new, share and delete.
    private static GameObject BuildItemWindow(Transform parent, MainColoringScript shell)
    {
        var (layer, box) = Overlay(parent, "ImageSelectWindow", new Vector2(BoxWidth, 1300f));
        var frame = UiKit.Picture("Frame", box.Transform, new Vector2(0f, 170f), new Vector2(760f, 760f), ColoringArt.Catalogue.Sprite("card"));
        // Starts without a sprite; the shell puts the chosen artwork into this image when it opens
        // the window.
        shell.imageDisplay = UiKit.Picture("Display", frame.Transform, Vector2.Zero, new Vector2(700f, 700f), null);
        (string Name, string Icon, string Caption)[] actions = [("Continue", "iconBrush", "Continue"), ("SaveCopy", "copy", "Copy"), ("CreateNew", "new", "New"), ("Share", "share", "Share"), ("Delete", "trash", "Delete")];
        var buttons = new Button[actions.Length];
        for (var i = 0; i < actions.Length; i++)
        {
            // Index 2 is the middle of the five, so the buttons stand at -340, -170, 0, 170 and
            // 340. Another action would need a new middle index and a smaller step to stay inside
            // the box.
            var x = (i - 2) * 170f;
            // Null leaves the button without a listener. Continue, copy, new and share are bound
            // outside this builder, through the shell's fields, and Delete gets its listener
            // below.
            buttons[i] = RoundButton(box.Transform, actions[i].Name, new Vector2(x, -370f), actions[i].Icon, null);
            UiKit.Label("Caption", buttons[i].Transform, new Vector2(0f, -100f), new Vector2(170f, 60f), actions[i].Caption, 34, ColoringArt.Ink);
        }
        // These indices repeat the order of the actions table, so moving an entry there without
        // changing them would give the shell the wrong buttons.
        shell.continueButton = buttons[0];
        shell.saveCopyButton = buttons[1];
        shell.createNewButton = buttons[2];
        shell.shareButton = buttons[3];
        // Calls AskDelete and not the deletion itself; ResetPicFromSelectWindow is bound to the
        // Delete answer of the confirmation dialog.
        buttons[4].OnClick.AddListener(() => { shell._ClickAudio(); shell.AskDelete(); });
        // The centre lies 40 units in from the box's right and top edges: 450 - 40 = 410 and 650 -
        // 40 = 610. As the button is 130 wide, it stands out 25 units over the corner. The height
        // is written as a plain number, so a change of the box's height must be repeated here.
        RoundButton(box.Transform, "Close", new Vector2(BoxWidth * 0.5f - 40f, 610f), "back", shell.BackButton);
        return layer;
    }

    // After a save: the picture in its frame (first child), the header (under the second child), the share row and the device save.
    private static GameObject BuildPostSave(Transform parent, MainColoringScript shell)
    {
        var window = UiKit.Layer("PostEffWindow", parent);
        window.AddComponent<Image>().Color = ColoringArt.Paper;
        var frame = UiKit.Place("PictureFrame", window.Transform, UiKit.Centre, new Vector2(0f, 120f), new Vector2(940f, 940f));
        frame.AddComponent<Image>().Sprite = ColoringArt.Catalogue.Sprite("card");
        var display = UiKit.Place("Display", frame.Transform, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        // The picture takes 92% of the frame, about 865 of 940 units, and follows the frame when
        // the shell resizes it through pictureFrame.
        display.Rect().AnchorMin = new Vector2(0.04f, 0.04f);
        display.Rect().AnchorMax = new Vector2(0.96f, 0.96f);
        shell.postEffDisplay = display.AddComponent<Image>();
        var mark = UiKit.Label("WaterMark", frame.Transform, new Vector2(300f, -420f), new Vector2(300f, 70f), "Vorna", 44, ColoringArt.Bar);
        shell.waterMark = mark.GameObject;
        mark.GameObject.SetActive(false);
        // A holder of zero size at the window's centre shifts nothing, so the header's 760 counts
        // from that centre. It has to be created right after the frame to remain the second child.
        var headerHolder = UiKit.Place("HeaderHolder", window.Transform, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        var header = UiKit.Label("Header", headerHolder.Transform, new Vector2(0f, 760f), new Vector2(1000f, 140f), "Well done!", 80, ColoringArt.Ink);
        var row = UiKit.Place("ShareButtons", window.Transform, UiKit.Centre, new Vector2(0f, -560f), new Vector2(1000f, 200f));
        RoundButton(row.Transform, "ShareMore", new Vector2(-300f, 0f), "share", () => { shell._ClickAudio(); shell.OpenShareMore(); });
        var insta = RoundButton(row.Transform, "InstagramShareButton", new Vector2(-100f, 0f), "share", () => { shell._ClickAudio(); shell.ShareOnInstagram(); });
        var face = RoundButton(row.Transform, "FacebookShareButton", new Vector2(100f, 0f), "share", () => { shell._ClickAudio(); shell.ShareOnFacebook(); });
        RoundButton(row.Transform, "SaveToGallery", new Vector2(300f, 0f), "download", () => { shell._ClickAudio(); shell.MoveImgToGallery(); });
        // Belongs to the share row, so it moves with it. At -150 it lies below the row's own
        // rectangle, which ends at -100.
        UiKit.Label("Hint", row.Transform, new Vector2(0f, -150f), new Vector2(1000f, 70f), "Share it or keep it in your pictures", 40, ColoringArt.Ink);
        RoundButton(window.Transform, "Back", new Vector2(-465f, 880f), "back", shell.BackButton);
        var popup = UiKit.Place("SavedPopup", window.Transform, UiKit.Centre, new Vector2(0f, -300f), new Vector2(700f, 140f));
        var pill = popup.AddComponent<Image>();
        pill.Sprite = ColoringArt.Catalogue.Sprite("panel");
        pill.Color = ColoringArt.Bar;
        UiKit.Label("Text", popup.Transform, Vector2.Zero, new Vector2(680f, 120f), "Saved to your pictures!", 50, Color.white);
        popup.SetActive(false);
        shell.imgSavedPopup = popup;
        shell.pictureFrame = frame.Rect();
        shell.shareButtons = row.Rect();
        // This is the label and not its holder, so moving it leaves the window's order of children
        // as it is.
        shell.postHeader = header.RectTransform;
        shell.InstagramShareButton = insta.GameObject;
        shell.FacebookShareButton = face.GameObject;
        // The two service buttons start hidden but keep their places at -100 and 100. Until the
        // shell shows them, the row has the general share on the left and the device save on the
        // right.
        insta.GameObject.SetActive(false);
        face.GameObject.SetActive(false);
        window.SetActive(false);
        return window;
    }

    // Settings: four toggles and the links out. The box is the first child of the panel's first child.
    private static GameObject BuildSettings(Transform parent, MainColoringScript shell)
    {
        var (layer, box) = Overlay(parent, "SettingsMenu", new Vector2(BoxWidth, 1200f));
        UiKit.Label("Title", box.Transform, new Vector2(0f, 500f), new Vector2(800f, 120f), "Settings", 72, ColoringArt.Ink);
        // The callback receives no value, so the shell has to read the new state from the toggle
        // stored in this field. Building raises no change event, which means the callback cannot
        // run before the field is set. The four rows are 150 units apart, from 330 down to -120.
        shell.musicToggle = SettingToggle(box.Transform, "Music", 330f, shell.MusicOnOff, on: true);
        shell.effectsToggle = SettingToggle(box.Transform, "Sounds", 180f, shell.EffectsOnOff, on: true);
        shell.powerSavingToggle = SettingToggle(box.Transform, "Power saving", 30f, shell.PowerSavingOnOff, on: false);
        shell.nightModeToggle = SettingToggle(box.Transform, "Night mode", -120f, shell.NightModeOnOff, on: false);
        TextButton(box.Transform, "RateButton", new Vector2(-220f, -300f), "Rate us", shell.Rate);
        TextButton(box.Transform, "ShareAppButton", new Vector2(220f, -300f), "Share app", shell.ShareThisApp);
        TextButton(box.Transform, "MoreAppsButton", new Vector2(0f, -450f), "More apps", shell.MoreApps);
        // Same corner rule as in the item window: half of 1200 less 40 gives 560.
        RoundButton(box.Transform, "Close", new Vector2(BoxWidth * 0.5f - 40f, 560f), "back", shell.BackButton);
        return layer;
    }

    /// <summary>
    /// The three ways to an unlock are stored as separate objects, so the shell can show or hide
    /// them one by one. They are created active and become visible together with the window.
    /// </summary>
    private static GameObject BuildOffers(Transform parent, MainColoringScript shell)
    {
        var (layer, box) = Overlay(parent, "FreeOffersMenu", new Vector2(BoxWidth, 900f));
        UiKit.Picture("Lock", box.Transform, new Vector2(0f, 300f), new Vector2(160f, 160f), ColoringArt.Catalogue.Sprite("lock"));
        UiKit.Label("Text", box.Transform, new Vector2(0f, 130f), new Vector2(820f, 160f), "This picture is locked.\nWatch a video to unlock it!", 50, ColoringArt.Ink);
        shell.watchVideoButton = TextButton(box.Transform, "WatchVideo", new Vector2(0f, -60f), "Watch video", () => { shell._ClickAudio(); shell.WatchVideoToUnlock(); }).GameObject;
        shell.likeOnFaceButton = TextButton(box.Transform, "Like", new Vector2(-220f, -230f), "Like us", shell.LikeOnFacebook).GameObject;
        shell.shareAppButton = TextButton(box.Transform, "ShareApp", new Vector2(220f, -230f), "Share app", shell.ShareThisApp).GameObject;
        // Half of 900 less 40, as in the other windows.
        RoundButton(box.Transform, "Close", new Vector2(BoxWidth * 0.5f - 40f, 410f), "back", shell.BackButton);
        return layer;
    }

    /// <summary>
    /// ColoringSplash gets the shell and the art's rectangle before the object is switched off, so
    /// it is ready when something activates it. The layer has its own opaque background and does
    /// not use Overlay.
    /// </summary>
    private static GameObject BuildSplash(Transform parent, MainColoringScript shell)
    {
        var splash = UiKit.Layer("SplashScreen", parent);
        splash.AddComponent<Image>().Color = ColoringArt.Desk;
        var art = UiKit.Picture("Art", splash.Transform, new Vector2(0f, 150f), new Vector2(640f, 640f), ColoringArt.Catalogue.Sprite("splash"));
        UiKit.Label("Title", splash.Transform, new Vector2(0f, -320f), new Vector2(1000f, 160f), "Coloring Book", 96, ColoringArt.Ink);
        splash.AddComponent<ColoringSplash>().Init(shell, art.RectTransform);
        splash.SetActive(false);
        return splash;
    }

    // A dimmed layer over the screen whose first child holds the box (the settings move the box by this shape).
    private static (GameObject Layer, GameObject Box) Overlay(Transform parent, string name, Vector2 size)
    {
        var layer = UiKit.Layer(name, parent);
        layer.AddComponent<Image>().Color = Dim;
        var holder = UiKit.Layer("Holder", layer.Transform);
        // The box hangs from the top edge but has its pivot in the centre, so half its height is
        // added. For a height of 1300 the centre lies at -(650 + 250) = -900, which puts the upper
        // edge at -250.
        var box = UiKit.Place("Box", holder.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -(size.Y * 0.5f + BoxTop)), size, UiKit.Centre);
        var image = box.AddComponent<Image>();
        image.Sprite = ColoringArt.Catalogue.Sprite("dialog");
        image.Color = ColoringArt.Paper;
        // Hidden before it is returned, so a window that should be open from the start needs an
        // explicit SetActive(true).
        layer.SetActive(false);
        return (layer, box);
    }

    /// <summary>
    /// Builds a question with a row of answers, in the order in which they are passed. An answer's
    /// caption also gives its button's object name, so two equal captions in one dialog would give
    /// two objects of the same name.
    /// </summary>
    private static GameObject Dialog(Transform parent, string name, string question, params (string Caption, Action Press)[] answers)
    {
        var (layer, box) = Overlay(parent, name, new Vector2(BoxWidth, 620f));
        UiKit.Label("Question", box.Transform, new Vector2(0f, 120f), new Vector2(820f, 220f), question, 56, ColoringArt.Ink);
        for (var i = 0; i < answers.Length; i++)
        {
            // Centres the row for any number of answers, at a step of 260 + 30 = 290. Two answers
            // stand at -145 and 145, three at -290, 0 and 290.
            var x = (i - (answers.Length - 1) * 0.5f) * (AnswerWidth + 30f);
            TextButton(box.Transform, answers[i].Caption + "Button", new Vector2(x, -150f), answers[i].Caption, answers[i].Press, AnswerWidth);
        }
        return layer;
    }

    /// <summary>
    /// Builds a caption and a switch in one row, both at height y. The object names drop the spaces
    /// of the caption, so "Power saving" gives "PowersavingLabel" and "PowersavingToggle".
    /// </summary>
    private static Toggle SettingToggle(Transform parent, string caption, float y, Action changed, bool on)
    {
        UiKit.Label(caption.Replace(" ", "", StringComparison.Ordinal) + "Label", parent, new Vector2(-150f, y), new Vector2(500f, 100f), caption, 54, ColoringArt.Ink, TextAnchor.MiddleLeft);
        var go = UiKit.Place(caption.Replace(" ", "", StringComparison.Ordinal) + "Toggle", parent, UiKit.Centre, new Vector2(270f, y), new Vector2(180f, 90f));
        var back = go.AddComponent<Image>();
        back.Sprite = ColoringArt.Catalogue.Sprite("toggleOff");
        // Lies exactly over the "off" picture, so showing or hiding this one image is enough to
        // change the look of the switch.
        var check = UiKit.Picture("On", go.Transform, Vector2.Zero, new Vector2(180f, 90f), ColoringArt.Catalogue.Sprite("toggleOn"));
        check.RaycastTarget = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = check;
        // Sets the starting state before the listener is attached and without raising an event, so
        // building the panel does not count as a change by the player.
        toggle.SetIsOnWithoutNotify(on);
        toggle.OnValueChanged.AddListener(_ => changed());
        return toggle;
    }

    /// <summary>
    /// Makes a square icon button of 130 units. A null press leaves it without a listener, for
    /// callers that hand the button on to be bound later.
    /// </summary>
    private static Button RoundButton(Transform parent, string name, Vector2 position, string icon, Action? press)
    {
        var button = UiObject.CreateButton(name, parent, position, new Vector2(130f, 130f));
        button.GetComponent<Image>()!.Sprite = ColoringArt.Catalogue.Sprite("button");
        UiKit.Picture("Icon", button.Transform, Vector2.Zero, new Vector2(100f, 100f), ColoringArt.Catalogue.Sprite(icon)).RaycastTarget = false;
        if (press is not null) button.OnClick.AddListener(() => press());
        return button;
    }

    /// <summary>
    /// The caption's field is 20 units narrower than the button, which leaves 10 free on both
    /// sides. The default width lets two buttons stand at -220 and 220 in a 900 box with 60 between
    /// them.
    /// </summary>
    private static Button TextButton(Transform parent, string name, Vector2 position, string caption, Action press, float width = 380f)
    {
        var button = UiObject.CreateButton(name, parent, position, new Vector2(width, 130f));
        var image = button.GetComponent<Image>()!;
        image.Sprite = ColoringArt.Catalogue.Sprite("panel");
        image.Color = ColoringArt.Bar;
        UiKit.Label("Caption", button.Transform, Vector2.Zero, new Vector2(width - 20f, 110f), caption, 46, Color.white).RaycastTarget = false;
        button.OnClick.AddListener(() => press());
        return button;
    }

    /// <summary>
    /// Makes one tab and returns nothing, so the chosen tab is not marked here and both keep the
    /// same look.
    /// </summary>
    private static void Tab(Transform parent, string name, float x, string caption, Action press)
    {
        var button = UiObject.CreateButton(name, parent, new Vector2(x, 0f), new Vector2(480f, TabHeight));
        var image = button.GetComponent<Image>()!;
        image.Sprite = ColoringArt.Catalogue.Sprite("panel");
        image.Color = ColoringArt.Paper;
        UiKit.Label("Caption", button.Transform, Vector2.Zero, new Vector2(460f, 110f), caption, 54, ColoringArt.Ink).RaycastTarget = false;
        button.OnClick.AddListener(() => press());
    }

    // A vertical scroll view of the given rectangle (from the top of the screen) and its content, anchored at the top.
    private static RectTransform ScrollView(Transform parent, string name, Vector2 topPosition, Vector2 size)
    {
        // Anchor and pivot are on the top edge, so y is the negative distance from the top. The
        // galleries pass -370 and a height of 1920 - 370 = 1550, which reaches the bottom of a
        // screen 1920 units high.
        var view = UiKit.Place(name + "View", parent, new Vector2(0.5f, 1f), topPosition, size, new Vector2(0.5f, 1f));
        // An almost invisible image gives the view a surface of its own, so that a drag starting
        // in a gap between the cards still has something to hit.
        view.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.01f);
        view.AddComponent<RectMask2D>();
        // The height of 1000 is a starting value and does not depend on the number of cards. The
        // rectangle is returned so that the callers can set its pivot, add a grid and pass it to
        // the shell.
        var content = UiKit.Place(name + "Content", view.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, 1000f)).Rect();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view.Rect();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        // Stops the list at its ends and does not let it be pulled beyond them.
        scroll.MovementType = ScrollMovementType.Clamped;
        return content;
    }
}
