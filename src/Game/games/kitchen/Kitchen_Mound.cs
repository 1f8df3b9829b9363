using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Kitchen;

/// <summary>The character's thought bubble in the kitchen.</summary>
public sealed class Kitchen_Mound : Mound_Main;

/// <summary>One bubble of the kitchen's thought bubble.</summary>
public sealed class Kitchen_MoundBubble : Mound_Bubble;
