using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Canvas;

/// <summary>
/// A horizontal scroll view that pages: a swipe or a page button moves to the next or previous page and snaps to it,
/// wrapping around at both ends, and a marker sits on the current page's dot. The palette's paging.
/// </summary>
/// <remarks>
/// The start page and the wrap positions are this class's constants (see <see cref="ScrollRectSnapTex"/> for the
/// other set). The view snaps to its start page at speed 100 when the scene starts, then at the step speed.
/// </remarks>
public class ScrollRectSnap : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private const float StartSnapSpeed = 100f;
    private const float SwipeThreshold = 0.5f;

    public int screens = 1;
    public float[] points = [];
    public float stepSize;
    public ScrollRect scroll = null!;
    public float snapSpeed;
    public bool LerpH;
    public float targetH;
    public int dragStartNearest;
    public GameObject? activeDot;
    public GameObject[] dots = [];
    public Vector2 startPos;
    public Vector2 endPos;
    private PageSnap _pages = new(1);

    /// <summary>The page shown when the scene starts.</summary>
    protected virtual int StartPage => 3;

    /// <summary>The snap speed after a page step, in normalized units per second.</summary>
    protected virtual float StepSpeed => 0.5f;

    /// <summary>The content's x when stepping back from page 0.</summary>
    protected virtual float BackWrapX => -3600f;

    /// <summary>The content's x when stepping on from the last page.</summary>
    protected virtual float ForwardWrapX => 4000f;

    protected override void Start()
    {
        scroll = GameObject.GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a scroll view on its object.");
        scroll.Inertia = true;
        _pages = new PageSnap(screens);
        points = _pages.Points;
        stepSize = _pages.StepSize;
        dragStartNearest = PageSnap.FindNearest(scroll.HorizontalNormalizedPosition, points);
        snapSpeed = StartSnapSpeed;
        SnapTo(Math.Min(StartPage, screens - 1));
    }

    protected override void Update()
    {
        if (!LerpH) return;
        var now = scroll.HorizontalNormalizedPosition;
        var step = snapSpeed * Time.DeltaTime;
        var next = Math.Abs(targetH - now) <= step ? targetH : now + MathF.Sign(targetH - now) * step;
        scroll.HorizontalNormalizedPosition = next;
        if (Mathf.Approximately(next, targetH)) LerpH = false;
    }

    /// <summary>The next page (wrapping to the first).</summary>
    public void MoveToNext() => Step(1);

    /// <summary>The previous page (wrapping to the last).</summary>
    public void MoveToPrevious() => Step(-1);

    /// <summary>Snaps to the page nearest the view.</summary>
    public void SnapBackToSame() => SnapTo(PageSnap.FindNearest(scroll.HorizontalNormalizedPosition, points));

    /// <summary>The index of the nearest element; on a tie the lower.</summary>
    public static int FindNearest(float f, float[] array) => PageSnap.FindNearest(f, array);

    public void OnBeginDrag(PointerEventData eventData) => startPos = World(eventData.Position);

    public void OnEndDrag(PointerEventData eventData)
    {
        endPos = World(eventData.Position);
        if (Vector2.Distance(startPos, endPos) <= SwipeThreshold) SnapBackToSame();
        else if (startPos.X > endPos.X) MoveToNext();
        else if (startPos.X < endPos.X) MoveToPrevious();
        startPos = endPos = Vector2.Zero;
    }

    private void Step(int direction)
    {
        var (nearest, target, wrapped) = _pages.Step(scroll.HorizontalNormalizedPosition, direction);
        dragStartNearest = nearest;
        snapSpeed = StepSpeed;
        if (wrapped != 0 && scroll.Content is { } content)
        {
            content.AnchoredPosition = new Vector2(wrapped < 0 ? BackWrapX : ForwardWrapX, content.AnchoredPosition.Y);
        }
        SnapTo(target);
    }

    private void SnapTo(int page)
    {
        targetH = points[page];
        if (activeDot is not null && page < dots.Length)
        {
            activeDot.Transform.SetParent(dots[page].Transform, false);
            activeDot.Transform.LocalPosition = Vector3.Zero;
        }
        LerpH = true;
    }

    private Vector2 World(Vector2 screen)
    {
        var cam = Camera.MainOf(Engine);
        if (cam is null) return screen;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }
}
