using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Settings;

namespace Playroom.Bench.Resources;

/// <summary>Settings reads happen in game code at any time and must not allocate; a save is a real atomic write.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SettingsBench
{
    string _folder = "";
    SettingsStore _settings = null!;
    int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "playroom-bench", Guid.NewGuid().ToString("N"));
        _settings = new HeadlessHost(dataFolder: _folder).World.Settings;
        for (var i = 0; i < 40; i++) _settings.SetString("mk_key_" + i, new string('x', 200));
        _settings.SetInt("mk_soundZumelSetting", 1);
        _settings.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public int GetInt() => _settings.GetInt("mk_soundZumelSetting", 0);

    /// <summary>Set one value and save 41 keys: temp file, flush to disk, rename.</summary>
    [Benchmark]
    public bool SetIntAndSave()
    {
        _settings.SetInt("mk_counter", ++_counter);
        return _settings.Save();
    }
}
