using System.Collections;
using System.Numerics;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// The paged carousel of the cross-promotion scene, on its scroll view: pages by swipe or by buttons, snaps to the
/// nearest page and wraps around at both ends.
/// </summary>
/// <remarks>
/// Pages: the content's children, six of them; pages 1 to 4 are the promotions, page 0 repeats page 4 and page 5
/// repeats page 1, so the carousel slides past an end and then jumps to the page it repeats (0.26 s after a button or
/// a fast swipe, 0.05 s + 0.15 s after a slow drag, the latter only while the page dots are shown). A snap moves the
/// content by <see cref="decelerationRate"/> × the scaled frame time of the remaining way each frame; swipe timing uses
/// the unscaled clock. Indices are clamped into the page range. Mended on purpose: the carousel belongs to its scene
/// and goes with it, where it used to keep itself across loads and linger after the scene had closed; and the jump
/// of a wrap ends the snap still running, which used to slide the content back to the repeated page.
/// </remarks>
public sealed class ScrollSnapRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float WrapDelay = 0.26f;
    private const float SlowWrapCheck = 0.05f;
    private const float SlowWrapJump = 0.15f;
    private const float SnapDoneSquared = 0.25f;

    /// <summary>The live carousel that woke first.</summary>
    public static ScrollSnapRect? Instance;

    /// <summary>The page the carousel opens on (1 at waking).</summary>
    public static int startingPage = 1;

    /// <summary>Set to 1 at waking; nothing else uses it.</summary>
    public static int randomStartPos = 1;

    /// <summary>A swipe faster than this (seconds) may flip one page.</summary>
    public float fastSwipeThresholdTime = 0.3f;

    /// <summary>A fast swipe must move further than this.</summary>
    public int fastSwipeThresholdDistance = 100;

    /// <summary>Speed of the snap, per second.</summary>
    public float decelerationRate = 10f;

    /// <summary>Optional page buttons.</summary>
    public GameObject? prevButton, nextButton;

    /// <summary>Page-dot pictures.</summary>
    public Sprite? unselectedPage, selectedPage;

    /// <summary>Parent of the page dots, one child per page.</summary>
    public Transform? pageSelectionIcons;

    private int _fastSwipeThresholdMaxLimit;
    private ScrollRect? _scrollRectComponent;
    private RectTransform? _scrollRectRect;
    private RectTransform? _container;
    private bool _horizontal;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    private readonly List<Vector2> _pagePositions = [];
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    private bool _showPageSelection;
    private int _previousPageSelectionIndex;
    private readonly List<Image> _pageSelectionImages = [];

    /// <summary>The page the carousel is on or snapping to.</summary>
    public int CurrentPage => _currentPage;

    /// <summary>True while a snap runs.</summary>
    public bool IsSnapping => _lerp;

    /// <summary>Whether the page dots are used.</summary>
    public bool ShowsPageSelection => _showPageSelection;

    /// <summary>The content's position, for the page maths.</summary>
    public Vector2 ContentPosition => _container?.AnchoredPosition ?? Vector2.Zero;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance.Alive() is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        randomStartPos = 1;
        startingPage = 1;
        _scrollRectComponent = GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"ScrollSnapRect on '{GameObject.Name}' needs a ScrollRect.");
        _scrollRectRect = GameObject.Rect();
        _container = _scrollRectComponent.Content ?? throw new InvalidOperationException($"ScrollSnapRect on '{GameObject.Name}' needs the scroll view's content.");
        _pageCount = _container.Transform.ChildCount;
        _horizontal = !(_scrollRectComponent.Vertical && !_scrollRectComponent.Horizontal);
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);
        nextButton.Alive()?.GetComponent<Button>()?.OnClick.AddListener(NextScreen);
        prevButton.Alive()?.GetComponent<Button>()?.OnClick.AddListener(PreviousScreen);
        LerpToPage(SwitchingRoom.InterStitialnumber);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_lerp || _container is null) return;
        var t = MathF.Min(decelerationRate * Time.DeltaTime, 1f);
        var position = _container.AnchoredPosition;
        position += (_lerpTo - position) * t;
        if (Vector2.DistanceSquared(position, _lerpTo) < SnapDoneSquared)
        {
            position = _lerpTo;
            _lerp = false;
            if (_scrollRectComponent is not null) _scrollRectComponent.Velocity = Vector2.Zero;
        }
        _container.AnchoredPosition = position;
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>One page forward; from page 4 it slides to page 5 and then jumps to page 1.</summary>
    public void NextScreen()
    {
        AudioUiManager.instance.Alive()?.SwipeFunc();
        if (_currentPage <= 3)
        {
            LerpToPage(_currentPage + 1);
        }
        else if (_currentPage == 4)
        {
            LerpToPage(5);
            StartCoroutine(nameof(prebaciPoz));
        }
    }

    /// <summary>One page back; from page 1 it slides to page 0 and then jumps to page 4.</summary>
    public void PreviousScreen()
    {
        AudioUiManager.instance.Alive()?.SwipeFunc();
        if (_currentPage >= 2)
        {
            LerpToPage(_currentPage - 1);
        }
        else if (_currentPage == 1)
        {
            LerpToPage(0);
            StartCoroutine(nameof(prebaciPoz2));
        }
    }

    /// <summary>Slides to a page (for the scene's buttons).</summary>
    public void PozStr(int page) => LerpToPage(page);

    /// <summary>Slides to a page (for the scene's buttons).</summary>
    public void PozStr1(int page) => LerpToPage(page);

    /// <summary>Slides to a page (for the scene's buttons).</summary>
    public void PozStr2(int page) => LerpToPage(page);

    /// <summary>Slides to a page (for the scene's buttons).</summary>
    public void PozStr3(int page) => LerpToPage(page);

    /// <summary>Slides to a page (for the scene's buttons).</summary>
    public void PozStr4(int page) => LerpToPage(page);

    /// <summary>Slides to a page (for the scene's buttons).</summary>
    public void PozStr5(int page) => LerpToPage(page);

    /// <summary>Loads the home scene at once.</summary>
    public void LoadMain() => Engine.Scenes.LoadScene(HomeScene.Name);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        _lerp = false;
        _dragging = false;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.UnscaledTime;
            _startPosition = ContentPosition;
        }
        else if (_showPageSelection)
        {
            SetPageSelection(GetNearestPage());
        }
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        var position = ContentPosition;
        var d = _horizontal ? _startPosition.X - position.X : position.Y - _startPosition.Y;
        var fast = Time.UnscaledTime - _timeStamp < fastSwipeThresholdTime
            && MathF.Abs(d) > fastSwipeThresholdDistance
            && MathF.Abs(d) < _fastSwipeThresholdMaxLimit;
        if (fast)
        {
            if (d > 0) NextScreen();
            else PreviousScreen();
        }
        else
        {
            LerpToPage(GetNearestPage());
            StartCoroutine(nameof(checkPos));
        }
        _dragging = false;
    }

    /// <summary>The forward wrap: the dot of page 1 at once, the jump to page 1 0.26 s later.</summary>
    public IEnumerator prebaciPoz()
    {
        if (_showPageSelection) SetPageSelection(1);
        yield return new WaitForSeconds(WrapDelay);
        SetPage(1);
    }

    /// <summary>The backward wrap: the dot of page 4 at once, the jump to page 4 0.26 s later.</summary>
    public IEnumerator prebaciPoz2()
    {
        if (_showPageSelection) SetPageSelection(4);
        yield return new WaitForSeconds(WrapDelay);
        SetPage(4);
    }

    /// <summary>The wrap after a slow drag onto a repeated page (only while the dots are shown).</summary>
    public IEnumerator checkPos()
    {
        yield return new WaitForSeconds(SlowWrapCheck);
        if (_currentPage == 5 && _showPageSelection)
        {
            SetPageSelection(1);
            yield return new WaitForSeconds(SlowWrapJump);
            SetPage(1);
        }
        else if (_currentPage == 0 && _showPageSelection)
        {
            SetPageSelection(4);
            yield return new WaitForSeconds(SlowWrapJump);
            SetPage(4);
        }
    }

    // Page i sits one view-width (or height) after page i - 1, the row centred on the content; all in whole units.
    private void SetPagePositions()
    {
        if (_container is null || _scrollRectRect is null) return;
        var rect = _scrollRectRect.Rect;
        var step = (int)(_horizontal ? rect.width : rect.height);
        _fastSwipeThresholdMaxLimit = step;
        var total = _pageCount * step;
        _container.SizeDelta = _horizontal ? new Vector2(total, 0f) : new Vector2(0f, total);
        _container.AnchoredPosition = _horizontal ? new Vector2(total / 2, 0f) : new Vector2(0f, total / 2);
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var page = (RectTransform)_container.Transform.GetChild(i);
            page.AnchoredPosition = _horizontal
                ? new Vector2(i * step + step / 2 - total / 2, 0f)
                : new Vector2(0f, total / 2 - step / 2 - i * step);
            _pagePositions.Add(-page.AnchoredPosition);
        }
    }

    private int Clamp(int page) => Math.Clamp(page, 0, Math.Max(0, _pageCount - 1));

    // A jump ends a snap still running, which would otherwise carry the content back to the page it was heading for.
    private void SetPage(int page)
    {
        page = Clamp(page);
        _lerp = false;
        if (_container is not null && page < _pagePositions.Count) _container.AnchoredPosition = _pagePositions[page];
        _currentPage = page;
    }

    private void LerpToPage(int page)
    {
        page = Clamp(page);
        if (page < _pagePositions.Count) _lerpTo = _pagePositions[page];
        _lerp = true;
        _currentPage = page;
    }

    private int GetNearestPage()
    {
        if (_pagePositions.Count == 0) return _currentPage;
        var position = ContentPosition;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var distance = Vector2.DistanceSquared(position, _pagePositions[i]);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest;
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null && pageSelectionIcons is not null
            && pageSelectionIcons.ChildCount == _pageCount;
        if (!_showPageSelection) return;
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        for (var i = 0; i < pageSelectionIcons!.ChildCount; i++)
            _pageSelectionImages.Add(pageSelectionIcons.GetChild(i).GameObject.GetComponent<Image>()
                ?? throw new InvalidOperationException($"Page dot {i} of '{GameObject.Name}' has no image."));
    }

    private void SetPageSelection(int page)
    {
        if (!_showPageSelection || page == _previousPageSelectionIndex) return;
        if (_previousPageSelectionIndex >= 0)
        {
            var previous = _pageSelectionImages[_previousPageSelectionIndex];
            previous.Sprite = unselectedPage;
            previous.SetNativeSize();
        }
        var dot = _pageSelectionImages[page];
        dot.Sprite = selectedPage;
        dot.SetNativeSize();
        _previousPageSelectionIndex = page;
        // The repeated pages light the dot of the page they repeat.
        if (_currentPage == 5) SetPageSelection(1);
        if (_currentPage == 0) SetPageSelection(4);
    }

    /// <summary>The page dot that is lit, or -1.</summary>
    public int SelectedDot => _showPageSelection ? _previousPageSelectionIndex : -1;

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        startingPage = 1;
        randomStartPos = 1;
    }
}
