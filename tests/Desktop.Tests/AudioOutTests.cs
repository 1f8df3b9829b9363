using System.Buffers.Binary;

namespace Playroom.Desktop.Tests;

/// <summary>--audio-out: a headless run writes what a player would hear, sample-exact to the frames run, the same on every run.</summary>
public sealed class AudioOutTests
{
    const int Frames = 240;
    const int SampleRate = 44_100;

    [Fact]
    public void A_headless_run_at_the_menu_writes_its_music_as_16_bit_stereo_the_same_every_time()
    {
        var first = Record();
        var again = Record();

        Assert.Equal("RIFF", Text(first, 0));
        Assert.Equal(first.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(first.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Text(first, 8, 8));
        Assert.Equal((1, 2, SampleRate, 16), (Int16(first, 20), Int16(first, 22), BinaryPrimitives.ReadInt32LittleEndian(first.AsSpan(24)), Int16(first, 34)));
        Assert.Equal("data", Text(first, 36));
        // 60 frames a second: 735 sample frames of four bytes each per frame run.
        var data = BinaryPrimitives.ReadInt32LittleEndian(first.AsSpan(40));
        Assert.Equal(Frames * SampleRate / 60 * 4, data);
        Assert.Equal(44 + data, first.Length);
        Assert.Equal(first, again);

        // The menu's music fades in under the cover: silent at first, clearly heard by the end.
        Assert.Equal(0, Peak(first, 0, 0.01f));
        Assert.InRange(Peak(first, 3f, 4f), 0.05f, 0.95f);
    }

    static byte[] Record()
    {
        using var run = new DesktopRun();
        var wav = Path.Combine(run.Folder, "heard.wav");
        var (code, output) = run.RunGame(["--headless", "--level", "Menu", "--ads", "off", "--frames", $"{Frames}", "--audio-out", wav, "--report", run.ReportPath, "--data", run.Folder]);
        Assert.True(code == 0, output);
        Assert.Equal(0, run.Report().GetProperty("errors").GetInt32());
        return File.ReadAllBytes(wav);
    }

    /// <summary>The loudest sample, as a fraction of full scale, between two times in seconds.</summary>
    static float Peak(byte[] wav, float from, float to)
    {
        var peak = 0;
        for (var i = 44 + (int)(from * SampleRate) * 4; i < Math.Min(wav.Length, 44 + (int)(to * SampleRate) * 4); i += 2)
        {
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(i))));
        }
        return peak / 32767f;
    }

    static string Text(byte[] bytes, int at, int length = 4) => System.Text.Encoding.ASCII.GetString(bytes, at, length);

    static int Int16(byte[] bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
}
