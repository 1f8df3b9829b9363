using System.Numerics;
using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Pictures.Style;
using Playroom.AssetGen.Pictures.Logo;
using Playroom.AssetGen.Rig.Authoring;
using Playroom.AssetGen.Rig.Baby;
using Playroom.AssetGen.Rig.Dreams;
using Playroom.AssetGen.Rig.Logo;
using Playroom.AssetGen.Sheets;
using Playroom.Engine.Logging;
using Playroom.Engine.Skeleton;
using SkiaSharp;

namespace Playroom.AssetGen.Rig.Preview;

/// <summary>
/// Review strips of the baby's, the logo mark's and the dreams' animations, posed by the engine's own runtime (AnimationState,
/// SkeletonInstance) without a window: one PNG per animation with frames evenly spaced from its
/// first to its last moment (for a loop the two ends match), each frame labelled with its time and
/// the key events passed since the frame before; plus the rest pose with its bones marked.
/// </summary>
public static class RigPreview
{
    private const int Frames = 10, CellWidth = 240, CellHeight = 340, TitleHeight = 44, LabelHeight = 40;
    private const float Scale = 250f;

    /// <summary>A rig to review: its files' name prefix, and whether it stands on a floor (the baby) or floats mid-screen (the logo's mark).</summary>
    private sealed record Reviewed(string Prefix, Func<RigSkeleton> Build, bool OnFloor);

    private static readonly Reviewed[] Rigs = [new("", BabyRig.Build, true), new("logo_", LogoRig.Build, false), new("dreams_", DreamRig.Build, false)];

