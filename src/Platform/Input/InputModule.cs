using System.Numerics;

namespace Vorna.Platform.Input;

/// <summary>
/// Touches, pointer and keys for the frame, sampled once at frame phase 2, and pointer events on colliders.
/// </summary>
/// <remarks>
/// The pointer is touch 0: Began on the frame it goes down, Moved or Stationary while held, Ended on the frame it
/// goes up. A second finger is emulated: the wheel pinches (touches 0 and 1 on either side of the pointer, spreading
/// or closing with the wheel, ended 0.15 s after the wheel stops) and the secondary button pans (touches 0 and 1 side
/// by side, following the pointer). Positions are screen pixels with y up. Escape is the back key.
/// Pointer events: on press, the nearest object under the pointer among the registered pickers gets
/// <c>OnMouseDown</c> and holds the capture; every later frame while held it gets <c>OnMouseDrag</c>; on release it
/// gets <c>OnMouseUp</c>, and <c>OnMouseUpAsButton</c> as well when the pointer is still over it. Events go to the
/// enabled behaviours of the object. Interface widgets do not block them.
/// </remarks>
public sealed class InputModule : EngineModule
{
    private const float PinchIdleSeconds = 0.15f;
    private const float PinchStartSpread = 200f;
    private const float PinchPixelsPerWheel = 40f;
    private const float PanSpread = 120f;

    private readonly RawInput _raw = new();
    private HashSet<Key> _held = [];
    private HashSet<Key> _heldBefore = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly List<IPointerPicker> _pickers = [];
    private readonly Touch[] _touches = new Touch[2];
    private int _touchCount;
    private bool _primaryWas;
    private Vector2 _lastPointer;
    private readonly Vector2[] _lastFinger = new Vector2[2];
    private bool _emulating;
    private float _pinchSpread;
    private float _pinchIdle;
    private GameObject? _captured;
    private List<Component>? _sendBuffer = [];

    /// <summary>The device (the desktop window, a script in tests); null reads as no input.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Pointer position in screen pixels, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => _touchCount;

    /// <summary>Characters typed this frame.</summary>
    public string InputString { get; private set; } = "";

    /// <summary>True when any key or the pointer went down this frame.</summary>
    public bool AnyKeyDown => _down.Count > 0 || GetMouseButtonDown(0);

    /// <summary>True on the frame the back key (Escape) is pressed.</summary>
    public bool BackPressed => _down.Contains(Key.Escape);

    /// <summary>Wheel movement this frame.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The object holding the pointer capture, if any.</summary>
    public GameObject? CapturedObject => _captured.Alive();

