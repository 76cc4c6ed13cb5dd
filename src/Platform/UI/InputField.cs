using System.Text;
using Vorna.Platform.Input;

namespace Vorna.Platform.UI;

/// <summary>Which characters an <see cref="InputField"/> accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Digits, with one leading minus sign.</summary>
    IntegerNumber,
}

/// <summary>
/// A one-line text input: a click focuses it, typed characters are appended and Backspace removes the last one.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>A click on the field (when interactable) selects and focuses it; it loses focus when the selection moves
/// (a press elsewhere), on Enter, or through <see cref="DeactivateInputField"/>, and then runs
/// <see cref="OnEndEdit"/> with the text.</item>
/// <item>While focused, each frame's <see cref="InputModule.InputString"/> is appended character by character,
/// keeping only characters the <see cref="ContentType"/> accepts, up to <see cref="CharacterLimit"/> (0: no limit);
/// control characters in the typed text are ignored; a Backspace key press removes the last character.</item>
/// <item>Setting <see cref="Text"/> from code filters and truncates the same way; <see cref="OnValueChanged"/> runs
/// whenever the text changes, except through <see cref="SetTextWithoutNotify"/>.</item>
/// <item><see cref="TextComponent"/> shows the text; <see cref="Placeholder"/> is enabled only while the text is empty.</item>
/// </list>
/// </remarks>
public class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private readonly StringBuilder _edit = new();

    /// <summary>Makes an empty field.</summary>
    public InputField()
    {
        OnValueChanged = new UiEvent<string>(this);
        OnEndEdit = new UiEvent<string>(this);
    }

    /// <summary>Runs with the new text whenever it changes.</summary>
    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Runs with the text when editing ends.</summary>
    public UiEvent<string> OnEndEdit { get; }

    /// <summary>The text; setting it filters, truncates and notifies on change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters kept (0 for no limit).</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"InputField on '{Name}': character limit {value} must not be negative.");
            _characterLimit = value;
            SetText(_text, notify: true);
        }
    }

    /// <summary>Which characters are accepted.</summary>
    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    /// <summary>The graphic shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    /// <summary>True while the field takes typed text.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Sets the text without running <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field and selects it.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsFocused = true;
        if (Events.CurrentSelectedGameObject != GameObject) Events.SetSelectedGameObject(GameObject);
    }

    /// <summary>Ends editing: focus is lost and <see cref="OnEndEdit"/> runs.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left) ActivateInputField();
    }

    /// <inheritdoc />
    public override void OnDeselect(PointerEventData? eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = Input;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var typed = input.InputString;
        var backspace = input.GetKeyDown(Key.Backspace);
        if (typed.Length > 0 || backspace)
        {
            _edit.Clear().Append(_text);
            if (backspace && _edit.Length > 0) _edit.Length--;
            foreach (var c in typed)
            {
                if (char.IsControl(c)) continue;
                if (_characterLimit > 0 && _edit.Length >= _characterLimit) break;
                if (Accepts(c, _edit.Length)) _edit.Append(c);
            }
            SetText(_edit.ToString(), notify: true);
        }
        if (input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        _edit.Clear();
        foreach (var c in value)
        {
            if (_characterLimit > 0 && _edit.Length >= _characterLimit) break;
            if (!char.IsControl(c) && Accepts(c, _edit.Length)) _edit.Append(c);
        }
        var next = _edit.Length == value.Length ? value : _edit.ToString();
        if (next == _text) return;
        _text = next;
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private bool Accepts(char c, int index) => ContentType switch
    {
        InputContentType.Alphanumeric => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9'),
        InputContentType.IntegerNumber => c is >= '0' and <= '9' || (c == '-' && index == 0),
        _ => true,
    };

    private void Show()
    {
        if (_textComponent is not null) _textComponent.Value = _text;
        if (_placeholder is not null) _placeholder.Enabled = _text.Length == 0;
    }
}
