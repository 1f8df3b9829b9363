using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Playroom.Engine.Input;

namespace Playroom.Desktop.Input;

/// <summary>
/// A --script file: a JSON list of touches, each {"frame", "finger", "phase", "x", "y"}, with x and
/// y in design pixels of the 1280×720 view from its top-left corner (as read off a screenshot), and
/// presses of the back key, {"frame", "phase": "back"}.
/// Touches are kept in the design view with y up; <see cref="DesignScaledInput"/> maps them to the screen.
/// </summary>
internal static class TouchScript
{
    const string BackPhase = "back";

    /// <summary>Loads the script into <paramref name="source"/>; false with a reason when the file is unusable.</summary>
    public static bool TryLoad(string path, ScriptedInputSource source, out string error)
    {
        error = "";
        ScriptedTouchLine[]? lines;
        try
        {
            lines = JsonSerializer.Deserialize(File.ReadAllBytes(path), TouchScriptJson.Default.ScriptedTouchLineArray);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            error = $"cannot read touch script '{path}': {e.Message}";
            return false;
        }
        if (lines is null)
        {
            error = $"touch script '{path}' is empty";
            return false;
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Frame >= 1 && string.Equals(line.Phase, BackPhase, StringComparison.OrdinalIgnoreCase))
            {
                source.PressBackAt(line.Frame);
                continue;
            }
            if (line.Frame < 1 || !Enum.TryParse<TouchPhase>(line.Phase, ignoreCase: true, out var phase) || !Enum.IsDefined(phase))
            {
                error = $"touch script '{path}': entry {i} needs a frame of 1 or more and a phase (began, moved, stationary, ended, cancelled, back)";
                return false;
            }
            var position = new Vector2(line.X, DesignScaledInput.DesignHeight - line.Y);
            source.Add(new ScriptedTouch(line.Frame, line.Finger, phase, position));
        }
        return true;
    }
}

internal sealed record ScriptedTouchLine(long Frame, int Finger, string Phase, float X, float Y);

[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(ScriptedTouchLine[]))]
internal sealed partial class TouchScriptJson : JsonSerializerContext;
