using Engine.Text;
using Engine.UI;

namespace Engine.Desktop;

/// <summary>
/// The laid-out lines of each text, kept until its content, size or rectangle changes: drawing a text that did
/// not change lays nothing out, and a line is a slice of the text's characters, so a changed text builds no strings.
/// </summary>
internal sealed class UiTextCache
{
    internal sealed class Entry
    {
        public int Version = -1;
        public float Width = -1f;
        public float Height = -1f;
        public int FontSize;
        public string? FontFile;
        public int EffectiveSize;
        /// <summary>The lines as slices of the text's characters (valid while its version is <see cref="Version"/>), with their widths.</summary>
        public TextLine[] Lines = Array.Empty<TextLine>();
        public long LastUsed;
    }

    private readonly Dictionary<Engine.UI.Text, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextLine> _scratch = new();
    private readonly List<Engine.UI.Text> _stale = new();
    private long _frame;

    public Entry Get(Engine.UI.Text text, string fontFile, FontMetrics metrics, float width, float height)
    {
        if (!_entries.TryGetValue(text, out var e))
        {
            e = new Entry();
            _entries[text] = e;
        }
        e.LastUsed = _frame;
        if (e.Version == text.Version && e.Width == width && e.Height == height && e.FontSize == text.FontSize && e.FontFile == fontFile)
            return e;
        e.Version = text.Version;
        e.Width = width;
        e.Height = height;
        e.FontSize = text.FontSize;
        e.FontFile = fontFile;
        int size = text.FontSize;
        while (true)
        {
            TextLayout.BreakLines(text.Chars, metrics, size, width, text.Wrap, _scratch);
            // A label that shrinks to fit also shrinks a word too long for its line rather than break it in two.
            bool fits = _scratch.Count * metrics.LineHeight(size) * text.LineSpacing <= height + 0.5f
                        && !(text.BestFit && TextLayout.BreaksInsideWord(text.Chars, _scratch));
            if (!text.BestFit || fits || size <= text.MinFontSize) break;
            size--;
        }
        e.EffectiveSize = size;
        // A text that changes (a count going up) keeps its arrays while its number of lines stays the same.
        if (e.Lines.Length != _scratch.Count) e.Lines = new TextLine[_scratch.Count];
        _scratch.CopyTo(e.Lines);
        return e;
    }

    /// <summary>Forgets texts not drawn for a while (destroyed or hidden), once a second or so.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (text, entry) in _entries)
            if (text.IsDestroyed || _frame - entry.LastUsed > 600) _stale.Add(text);
        foreach (var t in _stale) _entries.Remove(t);
    }
}
