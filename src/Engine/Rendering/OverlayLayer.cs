using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Immediate-mode labels over everything (the development frame-rate display, for one). Components
/// call <see cref="Label(in Rect, string, float, in Color, TextAlignment)"/> every frame they want the
/// label shown; the frame's build publishes what was collected as <see cref="Labels"/> for the host and
/// starts an empty collection, so a label not asked for again is gone the next frame. A string label
/// is kept by reference; a span is copied into a reused buffer. Neither allocates in steady state.
/// </summary>
public sealed class OverlayLayer
{
    Buffer _collecting = new();
    Buffer _published = new();

    internal OverlayLayer()
    {
    }

    /// <summary>The labels the host draws this frame, in the order they were asked for.</summary>
    public ReadOnlySpan<OverlayLabel> Labels => _published.Labels;

    /// <summary>Labels asked for so far in the frame being run.</summary>
    public int PendingCount => _collecting.Count;

    public void Label(in Rect rect, string text, float fontSize, in Color color, TextAlignment alignment) =>
        _collecting.Add(new OverlayLabel(rect, text.AsMemory(), fontSize, color, alignment));

    /// <summary>A label of text formatted into a span (a number, say) without making a string.</summary>
    public void Label(in Rect rect, ReadOnlySpan<char> text, float fontSize, in Color color, TextAlignment alignment) =>
        _collecting.Add(new OverlayLabel(rect, _collecting.Copy(text), fontSize, color, alignment));

    internal void Publish()
    {
        (_published, _collecting) = (_collecting, _published);
        _collecting.Clear();
    }

    sealed class Buffer
    {
        OverlayLabel[] _labels = new OverlayLabel[8];
        char[] _chars = new char[256];
        int _charCount;

        public int Count { get; private set; }

        public ReadOnlySpan<OverlayLabel> Labels => _labels.AsSpan(0, Count);

        public void Add(in OverlayLabel label)
        {
            if (Count == _labels.Length) Array.Resize(ref _labels, Count * 2);
            _labels[Count++] = label;
        }

        public ReadOnlyMemory<char> Copy(ReadOnlySpan<char> text)
        {
            // A new, larger buffer leaves earlier labels on the old one, which they keep alive.
            if (_charCount + text.Length > _chars.Length)
            {
                _chars = new char[Math.Max(_chars.Length * 2, text.Length)];
                _charCount = 0;
            }
            text.CopyTo(_chars.AsSpan(_charCount));
            var copy = new ReadOnlyMemory<char>(_chars, _charCount, text.Length);
            _charCount += text.Length;
            return copy;
        }

        public void Clear()
        {
            Count = 0;
            _charCount = 0;
        }
    }
}
