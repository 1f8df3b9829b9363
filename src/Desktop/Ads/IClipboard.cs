namespace Playroom.Desktop.Ads;

/// <summary>Where shared links and pictures go on the desktop: the system clipboard, while a window has one.</summary>
internal interface IClipboard
{
    void SetText(string text);
}
