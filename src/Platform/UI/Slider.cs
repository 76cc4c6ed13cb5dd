using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle and a handle, set by pressing or dragging.
/// </summary>
/// <remarks>
/// Rules: the value is clamped to <see cref="MinValue"/>..<see cref="MaxValue"/> and rounded when
/// <see cref="WholeNumbers"/> is set. Setting <see cref="Value"/> (from code or the pointer) runs
/// <see cref="OnValueChanged"/> when the stored value changes; <see cref="SetValueWithoutNotify"/> never does.
/// Changing the range or whole numbers re-clamps the value, notifying when it moves. The fill rectangle spans its
/// parent from the start to the value (or, when the fill is a filled <see cref="Image"/>, its fill amount shows the
/// value); the handle's anchors sit at the value. A press on the slider moves the value to the pointer (a press on the
/// handle keeps the grab offset), and dragging follows the pointer without waiting for the drag threshold.
/// </remarks>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction = SliderDirection.LeftToRight;
    private Vector2 _offset;

    /// <summary>Makes a slider over 0..1 at 0.</summary>
    public Slider() => OnValueChanged = new UiEvent<float>(this);

    /// <summary>Runs with the new value whenever the value changes through <see cref="Value"/>.</summary>
    public UiEvent<float> OnValueChanged { get; }

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            if (_min == value) return;
            _min = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            if (_max == value) return;
            _max = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            if (_wholeNumbers == value) return;
            _wholeNumbers = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>The value; setting it notifies when it changes.</summary>
    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, Value);
        set => Value = Mathf.Lerp(_min, _max, value);
    }

    /// <summary>Which way the slider grows.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle stretched from the start to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle placed at the value.</summary>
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
        if (!MayDrag(eventData)) return;
        _offset = Vector2.Zero;
        if (_handleRect is not null && _handleRect.GameObject.ActiveInHierarchy && _handleRect.ContainsWorldPoint(eventData.Position))
        {
            var local = _handleRect.InverseTransformPoint(eventData.Position.ToVector3());
            _offset = new Vector2(local.X, local.Y) - _handleRect.Rect.center;
        }
        else
        {
            UpdateDrag(eventData);
        }
    }

    /// <inheritdoc />
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData)) UpdateDrag(eventData);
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
        Set(_value, notify: false);
        UpdateVisuals();
    }

    /// <summary>Stores a value, clamped and rounded, and notifies when asked and it changed.</summary>
    protected virtual void Set(float input, bool notify)
    {
        var v = Mathf.Clamp(input, _min, _max);
        if (_wholeNumbers) v = MathF.Round(v);
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.Button == PointerButton.Left;

    private void UpdateDrag(PointerEventData e)
    {
        var area = _handleRect?.Parent as RectTransform ?? _fillRect?.Parent as RectTransform;
        if (area is null) return;
        var r = area.Rect;
        var axis = Axis;
        var length = RectTransform.Axis(r.size, axis);
        if (length <= 0f) return;
        var local3 = area.InverseTransformPoint(e.Position.ToVector3());
        var local = new Vector2(local3.X, local3.Y) - r.position - _offset;
        var t = Mathf.Clamp01(RectTransform.Axis(local, axis) / length);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (_fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (_fillRect.GameObject.GetComponent<Image>() is { Type: ImageType.Filled } fill) fill.FillAmount = n;
            else if (Reversed) min = RectTransform.WithAxis(min, axis, 1f - n);
            else max = RectTransform.WithAxis(max, axis, n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect is not null)
        {
            var at = Reversed ? 1f - n : n;
            _handleRect.AnchorMin = RectTransform.WithAxis(Vector2.Zero, axis, at);
            _handleRect.AnchorMax = RectTransform.WithAxis(Vector2.One, axis, at);
        }
    }
}
