namespace Playroom.Game.Games.Bathroom;

/// <summary>The toy ship on its place: handed to the character, it sails it on the water.</summary>
public sealed class Bathroom_Tool_Ship : Bathroom_Tool
{
}
