using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// A scroll view: drags move its content inside the viewport, with inertia and edges that clamp or spring back.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>The viewport is <see cref="Viewport"/> or the scroll view's own rectangle; the content's rectangle is moved
/// through its anchored position, only along the enabled axes.</item>
/// <item>Drags reach the scroll view when they start on it or on a child without a drag handler of its own (a
/// button child then gets no click). The content follows the pointer from where the drag began (after the
/// event system's threshold); past an edge an elastic view resists, a clamped one stops.</item>
/// <item>Each late update (unscaled time): outside a drag, an elastic view springs back over
/// <see cref="Elasticity"/> seconds, inertia carries <see cref="Velocity"/> on, multiplied by
/// <see cref="DecelerationRate"/> each second and stopped below 1 unit per second; during a drag the velocity tracks
/// the content's movement. <see cref="OnValueChanged"/> runs with the normalised position whenever the content or the
/// bounds moved.</item>
/// <item>The normalised position is 0 at the left (bottom) end and 1 at the right (top) end; setting it moves the
/// content at once and stops the motion on that axis.</item>
/// </list>
/// </remarks>
public partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Scrollbar? _hBar;
    private Scrollbar? _vBar;
    private readonly Action<float> _onHBar;
    private readonly Action<float> _onVBar;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;

    /// <summary>Makes a scroll view with no content.</summary>
    public ScrollRect()
    {
        OnValueChanged = new UiEvent<Vector2>(this);
        _onHBar = v => SetNormalized(0, v);
        _onVBar = v => SetNormalized(1, v);
    }

    /// <summary>Runs with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; }

    /// <summary>The rectangle that moves.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves horizontally.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves vertically.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How the content may move past its edges.</summary>
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic view takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity left after one second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True while a drag is under way.</summary>
    public bool IsDragging => _dragging;

    /// <summary>A scroll bar kept in step with the horizontal position.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _hBar;
        set => Bind(ref _hBar, value, _onHBar);
    }

    /// <summary>A scroll bar kept in step with the vertical position.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _vBar;
        set => Bind(ref _vBar, value, _onVBar);
    }

    /// <summary>The visible area's rectangle.</summary>
    public RectTransform ViewRect => Viewport ?? Transform as RectTransform
        ?? throw new InvalidOperationException($"ScrollRect on '{Name}' needs a RectTransform.");

    /// <summary>Stops the inertia.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <inheritdoc />
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// <inheritdoc />
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        _pointerStart = ViewLocal(eventData.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null) return;
        UpdateBounds();
        var position = _contentStart + ViewLocal(eventData.Position) - _pointerStart;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc />
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left) _dragging = false;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (Content is null) return;
        UpdateBounds();
        UpdatePrevData();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content is null) return;
        UpdateBounds();
        var dt = Engine.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0f)
        {
            var position = content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = RectTransform.Axis(position, axis);
                var v = RectTransform.Axis(velocity, axis);
                var o = RectTransform.Axis(offset, axis);
                if (MovementType == ScrollMovementType.Elastic && o != 0f)
                {
                    p = Mathf.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                position = RectTransform.WithAxis(position, axis, p);
                velocity = RectTransform.WithAxis(velocity, axis, v);
            }
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            var fresh = (content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, Mathf.Clamp01(dt * 10f));
        }
        if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            UpdatePrevData();
        }
    }

    private Vector2 ViewLocal(Vector2 screen)
    {
        var p = ViewRect.InverseTransformPoint(screen.ToVector3());
        return new Vector2(p.X, p.Y);
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    private void UpdatePrevData()
    {
        _prevPosition = Content?.AnchoredPosition ?? Vector2.Zero;
        _prevViewBounds = _viewBounds;
        _prevContentBounds = _contentBounds;
    }

    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        var content = Content;
        if (content is null)
        {
            _contentBounds = default;
            return;
        }
        _contentBounds = ScrollBounds.Of(content, view);
        _contentBounds = ScrollBounds.Expand(_contentBounds, _viewBounds, content.Pivot);
    }

    private Vector2 CalculateOffset(Vector2 delta) =>
        ScrollBounds.Offset(_viewBounds, _contentBounds, delta, Horizontal, Vertical, MovementType);

    private static float RubberDelta(float over, float viewSize) =>
        (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    private static float Size(Rect r, int axis) => axis == 0 ? r.width : r.height;

    private static float Min(Rect r, int axis) => axis == 0 ? r.xMin : r.yMin;
}
