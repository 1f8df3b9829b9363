using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Desktop.Ads;

/// <summary>
/// Something the plugin has on screen: an ad or a dialog. It lays itself out in surface units for the
/// current view size, draws through the painter, and says which of its buttons a point is on. A modal
/// view takes every touch while it is up; a plain one only the touches that land on it.
/// </summary>
internal abstract class AdView
{
    public const int NoButton = -1;

    /// <summary>The button that stands for the whole of a plain ad.</summary>
    public const int Body = 0;

    public abstract bool IsModal { get; }

    /// <summary>The area the view covers, as last laid out.</summary>
    public Rect Bounds { get; protected set; }

    /// <summary>Works out where everything goes in a view of <paramref name="size"/> units; called every frame before drawing.</summary>
    public abstract void Layout(Vector2 size);

    public virtual void Update(float deltaTime)
    {
    }

    public abstract void Draw(AdsPainter painter);

    /// <summary>The button at <paramref name="point"/>, or <see cref="NoButton"/>.</summary>
    public virtual int ButtonAt(Vector2 point) => Bounds.Contains(point) ? Body : NoButton;

    /// <summary>A finished tap on <paramref name="button"/>.</summary>
    public abstract void Press(int button);

    /// <summary>The back button while the view is the top modal one.</summary>
    public virtual void Back()
    {
    }
}
