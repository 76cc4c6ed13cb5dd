/*
 * Assembles the whole coloring scene in code when the scene's definition runs Build. The camera
 * object comes first with the audio sources, the shell, the painter and the undo control, because
 * these must exist before they can refer to one another and before buttons are bound to them. The
 * canvas follows, with the galleries, the coloring menu and the overlays in that order. The
 * smaller builders store what the painter, the shell and the undo control drive later in those
 * components' fields. After that, control passes to the components and the listeners attached
 * here.
 */
using System.Numerics;
using Vorna.Game.Coloring.Art;
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Pictures;
using Vorna.Game.Coloring.Raster;
using Vorna.Game.Coloring.Shell;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Scene;

/// <summary>
/// Builds the coloring scene: the camera with the shell, the canvas and the undo control, the picture quad, the
/// galleries and the shell's panels (<see cref="ColoringPanels"/>), and the canvas's controls (tool bar with the undo
/// button, the spiral strip, the paged palette panel with its page dots, the pattern panel, save and settings).
/// </summary>
public static class ColoringScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "Coloring";

    /// <summary>The marker's and the brush's stroke radius in canvas pixels.</summary>
    public const float BrushWidth = 14f;

    /// <summary>
    /// Also places the save and settings buttons: their centres lie 90 units under the bar, which
    /// leaves 30 between the bar and a button of 120.
    /// </summary>
    private const float TopBarHeight = 180f;
    private const float BottomPanelHeight = 370f;
    private const float ToolButtonSize = 116f;
    private const float ToolStep = 126f;
    /// <summary>
    /// Centre of the first tool. With a step of 126 the six tools run from -318 to 312, which fits
    /// them between the back button, ending at -410, and the undo button, beginning at 405.
    /// </summary>
    private const float ToolBarStart = -318f;
    /// <summary>
    /// One page for ten swatches. The division drops a remainder, so PaletteSize has to be a
    /// multiple of 10; otherwise the last entries of the swatch array would stay null.
    /// </summary>
    private const int PalettePages = Painter.PaletteSize / 10;
    private const string MusicClip = "musicHome";

    /// <summary>The scene's entry in the build list.</summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Platform.Scenes.Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = Painter.OpenOrthographicSize;
        cam.BackgroundColor = ColoringArt.Desk;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        camera.Transform.Position = Painter.OpenCameraPosition;

        var assets = new GameObject("Assets").AddComponent<AssetScript>();
        var quad = BuildQuad();

        var music = camera.AddComponent<AudioSource>();
        music.Clip = GameSounds.Catalogue.Clip(MusicClip);
        music.Loop = true;
        // Starts silent, and nothing in this builder plays the clip or raises the volume.
        music.Volume = 0f;
        var effects = camera.AddComponent<AudioSource>();
        var stroke = camera.AddComponent<AudioSource>();
        stroke.Loop = true;
        // The stroke sound loops, so its source stays disabled until the painter, which receives
        // it below, wants it heard.
        stroke.Enabled = false;
        var shell = camera.AddComponent<MainColoringScript>();
        var painter = camera.AddComponent<Painter>();
        var undo = camera.AddComponent<UndoRedoControl>();
        // Shell and painter refer to each other, so the fields can be filled only once both
        // components exist. Neither may rely on them while it is being added.
        shell.painterCs = painter;
        shell.assetScr = assets;
        shell.effectsAudioSource = effects;
        shell.musicSource = music;
        painter.shell = shell;
        painter.assetScr = assets;
        painter.Quad = quad;
        painter.paintingAsrc = stroke;
        painter.brush = new BrushTool { width = BrushWidth, hardness = 0.5f };
        painter.AntiAlias = Samples.None;

        var canvas = UiObject.CreateCanvas("Canvas");
        shell.canvasRoot = canvas.GameObject.Rect();
        ColoringPanels.BuildGalleries(canvas.Transform, shell, assets, painter);
        // Built between the galleries and the overlays, so windows such as the settings come after
        // the canvas's controls among the canvas's children and lie over them.
        shell.coloringMenu = BuildColoringMenu(canvas.Transform, painter, shell, undo);
        ColoringPanels.BuildOverlays(canvas.Transform, shell);
    }

    /// <summary>
    /// Builds the plane that shows the picture, with a slightly larger dark card as its child. The
    /// card moves and scales with the quad and shows as a border around it.
    /// </summary>
    private static GameObject BuildQuad()
    {
        var quad = PrimitiveMeshes.CreateObject(PrimitiveType.Quad, "Quad");
        quad.Tag = "Img";
        var renderer = quad.GetComponent<MeshRenderer>()!;
        renderer.Material = new Material("canvas", ShaderKind.Unlit) { Color = Color.white };
        var card = PrimitiveMeshes.CreateObject(PrimitiveType.Quad, "Card");
        card.Transform.SetParent(quad.Transform, false);
        // A small step along z keeps the card out of the quad's own plane, where the two surfaces
        // would compete for the same pixels.
        card.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        // Relative to the quad, so the border is (1.035 - 1) / 2 = 1.75% of the picture's side, at
        // whatever size the quad has.
        card.Transform.LocalScale = new Vector3(1.035f, 1.035f, 1f);
        card.GetComponent<MeshRenderer>()!.Material = new Material("card", ShaderKind.Unlit) { Color = ColoringArt.Ink };
        return quad;
    }

    private static GameObject BuildColoringMenu(Transform parent, Painter painter, MainColoringScript shell, UndoRedoControl undo)
    {
        var menu = UiKit.Layer("ColoringMenu", parent);
        // The pivot is the centre while the anchor is the top edge, so half of the 56 units lies
        // above the edge until the painter moves the strip through spiralaTop.
        var spiral = UiKit.Place("SpiralTop", menu.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, 56f), new Vector2(0.5f, 0.5f));
        spiral.AddComponent<Image>().Sprite = ColoringArt.Catalogue.Sprite("spiral");
        painter.spiralaTop = spiral.Rect();

        BuildToolBar(menu.Transform, painter, shell, undo);
        painter.bottomPanel = BuildPalette(menu.Transform, painter);
        // Takes the same rectangle as the palette. The pattern panel comes back hidden and the
        // palette visible, so the two do not cover each other at the start.
        painter.texBottomPanel = BuildPatterns(menu.Transform, painter);
        CanvasButton(menu.Transform, "Save", new Vector2(455f, -(TopBarHeight + 90f)), "save", () =>
        {
            shell._ClickAudio();
            shell.SaveCurrentWork();
        });
        CanvasButton(menu.Transform, "Settings", new Vector2(-455f, -(TopBarHeight + 90f)), "gear", () =>
        {
            shell._ClickAudio();
            // Cleared before the menu opens, so the flag is already off when the shell shows the
            // settings. It is static, hence the access through the class.
            MainColoringScript.gameOn = false;
            shell.ShowSettingsMenu();
        });

        var effect = UiKit.Place("ColorEffect", menu.Transform, UiKit.Centre, Vector2.Zero, new Vector2(60f, 60f), UiKit.Centre);
        var sparkle = effect.AddComponent<Image>();
        sparkle.Sprite = ColoringArt.Catalogue.Sprite("sparkle");
        var colorEffect = effect.AddComponent<ColorEffect>();
        colorEffect.image = sparkle;
        painter.colorEffect = colorEffect;
        return menu;
    }

    private static void BuildToolBar(Transform parent, Painter painter, MainColoringScript shell, UndoRedoControl undo)
    {
        var bar = UiKit.Place("ToolBar", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, TopBarHeight), new Vector2(0.5f, 1f));
        var barImage = bar.AddComponent<Image>();
        barImage.Sprite = ColoringArt.Catalogue.Sprite("bar");
        barImage.Color = ColoringArt.Bar;

        var back = UiObject.CreateButton("Back", bar.Transform, new Vector2(-465f, 0f), new Vector2(110f, 110f));
        back.GetComponent<Image>()!.Sprite = ColoringArt.Catalogue.Sprite("back");
        back.OnClick.AddListener(shell.BackButton);

        // The order is a contract: the same index selects the Tool value in the button's name and
        // the entry in ColoringArt.ToolIcons. A setter in the wrong place would put one tool's
        // icon on another tool's button.
        Action[] choose = [painter.SetBucket, painter.SetSpray, painter.SetMarker, painter.SetBrush, painter.SetTexture, painter.SetEreaser];
        for (var t = 0; t < choose.Length; t++)
        {
            var x = ToolBarStart + t * ToolStep;
            var button = UiObject.CreateButton("Tool" + (Tool)t, bar.Transform, new Vector2(x, 0f), new Vector2(ToolButtonSize, ToolButtonSize));
            button.GetComponent<Image>()!.Sprite = ColoringArt.Catalogue.Sprite("button");
            UiKit.Picture("Icon", button.Transform, Vector2.Zero, new Vector2(96f, 96f), ColoringArt.Catalogue.Sprite(ColoringArt.ToolIcons[t]));
            // The array element is read now, while the listener is added, so no copy of the loop
            // variable is needed as it is for the lambdas elsewhere.
            button.OnClick.AddListener(choose[t]);
        }

        // The chosen tool: exactly one of the six icons shows, lifted over its button.
        var icons = new GameObject[ColoringArt.ToolIcons.Length];
        for (var t = 0; t < icons.Length; t++)
        {
            var x = ToolBarStart + t * ToolStep;
            // The marker is a thin strip below its tool. The button ends at -58, the strip runs
            // from -68 to -84, and the bar itself ends at -90.
            var marker = UiKit.Place(ColoringArt.ToolIcons[t], bar.Transform, UiKit.Centre, new Vector2(x, -76f), new Vector2(ToolButtonSize, 16f));
            var image = marker.AddComponent<Image>();
            image.Sprite = ColoringArt.Catalogue.Sprite("bar");
            image.Color = Color.FromHex("#FFC53D");
            // The whole set starts hidden; the painter gets the array and switches on the marker
            // of the chosen tool.
            marker.SetActive(false);
            icons[t] = marker;
        }
        painter.toolIcons = icons;

        var undoButton = UiObject.CreateButton("Undo", bar.Transform, new Vector2(465f, 0f), new Vector2(120f, 120f));
        undoButton.GetComponent<Image>()!.Sprite = ColoringArt.Catalogue.Sprite("undo");
        undoButton.OnClick.AddListener(() =>
        {
            shell._UndoRedoAudio();
            undo.Undo();
        });
        // The control needs the button itself as well, apart from the click bound above, so that
        // it can change the button's state.
        undo.undoButton = undoButton;
    }

    // Ten groups of ten swatches side by side in a strip that scrolls sideways; the tool shapes the groups.
    private static GameObject BuildPalette(Transform parent, Painter painter)
    {
        var panel = BottomPanel("BottomPanel", parent);
        var view = UiKit.Place("View", panel.Transform, UiKit.Centre, new Vector2(0f, 0f), new Vector2(1080f, BottomPanelHeight - 40f));
        view.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.01f);
        view.AddComponent<RectMask2D>();
        // Anchor and pivot are on the left edge, so position zero shows the first group and the
        // strip extends to the right, far beyond the view of 1080 units.
        var content = UiKit.Place("Content", view.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(5300f, BottomPanelHeight - 40f), new Vector2(0f, 0.5f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Rect();
        scroll.Viewport = view.Rect();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;

        var groups = new GridLayoutGroup[Painter.PaletteSize / 10];
        var swatches = new Image[Painter.PaletteSize];
        for (var g = 0; g < groups.Length; g++)
        {
            // The groups are created at the same spot on the left edge. Their spacing is not set
            // here; the painter receives them in swatchGroups and lays them out.
            var group = UiKit.Place("Group" + g, content.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(500f, 200f), new Vector2(0f, 0.5f));
            groups[g] = group.AddComponent<GridLayoutGroup>();
            groups[g].ChildAlignment = TextAnchor.MiddleCenter;
            for (var k = 0; k < 10; k++)
            {
                // Numbers the swatches across the groups: group 3, place 7 gives 37. The variable
                // belongs to one round of the loop, so the listener below keeps its own number.
                var id = g * 10 + k;
                var swatch = UiObject.CreateButton("Swatch" + id, group.Transform, Vector2.Zero, new Vector2(100f, 100f));
                var inner = UiObject.Create("Inner", swatch.Transform).AddComponent<Image>();
                inner.GameObject.Rect().AnchorMin = Vector2.Zero;
                inner.GameObject.Rect().AnchorMax = Vector2.One;
                var outline = UiObject.Create("Outline", swatch.Transform);
                // Reaches 8% past the swatch on each side, so the ring stays visible around it
                // when it is switched on.
                outline.Rect().AnchorMin = new Vector2(-0.08f, -0.08f);
                outline.Rect().AnchorMax = new Vector2(1.08f, 1.08f);
                outline.AddComponent<Image>().Sprite = ColoringArt.Catalogue.Sprite("outline");
                outline.SetActive(false);
                swatch.OnClick.AddListener(() => painter.SelectColor(id));
                // Stores the image of the button itself, not the one named "Inner", which is its
                // first child.
                swatches[id] = swatch.GetComponent<Image>()!;
            }
        }
        painter.swatchGroups = groups;
        painter.markers = swatches;
        painter.paletteContent = content.Rect();
        // Has to come after the ScrollRect was added to the view, because the paging code looks
        // that component up and relies on finding it.
        BuildPaging(panel.Transform, view);
        return panel;
    }

    /// <summary>
    /// Makes one button and one FillPattern per pattern under the same index, which is also the
    /// number passed to SelectTexture. Both arrays go to the painter and have to stay in step.
    /// </summary>
    private static GameObject BuildPatterns(Transform parent, Painter painter)
    {
        var panel = BottomPanel("TexBottomPanel", parent);
        var buttons = new GameObject[ColoringArt.PatternCount];
        var patterns = new FillPattern[ColoringArt.PatternCount];
        for (var i = 0; i < buttons.Length; i++)
        {
            var id = i;
            patterns[i] = new FillPattern(ColoringArt.Pattern(i));
            // Six columns, 160 apart and centred: column 0 lies at -400 and column 5 at 400.
            // Pattern 7 is in column 1 of the lower row, at (-240, -80). The two rows offer twelve
            // different places.
            var x = (i % 6 - 2.5f) * 160f;
            var y = i < 6 ? 80f : -80f;
            var button = UiObject.CreateButton("Pattern" + i, panel.Transform, new Vector2(x, y), new Vector2(130f, 130f));
            button.GetComponent<Image>()!.Sprite = ColoringArt.Catalogue.Sprite("patternButton" + i);
            var outline = UiObject.Create("Outline", button.Transform);
            outline.Rect().AnchorMin = new Vector2(-0.1f, -0.1f);
            outline.Rect().AnchorMax = new Vector2(1.1f, 1.1f);
            outline.AddComponent<Image>().Sprite = ColoringArt.Catalogue.Sprite("outline");
            outline.SetActive(false);
            button.OnClick.AddListener(() => painter.SelectTexture(id));
            buttons[i] = button.GameObject;
        }
        painter.patterns = patterns;
        painter.patternButtons = buttons;
        panel.SetActive(false);
        return panel;
    }

    // One page per swatch group, with a dot each and a marker on the current page's dot; a slider under the dots
    // shows the paint colour while it is dragged.
    private static void BuildPaging(Transform panel, GameObject view)
    {
        var snap = view.AddComponent<ScrollRectSnap>();
        snap.screens = PalettePages;
        var row = UiKit.Place("PageDots", panel, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(PalettePages * 44f, 36f), new Vector2(0.5f, 1f));
        snap.dots = new GameObject[PalettePages];
        // The dots are centred on the row, 44 units apart; with ten pages they run from -198 to
        // 198.
        for (var i = 0; i < PalettePages; i++)
            snap.dots[i] = UiKit.Picture("Dot" + i, row.Transform, new Vector2((i - (PalettePages - 1) * 0.5f) * 44f, 0f), new Vector2(30f, 30f), ColoringArt.Catalogue.Sprite("dot")).GameObject;
        // As a child of the first dot at offset zero it marks page 0 at the start.
        snap.activeDot = UiKit.Picture("ActiveDot", snap.dots[0].Transform, Vector2.Zero, new Vector2(34f, 34f), ColoringArt.Catalogue.Sprite("dotActive")).GameObject;

        var bar = UiKit.Place("ColorSlider", panel, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(700f, 24f), new Vector2(0.5f, 0f));
        var track = bar.AddComponent<Image>();
        track.Sprite = ColoringArt.Catalogue.Sprite("panel");
        track.Color = ColoringArt.Bar;
        var handle = UiKit.Picture("Handle", bar.Transform, Vector2.Zero, new Vector2(44f, 44f), ColoringArt.Catalogue.Sprite("dotActive"));
        var slider = bar.AddComponent<Slider>();
        slider.HandleRect = handle.RectTransform;
        var scroll = view.GetComponent<ScrollRect>()!;
        // The value is passed on unchanged as a normalized position, so the slider has to run from
        // 0 at the left end to 1 at the right. This listener works in one direction: scrolling the
        // strip does not move the slider here.
        slider.OnValueChanged.AddListener(v => scroll.HorizontalNormalizedPosition = v);
        // Hangs from the panel's top edge with its centre 150 units above it, so it covers 75 to
        // 225 over the panel and leaves the swatches free.
        var preview = UiKit.Place("ColorPreview", panel, new Vector2(0.5f, 1f), new Vector2(0f, 150f), new Vector2(150f, 150f), UiKit.Centre);
        preview.AddComponent<Image>().Sprite = ColoringArt.Catalogue.Sprite("roundFrame");
        var swatch = UiKit.Picture("Colour", preview.Transform, Vector2.Zero, new Vector2(110f, 110f), ColoringArt.Catalogue.Sprite("roundInner"));
        // Hidden until SliderScript, which receives it below, shows it.
        preview.SetActive(false);
        var script = bar.AddComponent<SliderScript>();
        script.preview = preview;
        script.sliderBoundColorPreviewDisplay = swatch;
    }

    /// <summary>
    /// Places a button by its distance from the top centre of the menu, so y is negative for a
    /// place on the screen. The Button is added by hand to an object from UiKit.Place, which
    /// accepts the anchor needed for this.
    /// </summary>
    private static void CanvasButton(Transform parent, string name, Vector2 position, string icon, Action press)
    {
        var go = UiKit.Place(name, parent, new Vector2(0.5f, 1f), position, new Vector2(120f, 120f), UiKit.Centre);
        go.AddComponent<Image>().Sprite = ColoringArt.Catalogue.Sprite("button");
        UiKit.Picture("Icon", go.Transform, Vector2.Zero, new Vector2(92f, 92f), ColoringArt.Catalogue.Sprite(icon)).RaycastTarget = false;
        go.AddComponent<Button>().OnClick.AddListener(() => press());
    }

    /// <summary>
    /// Anchor and pivot on the bottom edge keep the panel on the lower border of the screen. The
    /// palette and the pattern panel both come from here and so share size, place and look.
    /// </summary>
    private static GameObject BottomPanel(string name, Transform parent)
    {
        var panel = UiKit.Place(name, parent, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080f, BottomPanelHeight), new Vector2(0.5f, 0f));
        var image = panel.AddComponent<Image>();
        image.Sprite = ColoringArt.Catalogue.Sprite("bar");
        image.Color = ColoringArt.Paper;
        return panel;
    }
}
