namespace Playroom.Engine.Rendering;

/// <summary>
/// One camera's share of the frame: its view, taken when the list was built, and the items it draws,
/// in drawing order (the rule on <see cref="DrawOrder"/>). Valid until the next frame's build.
/// </summary>
public sealed class CameraPass
{
    DrawItem[] _items = [];
    int[] _indices = new int[256];
    CameraView _view;

    internal CameraPass(Camera camera) => Camera = camera;

    public Camera Camera { get; private set; }

    /// <summary>The camera's view as it was when the list was built.</summary>
    public ref readonly CameraView View => ref _view;

    public int Count { get; private set; }

    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[_indices[index]];
        }
    }

    internal void Begin(Camera camera, in CameraView view, DrawItem[] items, int capacity)
    {
        Camera = camera;
        _view = view;
        _items = items;
        Count = 0;
        if (_indices.Length < capacity) _indices = new int[Math.Max(capacity, _indices.Length * 2)];
    }

    internal void Add(int itemIndex) => _indices[Count++] = itemIndex;
}
