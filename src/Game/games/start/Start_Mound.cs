using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Start;

/// <summary>The character's thought bubble in the start scene.</summary>
public sealed class Start_Mound : Mound_Main;

/// <summary>One bubble of the start scene's thought bubble.</summary>
public sealed class Start_MoundBubble : Mound_Bubble;

/// <summary>One wish of the start scene's thought bubble: a room to visit.</summary>
public sealed class Start_MoundIco : Mound_Ico;
