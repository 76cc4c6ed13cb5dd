using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// A handle of a given size moving along a track: a value 0..1, usually bound to a scroll view.
/// </summary>
/// <remarks>
/// Rules: the value is clamped to 0..1 and, with <see cref="NumberOfSteps"/> above 1, read in that many even steps.
/// Setting <see cref="Value"/> runs <see cref="OnValueChanged"/> when the (stepped) value changes;
/// <see cref="SetValueWithoutNotify"/> never does. <see cref="Size"/> (0..1) is the handle's share of the track.
/// Dragging moves the handle with the pointer at once (no drag threshold); a press on the track beside the handle
/// moves the value one handle size toward the pointer.
/// </remarks>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private RectTransform? _handleRect;
    private SliderDirection _direction = SliderDirection.LeftToRight;
    private Vector2 _offset;

    /// <summary>Makes a scroll bar at 0 with a handle of 0.2.</summary>
    public Scrollbar() => OnValueChanged = new UiEvent<float>(this);

    /// <summary>Runs with the new value whenever the value changes through <see cref="Value"/>.</summary>
    public UiEvent<float> OnValueChanged { get; }

    /// <summary>The position, 0..1 (stepped when steps are set).</summary>
    public float Value
    {
        get => Stepped(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0..1 (clamped when set).</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>The number of distinct positions (0 or 1 for a continuous bar).</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The handle; its parent is the track.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!MayDrag(eventData) || _handleRect is null || _handleRect.ContainsWorldPoint(eventData.Position)) return;
        var local = _handleRect.InverseTransformPoint(eventData.Position.ToVector3());
        var before = RectTransform.Axis(new Vector2(local.X, local.Y), Axis) < RectTransform.Axis(_handleRect.Rect.center, Axis);
        var step = Reversed == before ? _size : -_size;
        Value = _value + step;
    }

    /// <inheritdoc />
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || _handleRect is null) return;
        _offset = Vector2.Zero;
        if (_handleRect.ContainsWorldPoint(eventData.PressPosition))
        {
            var local = _handleRect.InverseTransformPoint(eventData.PressPosition.ToVector3());
            _offset = new Vector2(local.X, local.Y) - _handleRect.Rect.center;
        }
    }

    /// <inheritdoc />
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || _handleRect?.Parent is not RectTransform track) return;
        var axis = Axis;
        var r = track.Rect;
        var remaining = RectTransform.Axis(r.size, axis) * (1f - _size);
        if (remaining <= 0f) return;
        var local3 = track.InverseTransformPoint(eventData.Position.ToVector3());
        var handleCentre = new Vector2(local3.X, local3.Y) - _offset - r.position;
        var handleStart = RectTransform.Axis(handleCentre, axis) - RectTransform.Axis(r.size, axis) * _size * 0.5f;
        var t = Mathf.Clamp01(handleStart / remaining);
        Value = Reversed ? 1f - t : t;
    }

    /// <inheritdoc />
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>Stores a value and notifies when asked and the stepped value changed.</summary>
    protected virtual void Set(float input, bool notify)
    {
        var before = Value;
        _value = Mathf.Clamp01(input);
        var after = Value;
        if (before == after) return;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(after);
    }

    private float Stepped(float v) => _steps > 1 ? MathF.Round(v * (_steps - 1)) / (_steps - 1) : v;

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.Button == PointerButton.Left;

    private void UpdateVisuals()
    {
        if (_handleRect is null) return;
        var axis = Axis;
        var move = Value * (1f - _size);
        var start = Reversed ? 1f - move - _size : move;
        _handleRect.AnchorMin = RectTransform.WithAxis(Vector2.Zero, axis, start);
        _handleRect.AnchorMax = RectTransform.WithAxis(Vector2.One, axis, start + _size);
    }
}
