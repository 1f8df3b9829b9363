using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

/// <summary>
/// A small arm: root → upper (turned 90°, so it points up) → lower (2 along upper, stretched ×2
/// along its length) → hand (1 along lower, turned back by −90°). Three slots: arm (back), glove,
/// badge (hidden). Tests add their own animations.
/// </summary>
internal static class TestSkeletons
{
    public const string Bones = """
        "bones": [
          { "name": "root" },
          { "name": "upper", "parent": "root", "rotation": 90, "length": 2 },
          { "name": "lower", "parent": "upper", "x": 2, "scaleX": 2, "length": 1 },
          { "name": "hand", "parent": "lower", "x": 1, "rotation": -90 },
        ]
        """;

    public const string Slots = """
        "slots": [
          { "name": "arm", "bone": "upper", "attachment": "arm", "color": "#FF000080",
            "attachments": [ { "name": "arm", "picture": "characters/test/arm", "width": 2, "height": 0.5, "pivotX": 0, "pivotY": 0.5 } ] },
          { "name": "glove", "bone": "hand", "attachment": "open",
            "attachments": [
              { "name": "open", "picture": "characters/test/glove_open", "width": 1, "height": 1 },
              { "name": "fist", "picture": "characters/test/glove_fist", "x": 0.5, "rotation": 90, "width": 1, "height": 2 } ] },
          { "name": "badge", "bone": "root",
            "attachments": [ { "name": "star", "picture": "characters/test/star", "width": 1, "height": 1 } ] }
        ]
        """;

    /// <summary>The arm with the animations given as the items of the "animations" array.</summary>
    public static SkeletonData Arm(string animations = "")
    {
        var json = Json(animations);
        Assert.True(SkeletonJson.TryRead(json, out var data, out var error), error);
        return data;
    }

    public static string Json(string animations) => $$"""
        {
          // Comments and trailing commas are allowed in hand-written files.
          {{Bones}},
          {{Slots}},
          "animations": [ {{animations}} ]
        }
        """;

    /// <summary>An animation that holds the lower bone's rotation at <paramref name="angle"/> for <paramref name="duration"/> seconds, with named events.</summary>
    public static string Hold(string name, float duration, float angle = 0f, params (float Time, string Name)[] events)
    {
        var eventList = string.Join(", ", events.Select(e => $$"""{ "time": {{e.Time}}, "name": "{{e.Name}}" }"""));
        return $$"""
            { "name": "{{name}}", "duration": {{duration}},
              "bones": [ { "bone": "lower", "rotate": [ { "time": 0, "angle": {{angle}} } ] } ],
              "events": [ {{eventList}} ] }
            """;
    }
}
