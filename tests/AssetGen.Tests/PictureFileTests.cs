/*
 * Compares the generated files with the code that describes them: PNG sizes and content against
 * PictureCatalogue, the language list against LanguageList, and the manifest against both the
 * catalogue and the character's assembly. GeneratedAssets.File turns a resource path into the file
 * to open, so the assets must have been built and copied beforehand. The last two tests look at
 * decoded pixels, because a wrong pivot or slice border can only be seen against what was painted.
 */
using System.Text.Json;
using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Pictures.Character;
using Playroom.AssetGen.Texts;
using SkiaSharp;

namespace Playroom.AssetGen.Tests;

/// <summary>The pictures on disk match the catalogue, the manifest describes them, and the character's parts fit together.</summary>
public class PictureFileTests
{
    /// <summary>
    /// One case per catalogue path, so a failure names its picture.
    /// </summary>
    public static TheoryData<string> CataloguePictures() => new(PictureCatalogue.All.Select(p => p.Path));

    [Theory]
    [MemberData(nameof(CataloguePictures))]
    public void Picture_exists_as_a_painted_png_of_its_catalogue_size(string path)
    {
        // Single also fails the test when two catalogue entries share a path.
        var drawing = PictureCatalogue.All.Single(p => p.Path == path);
        using var codec = SKCodec.Create(GeneratedAssets.File(path, ".png"));
        Assert.NotNull(codec);
        Assert.Equal(SKEncodedImageFormat.Png, codec.EncodedFormat);
        Assert.Equal((drawing.Width, drawing.Height), (codec.Info.Width, codec.Info.Height));
        // A drawing that lands outside its canvas still writes a PNG of the right size, only an empty one.
        using var bitmap = SKBitmap.Decode(codec);
        var painted = bitmap.Pixels.Count(p => p.Alpha > 0);
        // At least one pixel in a hundred must be painted, however faintly: a 200 × 100 picture
        // needs 200.
        Assert.True(painted >= bitmap.Width * bitmap.Height / 100, $"{path} is almost blank ({painted} painted pixels)");
    }

