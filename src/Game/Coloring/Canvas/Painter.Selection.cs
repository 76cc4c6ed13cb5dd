/*
 * Keeps the player's current tool, paint colour and fill pattern, and makes the interface show
 * them. The Set methods go through SelectTool, which stores the tool, switches icons and sounds
 * and, for the four palette tools, reshapes the swatches and places the sparkle from a ToolLook.
 * SelectColor and SelectTexture change the choice within the open panel, moving the outline from
 * the last used entry to the new one. The paint colour itself lives in
 * MainColoringScript.colorToUse, which must be set before PlaceEffect reads it.
 */
using System.Numerics;
using Vorna.Game.Coloring.Art;
using Vorna.Game.Coloring.Raster;
using Vorna.Game.Coloring.Shell;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Canvas;

// The player's choices: the tool (with its icon, panel, swatch shapes, click and stroke sound), the paint colour
// from a palette of 100 random colours, and the fill pattern.
public sealed partial class Painter
{
    public const int PaletteSize = 100;
    /// <summary>
    /// ShapeSwatches derives columns and group widths from this, so it has to equal the number of
    /// swatches placed in each group.
    /// </summary>
    private const int SwatchesPerGroup = 10;
    private static readonly Vector3 ChosenSwatchScale = new(1.1f, 1.1f, 1f);
    /// <summary>
    /// Moves the sparkle far from its swatch for marker and brush, instead of disabling it.
    /// PlaceEffect uses X and Y only.
    /// </summary>
    private static readonly Vector3 HiddenEffect = new(2000f, 2000f, -2000f);

    /// <summary>
    /// What a palette tool changes on screen: the sparkle's place, turn and radius, then the swatch
    /// grid, and last the sprites with the inner image's margins within its frame.
    /// </summary>
    private sealed record ToolLook(Vector3 EffectPosition, Vector3 EffectEuler, float Radius, Vector2 Spacing, int Rows, Vector2 Cell,
        string Frame, string Inner, Vector2 OffsetMax, Vector2 OffsetMin);

    // The swatch shapes and colour-effect placement of the four palette tools.
    private static readonly ToolLook BucketLook = new(new(0, 40.8f, -750), Vector3.Zero, 0.3f, Vector2.Zero, 2, new(100, 100), "roundFrame", "roundInner", new(5, -6.3f), new(-3, 25.7f));
    /// <summary>
    /// Spacing widens a group: five columns of 100 with four gaps of 5 make 520, against 500 for
    /// the bucket.
    /// </summary>
    private static readonly ToolLook SprayLook = new(new(5, 40.8f, -750), new(0, 45, 0), 0.05f, new(5, 5), 2, new(100, 100), "capFrame", "capInner", new(0, -6), Vector2.Zero);
    private static readonly ToolLook MarkerLook = new(HiddenEffect, Vector3.Zero, 0.3f, Vector2.Zero, 1, new(50, 180), "stickFrame", "stickInner", Vector2.Zero, Vector2.Zero);
    /// <summary>
    /// The lower margin of 112.85 in a 180-high cell confines the colour to the bristle end at the
    /// top.
    /// </summary>
    private static readonly ToolLook BrushLook = new(HiddenEffect, Vector3.Zero, 0.3f, Vector2.Zero, 1, new(50, 180), "brushFrame", "brushInner", new(-5.5f, 3.549999f), new(0, 112.85f));

    public Color[] palleteColors = new Color[PaletteSize];
    /// <summary>
    /// Indexed by palette entry. Child 0 has to be the inner image that carries the colour, and a
    /// child named Outline marks the choice. There may be fewer swatches than colours, hence the
    /// length checks.
    /// </summary>
    public Image[] markers = [];
    public GridLayoutGroup[] swatchGroups = [];
    public RectTransform? paletteContent;
    public int lastUsedColor;
    public FillPattern[] patterns = [];
    public GameObject[] patternButtons = [];
    public FillPattern? fillPattern;
    public int lastUsedPattern;
    public ColorEffect? colorEffect;
    /// <summary>
    /// At an orthographic size of 7 the scale becomes 1; zooming changes it in proportion.
    /// </summary>
    public float colorEffectScaleFactor = 1f / 7f;
    /// <summary>
    /// Indexed by the numeric value of Tool.
    /// </summary>
    public GameObject[] toolIcons = [];
    public GameObject? bottomPanel;
    public GameObject? texBottomPanel;

