using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>
/// The text component of a label: shows the text of its key in the current language (a pattern's placeholders filled
/// with the values code gave), and shows it again at once when the language switches. Code that writes the label's
/// value itself (a bare number) takes the label over: a switch then leaves that value alone until code hands the
/// label a key again.
/// </summary>
public sealed class LanguageText : Component
{
    private object?[] _args = Array.Empty<object?>();
    private string? _written;
    private bool _watched;

    /// <summary>The text table key; set by the skin, or by code through <see cref="Show"/>.</summary>
    public string Key { get; set; } = "";

    /// <summary>The values of the pattern's placeholders, already written as the label shows them.</summary>
    public IReadOnlyList<object?> Args => _args;

    /// <summary>Whether code wrote a value of its own over the key's text since it was shown (a switch leaves it alone).</summary>
    public bool TakenOver => _written is not null && GetComponent<Text>()?.Value != _written;

    /// <summary>Runs when the label becomes active: it shows the language of now, which may have changed while it was hidden.</summary>
    protected override void OnEnabled()
    {
        if (!_watched)
        {
            LanguageMgr.Ins.Watch(this);
            _watched = true;
        }
        Refresh();
    }

    /// <summary>Runs when the label is hidden or destroyed: a hidden label is refreshed when it shows again.</summary>
    protected override void OnDisabled()
    {
        if (!_watched) return;
        LanguageMgr.Ins.Unwatch(this);
        _watched = false;
    }

    /// <summary>Writes the key's text into the label, unless code has written a value of its own since.</summary>
    public void Refresh()
    {
        if (IsDestroyed || !IsAttached || Key.Length == 0) return;
        var text = GetComponent<Text>();
        if (text is null) return;
        if (_written is not null && text.Value != _written) return;
        var mgr = LanguageMgr.Ins;
        _written = _args.Length == 0 ? mgr.Get(Key) : mgr.Format(Key, _args);
        text.Value = _written;
    }

    private void Set(string key, object?[] args)
    {
        Key = key;
        _args = args;
        _written = null;
        Refresh();
    }

    /// <summary>
    /// Shows the text of <paramref name="key"/> (a pattern filled with <paramref name="args"/>) on the label, and keeps
    /// it in step with the language from now on; the label gets its text component on first use.
    /// </summary>
    public static void Show(Text? label, string key, params object?[] args)
    {
        if (label is null || label.IsDestroyed) return;
        var node = label.Node;
        var component = node.GetComponent<LanguageText>() ?? node.AddComponent<LanguageText>();
        component.Set(key, args);
    }

    /// <summary>The same for the label on <paramref name="node"/>, if it has one.</summary>
    public static void Show(Node? node, string key, params object?[] args) => Show(node?.GetComponent<Text>(), key, args);
}
