/*
 * Lays out and then draws the surface's views in list order, through the painter the surface
 * holds.
 */
using System.Numerics;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>Writes the surface's views into the frame's render list, on the plugin's layer.</summary>
internal sealed class AdsCanvas(AdsSurface surface) : Renderable
{
    protected override void Collect(RenderCollector output)
    {
        var views = surface.Views;
        if (views.Count == 0) return;
        var size = surface.Size;
        var centre = new Vector2(AdsSurface.Position.X, AdsSurface.Position.Y);
        var painter = surface.Painter;
        // Half the size back from the centre gives the corner: 200 by 100 units start at (-100,
        // -50) from it.
        painter.Begin(output, centre - size * 0.5f);
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Layout(size);
            views[i].Draw(painter);
        }
    }
}