    /// <summary>Draws the palette: 100 colours with hue, saturation and value each uniform in 0..1, shown on the swatches.</summary>
    public void MakePalette()
    {
        var random = Engine.Random;
        for (var i = 0; i < PaletteSize; i++)
        {
            palleteColors[i] = FromHsv(random.NextSingle(), random.NextSingle(), random.NextSingle());
            // The colour is stored even where no swatch or inner image exists to show it. The
            // current paint colour stays as it was until SelectColor runs.
            if (i < markers.Length && Inner(i) is { } inner) inner.Color = palleteColors[i];
        }
    }

    public void SetBucket() => SelectTool(Tool.Bucket, ColoringSounds.BucketClick, ColoringSounds.Paint, BucketLook, palette: true);

    public void SetSpray() => SelectTool(Tool.Spray, ColoringSounds.SprayClick, ColoringSounds.SprayPaint, SprayLook, palette: true);

    public void SetMarker() => SelectTool(Tool.Marker, ColoringSounds.MarkerClick, ColoringSounds.MarkerPainting, MarkerLook, palette: true);

    public void SetBrush() => SelectTool(Tool.Brush, ColoringSounds.Click, ColoringSounds.BrushPaint, BrushLook, palette: true);

    public void SetTexture()
    {
        // Without a look SelectTool returns before touching the panels, so they are switched here.
        SelectTool(Tool.Texture, ColoringSounds.Click, ColoringSounds.Paint, null, palette: false);
        shell._ClickAudio();
        bottomPanel?.SetActive(false);
        texBottomPanel?.SetActive(true);
        // The pattern tool starts from the first pattern, and its button takes the outline with it.
        if (patterns.Length > 0) SelectPatternQuietly(0);
    }

    public void SetEreaser()
    {
        // The eraser needs neither colour nor pattern, so both panels are hidden.
        SelectTool(Tool.Ereaser, ColoringSounds.Click, ColoringSounds.Paint, null, palette: false);
        bottomPanel?.SetActive(false);
        texBottomPanel?.SetActive(false);
    }

    /// <summary>Makes palette entry id the paint colour and outlines its swatch.</summary>
    public void SelectColor(int id)
    {
        // The cast turns a negative id into a huge number, so one comparison rejects both ends.
        if ((uint)id >= PaletteSize) throw new ArgumentOutOfRangeException(nameof(id), id, $"Swatch {id} is outside the palette of {PaletteSize}.");
        shell._ClickAudio();
        // The old swatch is reset before the new one is marked; in the other order, choosing the
        // same colour again would leave it without an outline.
        if (lastUsedColor < markers.Length)
        {
            Outline(markers[lastUsedColor].GameObject, false);
            markers[lastUsedColor].Transform.LocalScale = Vector3.One;
        }
        MainColoringScript.colorToUse = palleteColors[id];
        if (id < markers.Length)
        {
            Outline(markers[id].GameObject, true);
            markers[id].Transform.LocalScale = ChosenSwatchScale;
        }
        lastUsedColor = id;
        // The pattern groups as (Spray or Bucket) and the other two conditions. Marker and brush
        // keep the sparkle parked, so it is not moved to the new swatch.
        if (tool is Tool.Spray or Tool.Bucket && colorEffect is not null && id < markers.Length)
        {
            colorEffect.Transform.SetParent(markers[id].Transform, false);
            PlaceEffect(tool == Tool.Spray ? SprayLook : BucketLook);
        }
    }

    /// <summary>Makes pattern id the fill pattern and moves the outline to its button.</summary>
    public void SelectTexture(int id)
    {
        // With no patterns loaded, any id is rejected.
        if ((uint)id >= (uint)patterns.Length) throw new ArgumentOutOfRangeException(nameof(id), id, $"Pattern {id} does not exist: there are {patterns.Length}.");
        SelectPatternQuietly(id);
        shell._ClickAudio();
    }

    /// <summary>
    /// Does not check the range, so callers must pass a valid index. It makes no click, which lets
    /// SetTexture preselect a pattern.
    /// </summary>
    private void SelectPatternQuietly(int id)
    {
        if (lastUsedPattern < patternButtons.Length) Outline(patternButtons[lastUsedPattern], false);
        fillPattern = patterns[id];
        if (id < patternButtons.Length) Outline(patternButtons[id], true);
        lastUsedPattern = id;
    }

