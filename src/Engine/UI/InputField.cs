/*
 * Holds a line of text that changes only through the `Value` setter, which filters, stores,
 * redraws and then notifies. `EventSystem` drives it: selection gives focus, and the selected node
 * receives `OnTextInput` each frame. Enter and deselection both finish through `EndEdit`.
 */
using System.Globalization;
using Engine.Input;
using Engine.Scene;

namespace Engine.UI;

public enum ContentType { Standard, IntegerNumber, DecimalNumber }

/// <summary>
/// A one-line text entry: a click selects it, typed characters and Backspace edit it, Enter or a click
/// elsewhere ends the edit. The placeholder shows while it is empty.
/// </summary>
public sealed class InputField : Component, ISelectHandler, IDeselectHandler, ITextInputHandler, IPointerClickHandler
{
    private string _text = "";

    public Text? TextComponent { get; set; }
    public Text? Placeholder { get; set; }
    public int CharacterLimit { get; set; }
    public ContentType ContentType { get; set; }
    public bool Interactable { get; set; } = true;
    public bool IsFocused { get; private set; }

    public List<Action<string>> OnValueChanged { get; } = new();
    public List<Action<string>> OnEndEdit { get; } = new();

    public string Value
    {
        get => _text;
        set
        {
            var filtered = Filter(value ?? "");
            // Compares after filtering, so a rejected letter typed after "12" notifies nobody.
            if (filtered == _text) return;
            _text = filtered;
            Refresh();
            Snapshot.Notify(OnValueChanged, _text);
        }
    }

    protected override void OnCreated() => Refresh();

    /// <summary>
    /// Empty but needed: the handler search stops at this component, so the click does not pass to
    /// a clickable parent.
    /// </summary>
    public void OnPointerClick(PointerEventData e) { }

    public void OnSelect(PointerEventData e)
    {
        if (Interactable) IsFocused = true;
    }

    public void OnDeselect(PointerEventData e) => EndEdit();

    public void OnTextInput(InputState input)
    {
        if (!IsFocused) return;
        var typed = input.TypedText;
        if (typed.Length > 0) Value = _text + typed.ToString();
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0) Value = _text[..^1];
        // Enter is handled last, so the final text includes what was typed in the same frame.
        if (input.GetKeyDown(Key.Enter)) EndEdit();
    }

    private void EndEdit()
    {
        // Enter clears the focus, so a later deselection does not report the end twice.
        if (!IsFocused) return;
        IsFocused = false;
        Snapshot.Notify(OnEndEdit, _text);
    }

    private string Filter(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
        {
            // Tests look at what was kept so far, not at the raw input: as a decimal, "a-1.2.3"
            // becomes "-1.23".
            bool ok = ContentType switch
            {
                ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && kept.Length == 0),
                ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && kept.Length == 0)
                                             || (c == '.' && !kept.ToString().Contains('.', StringComparison.Ordinal)),
                _ => !char.IsControl(c),
            };
            if (ok) kept.Append(c);
            // The limit counts kept characters, and zero or less means no limit. With limit 3, the
            // integer entry "1a234" becomes "123".
            if (CharacterLimit > 0 && kept.Length >= CharacterLimit) break;
        }
        return kept.ToString();
    }

    private void Refresh()
    {
        if (TextComponent is not null) TextComponent.Value = _text;
        Placeholder?.Node.SetActive(_text.Length == 0);
    }

    /// <summary>The entry as a whole number, when it is one.</summary>
    public bool TryGetInt(out int value) => int.TryParse(_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
