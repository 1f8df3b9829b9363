namespace Playroom.Engine.Rendering;

/// <summary>
/// Faces of the font, combined as flags. The game's own text is round and bold, so labels and text
/// items are <see cref="Bold"/> unless told otherwise; reading text sets <see cref="Regular"/>.
/// </summary>
[Flags]
public enum FontStyle : byte
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
