using Playroom.AssetGen;

var options = GeneratorOptions.Parse(args, Console.Error);
if (options is null) return 2;
var report = AssetGenerator.Run(options);
Console.WriteLine($"AssetGen: {report.Files} files, {report.Bytes / 1024.0 / 1024.0:F1} MiB in {report.Elapsed.TotalSeconds:F1} s -> {Path.GetFullPath(options.OutputFolder)}");
return 0;
