/*
 * Turns the bathroom's present state into names in a set that the caller keeps for the whole
 * play-through. Note sees only the moment it is called, so it has to be called often enough to
 * catch short states such as a popping bubble. It never adds the animation names, "hint" or "held"
 * from All; those must come from the caller.
 */
using Playroom.Game.Games.Bathroom;

namespace Playroom.Game.Tests.Bathroom;

/// <summary>What a play-through of the bathroom has shown so far, beside the character's animations.</summary>
internal static class BathroomStates
{
    public static readonly string[] All =
    [
        Bathroom_Character.Idle, Bathroom_Character.Happy, Bathroom_Character.Lather, Bathroom_Character.Pistol, Bathroom_Character.Ship,
        "hint", "held", "bubble", "bubble popped", "drop", "drop popped", "duck wobbles", "foam", "foam rinsed off", "shower",
    ];

    public static void Note(Bathroom_General bathroom, HashSet<string> seen)
    {
        var scene = bathroom.SceneObject;
        var bubbles = new List<Bathroom_Bath_Bubble>();
        scene.GetComponentsInChildren(bubbles);
        if (bubbles.Count > 0) seen.Add("bubble");
        if (bubbles.Exists(b => b.IsTouchDown)) seen.Add("bubble popped");
        var drops = new List<Bathroom_Character_PistolShot>();
        scene.GetComponentsInChildren(drops);
        if (drops.Count > 0) seen.Add("drop");
        if (drops.Exists(d => d.IsTouchDown)) seen.Add("drop popped");
        if (bathroom._bathController?._duck is { IsTouchDown: true }) seen.Add("duck wobbles");
        var shower = bathroom._bathController?._shower is { IsWaterFlows: true };
        if (shower) seen.Add("shower");
        // Foam counts as rinsed off only if an earlier call saw it and it is now gone while the
        // water flows. A head that never had foam adds nothing.
        var foam = bathroom._character?._foamController;
        if (foam is { HasFoam: true }) seen.Add("foam");
        else if (shower && seen.Contains("foam")) seen.Add("foam rinsed off");
    }
}