    /// <summary>A touch of this frame by index.</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index), $"There are {_touchCount} touches; index {index} is out of range.");
        return _touches[index];
    }

    /// <summary>True while the button is held (0 primary, 1 secondary).</summary>
    public bool GetMouseButton(int button) => button switch
    {
        0 => _raw.PrimaryDown,
        1 => _raw.SecondaryDown,
        _ => false,
    };

    /// <summary>True on the frame the button went down.</summary>
    public bool GetMouseButtonDown(int button) => button switch
    {
        0 => _raw.PrimaryDown && !_primaryWas,
        1 => _secondaryDownEdge,
        _ => false,
    };

    /// <summary>True on the frame the button went up.</summary>
    public bool GetMouseButtonUp(int button) => button switch
    {
        0 => !_raw.PrimaryDown && _primaryWas,
        1 => _secondaryUpEdge,
        _ => false,
    };

    private bool _secondaryWas;
    private bool _secondaryDownEdge;
    private bool _secondaryUpEdge;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>True on the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _down.Contains(key);

    /// <summary>True on the frame the key went up.</summary>
    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>Adds a collider picker (2D or 3D physics).</summary>
    public void AddPicker(IPointerPicker picker)
    {
        ArgumentNullException.ThrowIfNull(picker);
        if (!_pickers.Contains(picker)) _pickers.Add(picker);
    }

    /// <summary>Removes a picker.</summary>
    public void RemovePicker(IPointerPicker picker) => _pickers.Remove(picker);

    /// <summary>The nearest object under a screen point among the pickers, or null.</summary>
    public GameObject? PickAt(Vector2 screenPosition)
    {
        PointerHit? best = null;
        foreach (var p in _pickers)
        {
            var hit = p.Pick(screenPosition);
            if (hit is { } h && h.Target.ActiveInHierarchy && (best is null || h.Distance < best.Value.Distance)) best = h;
        }
        return best?.Target;
    }

    /// <inheritdoc />
    protected internal override void SampleInput()
    {
        _primaryWas = _raw.PrimaryDown;
        _secondaryWas = _raw.SecondaryDown;
        (_heldBefore, _held) = (_held, _heldBefore);
        _raw.KeysDown.Clear();
        _raw.KeysTapped.Clear();
        _raw.Typed.Clear();
        _raw.Wheel = 0;
        Source?.Poll(_raw);

        _down.Clear();
        _up.Clear();
        foreach (var k in _raw.KeysDown)
            if (!_heldBefore.Contains(k)) _down.Add(k);
        foreach (var k in _heldBefore)
            if (!_raw.KeysDown.Contains(k)) _up.Add(k);
        foreach (var k in _raw.KeysTapped)
        {
            _down.Add(k);
            _up.Add(k);
        }
        _held.Clear();
        foreach (var k in _raw.KeysDown) _held.Add(k);
        InputString = _raw.Typed.Length == 0 ? "" : _raw.Typed.ToString();
        ScrollDelta = _raw.Wheel;
        _secondaryDownEdge = _raw.SecondaryDown && !_secondaryWas;
        _secondaryUpEdge = !_raw.SecondaryDown && _secondaryWas;

        var pos = _raw.PointerPosition;
        MousePosition = pos;
        BuildTouches(pos);
        _lastPointer = pos;
        DispatchPointer(pos);
    }

    private void BuildTouches(Vector2 pos)
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        if (_raw.Wheel != 0f) _pinchIdle = 0f;
        else _pinchIdle += dt;

        var wantPinch = _raw.Wheel != 0f || (_emulating && !_raw.SecondaryDown && _pinchIdle < PinchIdleSeconds && !_raw.PrimaryDown);
        var wantPan = _raw.SecondaryDown;
        if (wantPan || wantPinch)
        {
            if (wantPinch && !wantPan) _pinchSpread = _emulating ? _pinchSpread + _raw.Wheel * PinchPixelsPerWheel : PinchStartSpread + _raw.Wheel * PinchPixelsPerWheel;
            var spread = wantPan ? PanSpread : Math.Max(10f, _pinchSpread);
            var a = pos - new Vector2(spread / 2f, 0);
            var b = pos + new Vector2(spread / 2f, 0);
            var phase = _emulating ? TouchPhase.Moved : TouchPhase.Began;
            _touches[0] = new Touch(0, a, _emulating ? a - _lastFinger[0] : Vector2.Zero, phase);
            _touches[1] = new Touch(1, b, _emulating ? b - _lastFinger[1] : Vector2.Zero, phase);
            _lastFinger[0] = a;
            _lastFinger[1] = b;
            _touchCount = 2;
            _emulating = true;
            return;
        }
        if (_emulating)
        {
            _touches[0] = new Touch(0, _lastFinger[0], Vector2.Zero, TouchPhase.Ended);
            _touches[1] = new Touch(1, _lastFinger[1], Vector2.Zero, TouchPhase.Ended);
            _touchCount = 2;
            _emulating = false;
            return;
        }
        if (_raw.PrimaryDown)
        {
            var phase = !_primaryWas ? TouchPhase.Began : pos != _lastPointer ? TouchPhase.Moved : TouchPhase.Stationary;
            _touches[0] = new Touch(0, pos, _primaryWas ? pos - _lastPointer : Vector2.Zero, phase);
            _touchCount = 1;
        }
        else if (_primaryWas)
        {
            _touches[0] = new Touch(0, pos, pos - _lastPointer, TouchPhase.Ended);
            _touchCount = 1;
        }
        else
        {
            _touchCount = 0;
        }
    }

    private void DispatchPointer(Vector2 pos)
    {
        if (GetMouseButtonDown(0))
        {
            _captured = PickAt(pos);
            if (_captured is not null) Send(_captured, static b => b.OnMouseDown());
            return;
        }
        var captured = _captured.Alive();
        if (captured is null)
        {
            _captured = null;
            return;
        }
        if (_raw.PrimaryDown)
        {
            Send(captured, static b => b.OnMouseDrag());
        }
        else if (_primaryWas)
        {
            _captured = null;
            Send(captured, static b => b.OnMouseUp());
            if (ReferenceEquals(PickAt(pos), captured)) Send(captured, static b => b.OnMouseUpAsButton());
        }
    }

    // The receivers are copied before the calls, since a receiver may add or destroy components; the copy goes into
    // one reused buffer so a held drag makes no garbage. A call made from inside a receiver gets a fresh buffer.
    private void Send(GameObject go, Action<Behaviour> call)
    {
        if (!go.ActiveInHierarchy) return;
        var receivers = _sendBuffer ?? [];
        _sendBuffer = null;
        try
        {
            receivers.AddRange(go.ComponentList);
            foreach (var c in receivers)
            {
                if (c is Behaviour { Enabled: true, IsDestroyed: false, Awoken: true } b) Engine.Guard(b, call);
            }
        }
        finally
        {
            receivers.Clear();
            _sendBuffer = receivers;
        }
    }
}
