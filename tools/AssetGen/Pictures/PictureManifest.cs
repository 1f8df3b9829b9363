/*
 * Writes the catalogue as indented JSON: fixed notes on units first, then one object per picture
 * keyed by its path, then the character's assembly as an ordered array of parts. Specs measure
 * from the top-left with y down, while the manifest counts y upwards, so WritePicture flips y for
 * pivots and anchors on the way out. WritePair rounds the coordinates of both.
 */
using System.Text;
using System.Text.Json;
using Playroom.AssetGen.Pictures.Character;

namespace Playroom.AssetGen.Pictures;

/// <summary>
/// The manifest the game and the rig read: for each picture its size, pivot, anchors and slice
/// borders, plus how the character's parts assemble. Written in catalogue order, so the same
/// catalogue gives the same bytes.
/// </summary>
public static class PictureManifest
{
    /// <summary>Pictures are drawn at twice the size they are shown at on a 720-pixel-high screen.</summary>
    public const int DrawScale = 2;

    public static string ToJson(IReadOnlyList<PictureSpec> pictures)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this block must end, disposing and flushing it, before
        // the stream is read below.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("drawScale", DrawScale);
            json.WriteString("pivot", "fraction of width and height from the bottom-left corner");
            json.WriteString("anchors", "pixels from the pivot, x right, y up");
            json.WriteString("border", "nine-slice borders in pixels: left, bottom, right, top");
            json.WriteStartObject("pictures");
            foreach (var picture in pictures) WritePicture(json, picture);
            json.WriteEndObject();
            json.WriteStartObject("assemblies");
            WriteAssembly(json, BabyLayout.Name, BabyLayout.Parts);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private static void WritePicture(Utf8JsonWriter json, PictureSpec picture)
    {
        json.WriteStartObject(picture.Path);
        json.WriteString("file", picture.Path + ".png");
        json.WriteNumber("width", picture.Width);
        json.WriteNumber("height", picture.Height);
        // The pivot turns from pixels into a fraction and is flipped to count from the bottom: in
        // a 200 by 200 picture, (100, 50) becomes [0.5, 0.75]. A zero width or height would give a
        // value JSON cannot hold.
        WritePair(json, "pivot", picture.Pivot.X / picture.Width, 1f - picture.Pivot.Y / picture.Height);
        if (picture.Anchors.Count > 0)
        {
            json.WriteStartObject("anchors");
            // Anchors are already relative to the pivot, so only the sign of y changes: (10, -30)
            // is written as [10, 30]. They stay in drawn pixels, not fractions.
            foreach (var (name, point) in picture.Anchors) WritePair(json, name, point.X, -point.Y);
            json.WriteEndObject();
        }
        if (picture.Border is { } b)
        {
            // A bare array has no names, so this order must match the "border" note in ToJson.
            json.WriteStartArray("border");
            json.WriteNumberValue(b.Left);
            json.WriteNumberValue(b.Bottom);
            json.WriteNumberValue(b.Right);
            json.WriteNumberValue(b.Top);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Parts keep their list order. A null parent or anchor is left out rather than written as
    /// null, so readers must accept a missing key.
    /// </summary>
    private static void WriteAssembly(Utf8JsonWriter json, string name, IReadOnlyList<PartPlacement> parts)
    {
        json.WriteStartArray(name);
        foreach (var part in parts)
        {
            json.WriteStartObject();
            json.WriteString("slot", part.Slot);
            json.WriteString("picture", part.Picture);
            if (part.Parent is not null) json.WriteString("parent", part.Parent);
            if (part.Anchor is not null) json.WriteString("anchor", part.Anchor);
            json.WriteNumber("rotation", part.Rotation);
            json.WriteBoolean("visible", part.Visible);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Four decimals keep float noise out of the file. Flipping an anchor at y = 0 yields negative
    /// zero, which the additions below clean up.
    /// </summary>
    private static void WritePair(Utf8JsonWriter json, string name, float x, float y)
    {
        json.WriteStartArray(name);
        // Adding 0 turns a negative zero into a plain one.
        json.WriteNumberValue(Math.Round(x, 4) + 0.0);
        json.WriteNumberValue(Math.Round(y, 4) + 0.0);
        json.WriteEndArray();
    }
}
