using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Rendering;

/// <summary>
/// Headless, no renderer uploads the pictures, so nothing would let their decoded pixels go and a
/// run would hold every picture of the scene it is in at full detail. After each frame the pixels
/// of every picture the frame showed go, as the window lets them go once it has uploaded them: a
/// headless run's memory is then what the game holds, whichever scene it is in.
/// </summary>
internal sealed class HeadlessPictures(RenderSystem render)
{
    public void FrameShown()
    {
        foreach (var pass in render.Passes)
        {
            for (var i = 0; i < pass.Count; i++) pass[i].Texture?.ReleasePixels();
        }
    }
}