    /// <summary>Writes the strips into <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var rig in Rigs) written.AddRange(WriteRig(folder, rig));
        return written;
    }

    private static List<string> WriteRig(string folder, Reviewed rig)
    {
        RigFile.Write(rig.Build(), out var data);
        var catalogue = PictureCatalogue.All.ToDictionary(p => p.Path);
        var bitmaps = data.Slots.SelectMany(s => s.Attachments).Select(a => a.Picture).Distinct()
            .ToDictionary(path => path, path => PictureRenderer.Render(catalogue[path]));
        try
        {
            var painter = new SkeletonPainter(bitmaps);
            var written = new List<string> { Write(folder, rig.Prefix + "rest", RestPose(data, painter, rig.OnFloor)) };
            foreach (var animation in data.Animations) written.Add(Write(folder, rig.Prefix + animation.Name, Strip(data, animation, painter, rig.OnFloor)));
            return written;
        }
        finally
        {
            foreach (var bitmap in bitmaps.Values) bitmap.Dispose();
        }
    }

    private static string Write(string folder, string name, SKBitmap bitmap)
    {
        using (bitmap)
        {
            var file = Path.Combine(folder, name + ".png");
            File.WriteAllBytes(file, PictureRenderer.EncodePng(bitmap));
            return file;
        }
    }

    private static SKBitmap Strip(SkeletonData data, AnimationData animation, SkeletonPainter painter, bool onFloor)
    {
        var skeleton = new SkeletonInstance(data);
        var log = new Log();
        var state = new AnimationState(data, log);
        var passed = new List<string>();
        state.KeyEvent += (_, e) => passed.Add(e.Name);
        state.SetAnimation(0, animation.Name, loop: false);

        var bitmap = new SKBitmap(Frames * CellWidth, TitleHeight + CellHeight + LabelHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse("#F4F1EA"));
        using var title = SheetFont.Create(24f);
        using var label = SheetFont.Create(15f);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#333344") };
        canvas.DrawText($"{animation.Name}  ({animation.Duration:0.##} s)", 12f, 30f, SKTextAlign.Left, title, ink);
        var time = 0f;
        for (var frame = 0; frame < Frames; frame++)
        {
            var at = animation.Duration * frame / (Frames - 1);
            passed.Clear();
            state.Update(at - time);
            time = at;
            state.Apply(skeleton);
            skeleton.UpdateWorld(Matrix3x2.Identity);
            var cell = new SKRect(frame * CellWidth, TitleHeight, (frame + 1) * CellWidth, TitleHeight + CellHeight);
            DrawStage(canvas, cell, animation.Name, data, skeleton, onFloor);
            painter.Paint(canvas, skeleton, new SKPoint(cell.MidX, onFloor ? cell.Bottom - 24f : cell.MidY), Scale);
            canvas.DrawText($"{at:0.00} s", cell.Left + 8f, cell.Bottom + 17f, SKTextAlign.Left, label, ink);
            if (passed.Count > 0) canvas.DrawText(string.Join(", ", passed), cell.Left + 8f, cell.Bottom + 35f, SKTextAlign.Left, label, ink);
        }
        if (log.ErrorCount + log.WarningCount > 0) throw new InvalidOperationException($"posing {animation.Name} logged problems");
        return bitmap;
    }

    /// <summary>The room colour behind a frame, the floor, and in the kitchen the line where the table's top goes; a floating rig gets the preloader's warm backdrop.</summary>
    private static void DrawStage(SKCanvas canvas, SKRect cell, string animation, SkeletonData data, SkeletonInstance skeleton, bool onFloor)
    {
        var kitchen = animation.StartsWith("kitchen_", StringComparison.Ordinal);
        using var wall = new SKPaint { Color = !onFloor ? PreloaderScreen.Rim : kitchen ? Palette.KitchenWall : Palette.Sky };
        canvas.DrawRect(cell, wall);
        using var edge = new SKPaint { Color = SKColors.White, StrokeWidth = 2f };
        canvas.DrawLine(cell.Right - 1f, cell.Top, cell.Right - 1f, cell.Bottom, edge);
        if (!onFloor) return;
        using var floor = new SKPaint { Color = kitchen ? Palette.KitchenTile : Palette.Grass };
        canvas.DrawRect(new SKRect(cell.Left, cell.Bottom - 24f, cell.Right, cell.Bottom), floor);
        if (!kitchen || data.FindBone("table") is not { } table) return;
        var top = SkeletonPainter.ToCanvas(skeleton.BoneWorld[table.Index].Translation, new SKPoint(cell.MidX, cell.Bottom - 24f), Scale);
        using var line = new SKPaint { Color = Palette.Wood.WithAlpha(160), StrokeWidth = 3f, PathEffect = SKPathEffect.CreateDash([10f, 6f], 0f) };
        canvas.DrawLine(cell.Left + 6f, top.Y, cell.Right - 6f, top.Y, line);
    }

    /// <summary>The setup pose, large, with every bone's origin marked and named.</summary>
    private static SKBitmap RestPose(SkeletonData data, SkeletonPainter painter, bool onFloor)
    {
        const float scale = 600f;
        var skeleton = new SkeletonInstance(data);
        var bitmap = new SKBitmap(1100, 900);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse("#F4F1EA"));
        var origin = new SKPoint(550f, onFloor ? 850f : 450f);
        painter.Paint(canvas, skeleton, origin, scale);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#E0208C") };
        using var font = SheetFont.Create(14f);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#222233") };
        var marked = new List<SKPoint>();
        foreach (var bone in data.Bones)
        {
            var at = SkeletonPainter.ToCanvas(skeleton.BoneWorld[bone.Index].Translation, origin, scale);
            canvas.DrawCircle(at, 5f, dot);
            // Bones at one spot (hips and body, say) get their names one under the other.
            var line = marked.Count(p => SKPoint.Distance(p, at) < 4f);
            marked.Add(at);
            var right = bone.Name.EndsWith("_right", StringComparison.Ordinal) || bone.Name == "tail";
            canvas.DrawText(bone.Name, at.X + (right ? 8f : -8f), at.Y - 6f + line * 16f, right ? SKTextAlign.Left : SKTextAlign.Right, font, ink);
        }
        return bitmap;
    }
}
