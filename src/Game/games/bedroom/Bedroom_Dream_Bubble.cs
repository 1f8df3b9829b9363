using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Bedroom;

/// <summary>A bubble of the dreams' chain; it grows and shrinks like any thought bubble.</summary>
public sealed class Bedroom_Dream_Bubble : Mound_Bubble
{
}
