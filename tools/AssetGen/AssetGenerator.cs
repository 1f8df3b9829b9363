using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Playroom.AssetGen.Output;
using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Rig;
using Playroom.AssetGen.Rig.Baby;
using Playroom.AssetGen.Rig.Dreams;
using Playroom.AssetGen.Rig.Logo;
using Playroom.AssetGen.Sheets;
using Playroom.AssetGen.Sounds.Dsp;
using Playroom.AssetGen.Sounds.Effects;
using Playroom.AssetGen.Sounds.Music;
using Playroom.AssetGen.Texts;
using SkiaSharp;

namespace Playroom.AssetGen;

/// <summary>What one run made.</summary>
public sealed record GenerationReport(int Files, long Bytes, TimeSpan Elapsed);

/// <summary>
/// Draws every picture, synthesizes every sound and writes the texts, the manifest and the character
/// rig, all pictures and sounds side by side on every core. The same sources give the same bytes.
/// </summary>
public static class AssetGenerator
{
    public static GenerationReport Run(string outputFolder, GeneratorOptions options)
    {
        var clock = Stopwatch.StartNew();
        var tree = new OutputTree(outputFolder);
        var keepForSheets = options.SheetsFolder is not null;
        var bitmaps = new ConcurrentDictionary<string, SKBitmap>();
        var sounds = new ConcurrentDictionary<string, float[]>();

        // Longest jobs first (music, then the big backgrounds), so no core waits at the end.
        var jobs = new List<Action>();
        jobs.AddRange(MusicCatalogue.All.Select<TuneSpec, Action>(tune => () => WriteSound(tree, tune.Path, MusicCatalogue.Render(tune), MusicCatalogue.SampleRate, keepForSheets ? sounds : null)));
        jobs.AddRange(PictureCatalogue.All.OrderByDescending(p => p.Width * p.Height).Select<PictureSpec, Action>(picture => () => WritePicture(tree, picture, keepForSheets ? bitmaps : null)));
        jobs.AddRange(EffectCatalogue.All.Select<EffectSpec, Action>(effect => () => WriteSound(tree, effect.Path, EffectCatalogue.Render(effect), EffectCatalogue.SampleRate, keepForSheets ? sounds : null)));
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job => job());

        WriteTexts(tree, options.ContactAddress);
        tree.Write("manifest", ".json", Encoding.UTF8.GetBytes(PictureManifest.ToJson(PictureCatalogue.All)));
        tree.Write(BabyRig.ResourcePath, ".json", RigFile.Encode(BabyRig.Build()));
        tree.Write(LogoRig.ResourcePath, ".json", RigFile.Encode(LogoRig.Build()));
        tree.Write(DreamRig.ResourcePath, ".json", RigFile.Encode(DreamRig.Build()));

        if (options.SheetsFolder is { } sheets) SheetWriter.WriteAll(sheets, bitmaps, sounds);
        foreach (var bitmap in bitmaps.Values) bitmap.Dispose();
        return new GenerationReport(tree.Files, tree.Bytes, clock.Elapsed);
    }

    private static IReadOnlyList<(string Path, string Extension, string Text)> Texts(string contact) =>
    [
        ("db/dbLanguage", ".json", LanguageList.ToJson()),
        ("db/Privacy", ".txt", LegalTexts.Privacy(contact)),
        ("db/Terms", ".txt", LegalTexts.Terms(contact)),
    ];

    private static void WriteTexts(OutputTree tree, string contact)
    {
        foreach (var (path, extension, text) in Texts(contact)) tree.Write(path, extension, Encoding.UTF8.GetBytes(text));
    }

    private static void WritePicture(OutputTree tree, PictureSpec picture, ConcurrentDictionary<string, SKBitmap>? keep)
    {
        var bitmap = PictureRenderer.Render(picture);
        tree.Write(picture.Path, ".png", PictureRenderer.EncodePng(bitmap));
        if (keep is null) bitmap.Dispose();
        else keep[picture.Path] = bitmap;
    }

    private static void WriteSound(OutputTree tree, string path, float[] samples, int rate, ConcurrentDictionary<string, float[]>? keep)
    {
        tree.Write(path, ".wav", WavFile.Encode(samples, rate));
        if (keep is not null) keep[path] = samples;
    }
}
