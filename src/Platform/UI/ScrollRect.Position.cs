/*
 * Converts between the content's place in the viewport and a fraction per axis (0 horizontal, 1
 * vertical), and links scroll bars to it both ways. A bar's change event moves the content through
 * SetNormalized, while LateUpdate pushes the content's place back to the bars through
 * UpdateScrollbars. Setting a position raises no event here; the next LateUpdate notices the move
 * and runs OnValueChanged.
 */
using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>Normalised positions and bound scroll bars of a scroll view (see the main part for the rules).</summary>
public partial class ScrollRect
{
    /// <summary>Both normalised positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 with the content's left edge at the viewport's, 1 with the right edges together.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom edge at the viewport's, 1 with the top edges together.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>
    /// Removal only works with the same delegate instance that was added, so callers pass the ones
    /// stored by the constructor. A null value just detaches the old bar.
    /// </summary>
    private static void Bind(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        value?.OnValueChanged.AddListener(listener);
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_hBar is not null)
        {
            // Overscroll shortens the handle: view 100, content 400 and offset 20 give 80 / 400 =
            // 0.2.
            _hBar.Size = _contentBounds.width > 0 ? Mathf.Clamp01((_viewBounds.width - MathF.Abs(offset.X)) / _contentBounds.width) : 1f;
            // Notifying here would call SetNormalized, which moves the content and zeroes its
            // velocity.
            _hBar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_vBar is not null)
        {
            _vBar.Size = _contentBounds.height > 0 ? Mathf.Clamp01((_viewBounds.height - MathF.Abs(offset.Y)) / _contentBounds.height) : 1f;
            _vBar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var content = Size(_contentBounds, axis);
        var view = Size(_viewBounds, axis);
        var viewMin = Min(_viewBounds, axis);
        var contentMin = Min(_contentBounds, axis);
        // With nothing hidden the division below would be by zero, so the answer is either end.
        if (content <= view || Mathf.Approximately(content, view)) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (content - view);
    }

    private void SetNormalized(int axis, float value)
    {
        var c = Content;
        if (c is null) return;
        UpdateBounds();
        var hidden = Size(_contentBounds, axis) - Size(_viewBounds, axis);
        // With content 300, view 100 and value 0.25, hidden is 200 and the content's low edge
        // belongs 50 below the view's. The value isn't clamped, so one outside 0..1 goes past an
        // edge.
        var wantMin = Min(_viewBounds, axis) - value * hidden;
        var position = c.AnchoredPosition;
        var now = RectTransform.Axis(position, axis);
        var next = now + wantMin - Min(_contentBounds, axis);
        // A move this small also leaves the velocity running.
        if (MathF.Abs(now - next) <= 0.01f) return;
        c.AnchoredPosition = RectTransform.WithAxis(position, axis, next);
        Velocity = RectTransform.WithAxis(Velocity, axis, 0f);
        UpdateBounds();
    }
}
