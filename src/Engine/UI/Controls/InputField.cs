using System.Numerics;

namespace Engine;

/// <summary>
/// A one-line text box typed into with the keyboard. A press on it selects it and starts editing; while editing, the
/// typed characters are added (up to <see cref="characterLimit"/>), backspace removes the last one and return submits:
/// <see cref="onSubmit"/> then <see cref="onEndEdit"/> run and editing stops. Pressing elsewhere also ends the edit
/// (<see cref="onEndEdit"/> only). The <see cref="placeholder"/> shows while the text is empty; a blinking caret
/// follows the text while editing.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    private string _text = "";
    [NonSerialized] private RectTransform? _caret;
    [NonSerialized] private Image? _caretImage;
    [NonSerialized] private float _blinkStart;

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent;
    /// <summary>Shown while the text is empty (a hint such as "type a name").</summary>
    public Graphic? placeholder;
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;
    /// <summary>Blinks per second of the caret; 0 keeps it on.</summary>
    public float caretBlinkRate = 1.2f;
    public float caretWidth = 3f;
    public Color caretColor = new(0.2f, 0.2f, 0.2f);

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();
    public UIEvent<string> onSubmit { get; } = new();

    public bool isFocused { get; private set; }

    /// <summary>The text; setting it cuts it to the limit, shows it and reports the change.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Makes this the selected element and starts editing.</summary>
    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable()) return;
        var events = EventSystem.current;
        if (events != null && events.currentSelectedGameObject != sceneObject) events.SetSelectedGameObject(sceneObject);
        else BeginEdit();
    }

    /// <summary>Stops editing (reporting the end of the edit) and lets go of the keyboard.</summary>
    public void DeactivateInputField()
    {
        var events = EventSystem.current;
        if (events != null && events.currentSelectedGameObject == sceneObject) events.SetSelectedGameObject(null);
        else EndEdit();
    }

    protected internal override void Awake()
    {
        base.Awake();
        if (textComponent == null) textComponent = GetComponentInChildren<Text>(true);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (isFocused) DeactivateInputField();
        base.OnDisable();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    public void OnSelect(PointerEventData eventData) => BeginEdit();

    public void OnDeselect(PointerEventData eventData) => EndEdit();

    public void OnUpdateSelected(PointerEventData eventData)
    {
        if (!isFocused) return;
        string typed = Input.inputString;
        for (int i = 0; i < typed.Length && isFocused; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                if (_text.Length > 0) SetText(_text[..^1], notify: true);
            }
            else if (c is '\n' or '\r')
            {
                Submit();
            }
            else if (!char.IsControl(c) && (characterLimit <= 0 || _text.Length < characterLimit))
            {
                SetText(_text + c, notify: true);
            }
        }
        UpdateCaret();
    }

    private void Submit()
    {
        var submitted = _text;
        onSubmit.Invoke(submitted);
        DeactivateInputField();
    }

    private void BeginEdit()
    {
        if (isFocused || !IsActive() || !IsInteractable()) return;
        isFocused = true;
        _blinkStart = Time.unscaledTime;
        UpdateCaret();
    }

    private void EndEdit()
    {
        if (!isFocused) return;
        isFocused = false;
        UpdateCaret();
        onEndEdit.Invoke(_text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == _text) return;
        _text = value;
        _blinkStart = Time.unscaledTime;
        Refresh();
        if (notify) onValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (textComponent != null)
        {
            // What is typed shows as typed: a player's angle brackets are not style tags.
            textComponent.supportRichText = false;
            textComponent.text = _text;
        }
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (textComponent == null || textComponent.IsDestroyed) return;
        if (!isFocused)
        {
            if (_caretImage != null) _caretImage.enabled = false;
            return;
        }
        EnsureCaret();
        bool on = caretBlinkRate <= 0f || ((Time.unscaledTime - _blinkStart) * caretBlinkRate) % 1f < 0.5f;
        _caretImage!.enabled = on;
        _caretImage.color = caretColor;

        var box = textComponent.rectTransform.rect;
        float width = textComponent.preferredWidth;
        int column = (int)textComponent.alignment % 3;
        float x = column switch
        {
            0 => box.X + width,
            1 => box.X + (box.Width + width) / 2,
            _ => box.X + box.Width,
        };
        float height = textComponent.fontSize * 1.1f;
        // Anchored at the middle of the label, so the offset is measured from its centre.
        _caret!.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(x + 1f - box.Center.X, 0f), new Vector2(caretWidth, height));
    }

    private void EnsureCaret()
    {
        if (_caret != null && !_caret.IsDestroyed) return;
        var caret = SceneObject.CreateUI("Caret", textComponent!.transform);
        _caret = (RectTransform)caret.transform;
        _caretImage = caret.AddComponent<Image>();
        _caretImage.raycastTarget = false;
    }
}