    private void SelectTool(Tool chosen, string click, string strokeSound, ToolLook? look, bool palette)
    {
        tool = chosen;
        for (var i = 0; i < toolIcons.Length; i++) toolIcons[i].SetActive(i == (int)chosen);
        audioToUseForPaint = GameSounds.Catalogue.Clip(strokeSound);
        shell.effectsAudioSource.PlayOneShot(GameSounds.Catalogue.Clip(click));
        // Texture and eraser stop here, leaving swatches and sparkle unchanged.
        if (!palette || look is null) return;
        bottomPanel?.SetActive(true);
        texBottomPanel?.SetActive(false);
        ShapeSwatches(look);
        PlaceEffect(look);
    }

    private void PlaceEffect(ToolLook look)
    {
        if (colorEffect is null) return;
        var rt = colorEffect.GameObject.GetComponent<RectTransform>();
        if (rt is not null) rt.AnchoredPosition = new Vector2(look.EffectPosition.X, look.EffectPosition.Y);
        colorEffect.Transform.LocalRotation = VectorMath.Euler(look.EffectEuler);
        colorEffect.radius = look.Radius;
        // Without a main camera the opening zoom stands in. ScaleColorEffect applies the same
        // product when the zoom changes, so keep the two formulas alike.
        colorEffect.scale = colorEffectScaleFactor * (Camera.MainOf(Engine)?.OrthographicSize ?? OpenOrthographicSize);
        colorEffect.startColor = MainColoringScript.colorToUse;
    }

    private void ScaleColorEffect(float size)
    {
        if (colorEffect is not null) colorEffect.scale = colorEffectScaleFactor * size;
    }

    private void ShapeSwatches(ToolLook look)
    {
        var frame = ColoringArt.Catalogue.Sprite(look.Frame);
        var inner = ColoringArt.Catalogue.Sprite(look.Inner);
        var groupWidth = 0f;
        foreach (var group in swatchGroups)
        {
            group.Spacing = look.Spacing;
            group.Constraint = GridConstraint.FixedRowCount;
            group.ConstraintCount = look.Rows;
            group.CellSize = look.Cell;
            // Division rounded up: 10 swatches in 2 rows give 11 / 2 = 5 columns, in 1 row 10.
            var columns = (SwatchesPerGroup + look.Rows - 1) / look.Rows;
            groupWidth = columns * look.Cell.X + (columns - 1) * look.Spacing.X;
            group.RectTransform.SizeDelta = new Vector2(groupWidth, look.Rows * look.Cell.Y + (look.Rows - 1) * look.Spacing.Y);
        }
        const float GroupGap = 30f;
        // Groups stand side by side with a gap of 30 before each. They share one look, so the last
        // computed width fits them all: with the spray's 520, the second group starts at 580.
        for (var g = 0; g < swatchGroups.Length; g++)
            swatchGroups[g].RectTransform.AnchoredPosition = new Vector2(GroupGap + g * (groupWidth + GroupGap), 0f);
        // Counts a gap at both ends, so ten spray groups need 30 + 10 * 550 = 5530.
        if (paletteContent is not null) paletteContent.SizeDelta = new Vector2(GroupGap + swatchGroups.Length * (groupWidth + GroupGap), paletteContent.SizeDelta.Y);
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i].Sprite = frame;
            if (Inner(i) is not { } child) continue;
            child.Sprite = inner;
            var rt = child.GameObject.Rect();
            // The anchors stretch the inner image over its frame, and the offsets then act as
            // margins. For the bucket, a 100 by 100 cell yields 108 by 68.
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.OffsetMax = look.OffsetMax;
            rt.OffsetMin = look.OffsetMin;
        }
        // Positions the cells only after spacing, cell size and group size are final.
        foreach (var group in swatchGroups) group.LayoutNow();
    }

    /// <summary>
    /// The index must be below markers.Length; both callers ensure this. A swatch without children
    /// gives null.
    /// </summary>
    private Image? Inner(int swatch) => markers[swatch].Transform.ChildCount > 0 ? markers[swatch].Transform.GetChild(0).GameObject.GetComponent<Image>() : null;

    private static void Outline(GameObject owner, bool on)
    {
        if (owner.Transform.Find("Outline") is { } outline) outline.GameObject.SetActive(on);
    }

    private static Color FromHsv(float h, float s, float v)
    {
        // Picks one of six hue sectors; the modulo sends a hue of exactly 1 back to sector 0.
        var i = (int)MathF.Floor(h * 6f) % 6;
        var f = h * 6f - MathF.Floor(h * 6f);
        // The lowest, falling and rising channel levels. Hue 0.25 with full saturation and value
        // gives sector 1 and f 0.5, so q is 0.5 and the result (0.5, 1, 0). Zero saturation makes
        // the three equal v, a grey.
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
