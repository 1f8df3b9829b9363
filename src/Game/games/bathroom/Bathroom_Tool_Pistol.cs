namespace Playroom.Game.Games.Bathroom;

/// <summary>The water pistol on its place: handed to the character, it shoots drops.</summary>
public sealed class Bathroom_Tool_Pistol : Bathroom_Tool
{
}
