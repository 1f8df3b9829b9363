/*
 * Parses the arguments, then writes the assets and the rig previews, in that order and each only
 * if its folder is given. Unusable arguments end with exit code 2.
 */
using Playroom.AssetGen;
using Playroom.AssetGen.Rig.Preview;

var options = GeneratorOptions.Parse(args, Console.Error);
if (options is null) return 2;
if (options.OutputFolder is { } output)
{
    var report = AssetGenerator.Run(output, options);
    Console.WriteLine($"AssetGen: {report.Files} files, {report.Bytes / 1024.0 / 1024.0:F1} MiB in {report.Elapsed.TotalSeconds:F1} s -> {Path.GetFullPath(output)}");
}
if (options.RigPreviewFolder is { } preview)
{
    var strips = RigPreview.WriteAll(preview);
    Console.WriteLine($"AssetGen: {strips.Count} rig preview strips -> {Path.GetFullPath(preview)}");
}
return 0;