    /// <summary>The list names each button in its own language; the flag is found by the id's English name.</summary>
    [Fact]
    public void Every_listed_language_has_a_flag_and_the_list_is_the_generators()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(GeneratedAssets.File("db/dbLanguage", ".json")));
        // Each entry is text of the form label=id. A label containing an equals sign would split
        // into three pieces and fail the next check.
        var entries = list.RootElement.GetProperty("Data").EnumerateArray().Select(e => e.GetString()!.Split('=')).ToList();
        Assert.All(entries, e => Assert.Equal(2, e.Length));
        // Compares the sequences in order, so a reordered list fails as well as a changed one.
        Assert.Equal(LanguageList.All.Select(l => (l.Label, l.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))), entries.Select(e => (e[0], e[1])));
        Assert.Equal("English", entries[0][0]);
        Assert.Equal(LanguageList.All.Count, LanguageList.All.Select(l => l.Id).Distinct().Count());
        Assert.All(LanguageList.All, l => Assert.InRange(l.Id, 0, 41));
        Assert.All(LanguageList.All, l => Assert.True(File.Exists(GeneratedAssets.File("db/iconFlag/" + l.Name, ".png")), $"no flag for {l.Name}"));
    }

    [Fact]
    public void Manifest_describes_every_picture_and_the_character_assembly_resolves()
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(GeneratedAssets.File("manifest", ".json")));
        var pictures = manifest.RootElement.GetProperty("pictures");
        foreach (var drawing in PictureCatalogue.All)
        {
            var entry = pictures.GetProperty(drawing.Path);
            Assert.Equal(drawing.Width, entry.GetProperty("width").GetInt32());
            Assert.Equal(drawing.Height, entry.GetProperty("height").GetInt32());
            // The manifest holds the pivot as fractions of the picture's size, unlike
            // PictureSpec.Pivot, which is in pixels.
            Assert.All(entry.GetProperty("pivot").EnumerateArray(), v => Assert.InRange(v.GetDouble(), 0, 1));
            int[]? border = entry.TryGetProperty("border", out var b) ? [.. b.EnumerateArray().Select(v => v.GetInt32())] : null;
            // The manifest's order is left, bottom, right, top. A picture without a border must
            // have no border property, so that both sides are null.
            int[]? expected = drawing.Border is { } e ? [e.Left, e.Bottom, e.Right, e.Top] : null;
            Assert.Equal(expected, border);
        }
        // The first pass records which picture each slot uses, so the second can look up a parent
        // wherever it stands in the list.
        var slots = new Dictionary<string, string>();
        foreach (var part in manifest.RootElement.GetProperty("assemblies").GetProperty(BabyLayout.Name).EnumerateArray())
        {
            var picture = part.GetProperty("picture").GetString()!;
            Assert.True(pictures.TryGetProperty(picture, out _), $"the assembly uses {picture}, which is not in the manifest");
            slots[part.GetProperty("slot").GetString()!] = picture;
        }
        foreach (var part in manifest.RootElement.GetProperty("assemblies").GetProperty(BabyLayout.Name).EnumerateArray())
        {
            if (!part.TryGetProperty("parent", out var parent)) continue;
            // A part hangs from an anchor of its parent's picture, not of its own, hence the step
            // from parent slot to picture to anchors.
            var anchors = pictures.GetProperty(slots[parent.GetString()!]).GetProperty("anchors");
            Assert.True(anchors.TryGetProperty(part.GetProperty("anchor").GetString()!, out _), $"{part.GetProperty("slot")} hangs from a missing anchor");
        }
    }

    /// <summary>A part turns about its pivot, so the pivot must sit on the painted part, at the joint, not in empty space.</summary>
    [Theory]
    [InlineData("head")]
    [InlineData("ear_left")]
    [InlineData("ear_right")]
    [InlineData("body")]
    [InlineData("arm_left")]
    [InlineData("hand_right")]
    [InlineData("leg_left")]
    [InlineData("foot_right")]
    [InlineData("tail")]
    [InlineData("eye_open")]
    public void Joint_pivot_lies_on_the_part(string part)
    {
        var drawing = PictureCatalogue.All.Single(p => p.Path == BabyHead.Folder + part);
        using var bitmap = SKBitmap.Decode(GeneratedAssets.File(drawing.Path, ".png"));
        // The cast picks the texel containing the pivot, and a pivot of 150.5 reads column 150.
        // Requiring more than 200 of 255 also rejects a pivot on a faint, softened edge.
        var alpha = bitmap.GetPixel((int)drawing.Pivot.X, (int)drawing.Pivot.Y).Alpha;
        Assert.True(alpha > 200, $"the pivot of {part} is over a transparent pixel (alpha {alpha})");
    }

    /// <summary>
    /// Stretching repeats the strips between the borders, so across them every row (and down them
    /// every column) must be one colour; a corner larger than its border would smear.
    /// </summary>
    [Theory]
    [InlineData("Ads/ui/panel")]
    [InlineData("settings/panel")]
    [InlineData("settings/tile")]
    public void Sliced_picture_stretches_without_smearing(string path)
    {
        var drawing = PictureCatalogue.All.Single(p => p.Path == path);
        var border = drawing.Border!.Value;
        using var bitmap = SKBitmap.Decode(GeneratedAssets.File(path, ".png"));
        // The stretched middle runs from left up to, but not including, right: a width of 100 with
        // borders of 20 gives columns 20 to 79. Rows work the same way, with top at the small y
        // values.
        int left = border.Left, right = bitmap.Width - border.Right, top = border.Top, bottom = bitmap.Height - border.Bottom;
        // Covers the full height, so the top and bottom edge strips are checked along with the
        // middle; each row is compared with its own first stretched pixel.
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = left; x < right; x++)
                Assert.True(bitmap.GetPixel(x, y) == bitmap.GetPixel(left, y), $"row {y} changes at x {x}");
        // The same check turned round: the full width is covered, and each column is compared with
        // its pixel at the top of the stretched band.
        for (var x = 0; x < bitmap.Width; x++)
            for (var y = top; y < bottom; y++)
                Assert.True(bitmap.GetPixel(x, y) == bitmap.GetPixel(x, top), $"column {x} changes at y {y}");
    }
}
