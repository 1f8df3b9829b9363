/*
 * Turns the rendered pictures and sound samples into files for review by eye. WriteAll groups the
 * catalogue by category and has ContactSheet compose a page for each, passing DrawLooks as the
 * header of the characters page, then hands the sounds to SoundSheet for a waveform page and a
 * text summary. The composed pages are disposed here once encoded, while the bitmaps passed in
 * stay the caller's.
 */
using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Pictures.Character;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Sheets;

/// <summary>Writes the review sheets: one PNG per picture category, the assembled character on top of its sheet, and the sound summary.</summary>
public static class SheetWriter
{
    /// <summary>Looks shown above the character sheet: slots swapped to show expressions.</summary>
    private static readonly Dictionary<string, string>[] Looks =
    [
        [],
        new() { ["eye_left"] = "eye_happy", ["eye_right"] = "eye_happy", ["mouth"] = "mouth_smile_tongue" },
        new() { ["eye_left"] = "eye_half", ["eye_right"] = "eye_half", ["mouth"] = "mouth_yawn" },
        new() { ["mouth"] = "mouth_bite", ["dirt_1"] = "face_dirt_1" },
        new() { ["eye_left"] = "eye_closed", ["eye_right"] = "eye_closed", ["mouth"] = "mouth_chew_a", ["dirt_1"] = "face_dirt_1", ["dirt_2"] = "face_dirt_2", ["dirt_3"] = "face_dirt_3" },
        new() { ["mouth"] = "mouth_frown", ["dirt_1"] = "face_dirt_1", ["dirt_2"] = "face_dirt_2" },
    ];

    public static void WriteAll(string folder, IReadOnlyDictionary<string, SKBitmap> bitmaps, IReadOnlyDictionary<string, float[]> sounds)
    {
        Directory.CreateDirectory(folder);
        var pictures = PictureCatalogue.All.ToDictionary(p => p.Path);
        foreach (var category in PictureCatalogue.All.GroupBy(p => p.Category))
        {
            // Bitmaps are looked up by catalogue path, so a catalogue picture without a rendered
            // bitmap throws here.
            var entries = category.Select(p => (p, bitmaps[p.Path])).ToList();
            var isCharacter = category.Key == "characters";
            using var sheet = isCharacter
                ? ContactSheet.Compose(entries, 560, c => DrawLooks(c, pictures, bitmaps))
                : ContactSheet.Compose(entries);
            File.WriteAllBytes(Path.Combine(folder, category.Key + ".png"), PictureRenderer.EncodePng(sheet));
        }
        // Ordinal order makes the result independent of the dictionary's order and the machine's
        // culture, and both sound files list the clips alike.
        var ordered = sounds.OrderBy(s => s.Key, StringComparer.Ordinal).Select(s => (s.Key, s.Value)).ToList();
        using (var strip = SoundSheet.Compose(ordered))
            File.WriteAllBytes(Path.Combine(folder, "sounds.png"), PictureRenderer.EncodePng(strip));
        File.WriteAllText(Path.Combine(folder, "sounds.txt"), SoundSheet.Summary(ordered));
    }

    private static void DrawLooks(SKCanvas canvas, IReadOnlyDictionary<string, PictureSpec> pictures, IReadOnlyDictionary<string, SKBitmap> bitmaps)
    {
        using var floor = new SKPaint { Color = Palette.KitchenWall };
        // The size repeats ContactSheet's page width and the 560 header height passed by WriteAll;
        // change them together, or the backdrop no longer fills the header.
        canvas.DrawRect(new SKRect(0, 0, 2400, 560), floor);
        for (var i = 0; i < Looks.Length; i++)
        {
            canvas.Save();
            // Translating before scaling keeps these numbers in page pixels. Six looks sit at x =
            // 200, 600 and so on to 2200, filling the 2400 width; a seventh would land at 2600,
            // off the page.
            canvas.Translate(200f + i * 400f, 430f);
            canvas.Scale(0.5f);
            var swaps = Looks[i].ToDictionary(kv => kv.Key, kv => BabyHead.Folder + kv.Value);
            AssembledCharacter.Draw(canvas, BabyLayout.Parts, pictures, bitmaps, swaps);
            canvas.Restore();
        }
    }
}
