using Playroom.Desktop.Ads;
using Raylib_cs;

namespace Playroom.Desktop.Hosting;

/// <summary>The system clipboard through the window library; only usable while the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
