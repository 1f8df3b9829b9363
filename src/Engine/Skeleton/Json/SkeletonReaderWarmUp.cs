namespace Playroom.Engine.Skeleton;

/// <summary>
/// The first skeleton read in a process pays for compiling the reader: every part of the file
/// model and the JSON library's code for it, some fifty milliseconds, against a few for the read
/// itself. A host on the real clock reads this small skeleton, which holds every part of the format
/// once, on a worker at start; the first level's rig then reads in a frame's time. Reading it
/// changes nothing anyone sees.
/// </summary>
public static class SkeletonReaderWarmUp
{
    internal const string Sample = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 1, "y": 2, "rotation": 10, "scaleX": 1.5, "scaleY": 0.5, "length": 2 }
          ],
          "slots": [
            { "name": "hand", "bone": "arm", "attachment": "open", "color": "#FFFFFFFF",
              "attachments": [ { "name": "open", "picture": "warmup/open", "x": 0.1, "y": 0.2, "rotation": 5, "width": 1, "height": 1, "pivotX": 0.5, "pivotY": 0.5 } ] }
          ],
          "animations": [
            { "name": "wave", "duration": 1,
              "bones": [ { "bone": "arm",
                "rotate": [ { "time": 0, "angle": 0, "curve": [0.25, 0.1, 0.25, 1] }, { "time": 1, "angle": 45 } ],
                "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 1, "x": 1, "y": 1 } ],
                "scale": [ { "time": 0, "x": 1, "y": 1, "curve": "linear" } ] } ],
              "slots": [ { "slot": "hand",
                "attachment": [ { "time": 0, "name": "open" }, { "time": 0.5, "name": null } ],
                "color": [ { "time": 0, "color": "#FFFFFF", "curve": "stepped" } ] } ],
              "events": [ { "time": 0.5, "name": "clap", "int": 1, "float": 0.5, "string": "left" } ] }
          ]
        }
        """;

    /// <summary>Reads the sample on the calling thread; true when it read (it always should).</summary>
    public static bool Run() => SkeletonJson.TryRead(Sample, out _, out _);

    /// <summary>Reads the sample on a worker.</summary>
    public static void Start() => ThreadPool.QueueUserWorkItem(_ => Run());
}
