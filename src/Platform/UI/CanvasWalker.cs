/*
 * Walks a canvas's transform tree from parent to children, resolving rectangles and running layout
 * groups on the way down. The mode decides what else is gathered: nothing, pointer targets, or
 * pointer targets and draw items. Inherited alpha, raycast blocking and clip travel in a State
 * passed by value, so a change made on one object reaches its descendants but not its siblings.
 * Results accumulate in two reused lists across calls to Walk, so BeginOutput must run once before
 * the first canvas of a gathering pass.
 */
using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// One depth-first pass over a root canvas: lays out rectangles and layout groups, and optionally gathers the
/// pointer targets and the draw items, carrying canvas-group alpha, raycast blocking and mask clips down the tree.
/// </summary>
internal sealed class CanvasWalker
{
    internal enum Mode
    {
        /// <summary>Right after a scene is built: every object, active or not; layout only.</summary>
        Build,

        /// <summary>Active objects; layout only.</summary>
        Layout,

        /// <summary>Active objects; layout and pointer targets.</summary>
        Hits,

        /// <summary>Active objects; layout, pointer targets and draw items.</summary>
        Draw,
    }

    /// <summary>
    /// Starts at alpha 1, blocking, with no clip. SortOrder is the walked canvas's and stays the
    /// same throughout its tree.
    /// </summary>
    private readonly struct State(float alpha, bool blocks, bool hasClip, Rect clip, int sortOrder)
    {
        public readonly float Alpha = alpha;
        public readonly bool Blocks = blocks;
        public readonly bool HasClip = hasClip;
        public readonly Rect Clip = clip;
        public readonly int SortOrder = sortOrder;
    }

    private readonly List<UiHitEntry> _hits = [];
    private readonly List<UiDrawItem> _draw = [];

    public IReadOnlyList<UiHitEntry> Hits => _hits;

    public IReadOnlyList<UiDrawItem> DrawItems => _draw;

    /// <summary>
    /// With draw false, the draw items of the last draw pass stay readable while the hits are
    /// rebuilt.
    /// </summary>
    public void BeginOutput(bool draw)
    {
        _hits.Clear();
        if (draw) _draw.Clear();
    }

    public void Walk(Canvas canvas, Mode mode)
    {
        var go = canvas.GameObject;
        if (mode != Mode.Build && (!go.ActiveInHierarchy || !canvas.Enabled)) return;
        var rt = canvas.RectTransform;
        rt.Resolve();
        Visit(rt, new State(1f, true, false, default, canvas.SortOrder), mode);
    }

    private void Visit(Transform t, State state, Mode mode)
    {
        var go = t.GameObject;
        if (t.IsDestroyed) return;
        if (mode != Mode.Build && !go.ActiveInHierarchy) return;
        if (t is RectTransform rt) rt.ResolveLocal();

        var alpha = state.Alpha;
        var blocks = state.Blocks;
        var hasClip = state.HasClip;
        var clip = state.Clip;
        Mask? mask = null;
        // Finishes before any graphic is gathered, so a group or mask affects graphics on its own
        // object whatever the component order.
        foreach (var c in go.ComponentList)
        {
            switch (c)
            {
                case CanvasGroup { Enabled: true, IsDestroyed: false } g:
                    // Groups of 0.5 inside 0.5 give 0.25, but 0.5 if the inner one ignores its
                    // parents. Blocking, once off, stays off below unless such a group resets it.
                    if (g.IgnoreParentGroups) { alpha = g.Alpha; blocks = g.BlocksRaycasts; }
                    else { alpha *= g.Alpha; blocks &= g.BlocksRaycasts; }
                    break;
                case Mask { Enabled: true, IsDestroyed: false } m:
                    mask = m;
                    break;
                case LayoutGroup { Enabled: true, IsDestroyed: false } layout:
                    layout.LayoutNow();
                    break;
            }
        }

        if (mode is Mode.Hits or Mode.Draw)
        {
            foreach (var c in go.ComponentList)
            {
                if (c is not Graphic { Enabled: true, IsDestroyed: false } g) continue;
                if (blocks && g.RaycastTarget) _hits.Add(new UiHitEntry(g, state.SortOrder, hasClip, clip));
                // A mask that hides its graphic only stops the drawing; the hit entry above is
                // still added.
                if (mode == Mode.Draw && !(mask is not null && !mask.ShowMaskGraphic)) Emit(g, alpha, hasClip, clip, state.SortOrder);
            }
        }

        // Comes after the object's own graphics, so a mask clips its descendants while its own
        // graphic keeps only the inherited clip.
        if (mask is not null && t is RectTransform maskRect)
        {
            var r = maskRect.WorldRect;
            clip = hasClip ? Intersect(clip, r) : r;
            hasClip = true;
        }

        var next = new State(alpha, blocks, hasClip, clip, state.SortOrder);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], next, mode);
    }

    private void Emit(Graphic g, float alpha, bool hasClip, Rect clip, int sortOrder)
    {
        if (g.Transform is not RectTransform rt) return;
        var color = g.Color * g.TintColor;
        color = color.WithAlpha(color.a * alpha);
        // Fully transparent graphics yield no draw item, yet can remain pointer targets.
        if (color.a <= 0f) return;
        var rect = rt.Rect;
        if (g is Image image) rect = image.DrawRect(rect, rt.Pivot);
        var m = rt.LocalToWorld;
        var item = new UiDrawItem
        {
            Source = g,
            SortOrder = sortOrder,
            BottomLeft = Vector2.Transform(new Vector2(rect.xMin, rect.yMin), m),
            TopLeft = Vector2.Transform(new Vector2(rect.xMin, rect.yMax), m),
            TopRight = Vector2.Transform(new Vector2(rect.xMax, rect.yMax), m),
            BottomRight = Vector2.Transform(new Vector2(rect.xMax, rect.yMin), m),
            Color = color,
            HasClip = hasClip,
            Clip = clip,
            Uv = new Rect(0, 0, 1, 1),
            Scale = rt.LossyScale.Y,
        };
        g.FillDrawItem(ref item);
        // Set after FillDrawItem, so this value is the one kept for text.
        if (g is Text text) item.FontSize = text.DrawnFontSize * item.Scale;
        _draw.Add(item);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        // Keeps the maximum from falling below the minimum: spans 0..10 and 20..30 give 20..20, an
        // empty clip rather than a negative width.
        var xMax = MathF.Max(xMin, MathF.Min(a.xMax, b.xMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }
}
