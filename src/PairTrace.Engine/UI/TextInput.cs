using PairTrace.Engine.Input;

namespace PairTrace.Engine.UI;

/// <summary>
/// A one-line text field. A click gives it the keyboard; typed characters go in at the caret, Backspace and Delete
/// remove, Left, Right, Home and End move the caret. Enter, a press anywhere else, or the field becoming inactive ends
/// the edit and reports the text through <see cref="OnEndEdit"/>.
/// </summary>
/// <remarks>The shown text is the player's own: <see cref="TextDisplay"/> always has rich text off, so tags show literally.</remarks>
public sealed class TextInput : Widget
{
    private string _text = "";
    private string _placeholder = "";
    private int _characterLimit;
    private Text? _textDisplay;
    private Text? _placeholderDisplay;

    /// <summary>Reports every change of <see cref="Text"/>, typed or set.</summary>
    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>Reports the text when an edit ends.</summary>
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>The text; setting it cuts it to <see cref="CharacterLimit"/>, puts the caret at its end and reports the change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Shown by <see cref="PlaceholderDisplay"/> while the text is empty.</summary>
    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Refresh();
        }
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The caret's place as a character index into <see cref="Text"/>.</summary>
    public int CaretPosition { get; private set; }

    public bool IsFocused => Runtime.InputRouter.FocusedInput == this;

    /// <summary>The label that shows the text.</summary>
    public Text? TextDisplay
    {
        get => _textDisplay;
        set
        {
            _textDisplay = value;
            Refresh();
        }
    }

    /// <summary>The label that shows <see cref="Placeholder"/>; its object is visible only while the text is empty.</summary>
    public Text? PlaceholderDisplay
    {
        get => _placeholderDisplay;
        set
        {
            _placeholderDisplay = value;
            Refresh();
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives this field the keyboard, with the caret at the end; nothing when it is not interactable or not active.</summary>
    public void Focus()
    {
        if (!Interactable || !Object.ActiveInHierarchy || IsFocused)
            return;
        CaretPosition = _text.Length;
        Runtime.InputRouter.SetFocus(this);
    }

    /// <summary>Ends the edit (when this field has the keyboard) and reports the text through <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (IsFocused)
            Runtime.InputRouter.SetFocus(null);
    }

    internal void NotifyEndEdit() => OnEndEdit.Invoke(_text);

    internal void ReceiveKeys(InputState input)
    {
        var text = _text;
        var caret = CaretPosition;
        var typed = input.TypedText;
        for (var i = 0; i < typed.Count; i++)
        {
            if (char.IsControl(typed[i]) || (_characterLimit > 0 && text.Length >= _characterLimit))
                continue;
            text = text.Insert(caret, typed[i].ToString());
            caret++;
        }

        if (input.WasKeyPressed(Key.Backspace) && caret > 0)
            text = text.Remove(--caret, 1);
        if (input.WasKeyPressed(Key.Delete) && caret < text.Length)
            text = text.Remove(caret, 1);
        if (input.WasKeyPressed(Key.Left))
            caret = Math.Max(0, caret - 1);
        if (input.WasKeyPressed(Key.Right))
            caret = Math.Min(text.Length, caret + 1);
        if (input.WasKeyPressed(Key.Home))
            caret = 0;
        if (input.WasKeyPressed(Key.End))
            caret = text.Length;

        CaretPosition = caret;
        if (!ReferenceEquals(text, _text))
        {
            _text = text;
            Refresh();
            OnValueChanged.Invoke(text);
        }

        if (input.WasKeyPressed(Key.Enter))
            EndEdit();
    }

    protected override void Activate() => Focus();

    protected internal override void OnDisable()
    {
        EndEdit();
        base.OnDisable();
    }

    private void SetText(string value, bool notify)
    {
        var text = _characterLimit > 0 && value.Length > _characterLimit ? value[.._characterLimit] : value;
        CaretPosition = text.Length;
        if (text == _text)
            return;
        _text = text;
        Refresh();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    private void Refresh()
    {
        if (Exists(_textDisplay))
        {
            _textDisplay!.RichText = false;
            _textDisplay.Content = _text;
        }

        if (Exists(_placeholderDisplay))
        {
            _placeholderDisplay!.Content = _placeholder;
            _placeholderDisplay.Object.Visible = _text.Length == 0;
        }
    }
}
