using Playroom.Engine.Logging;
using Playroom.Engine.Platform;

namespace Playroom.Engine.Settings;

/// <summary>
/// The key-value settings that persist between runs, kept in memory and written to one JSON file
/// (<see cref="FileName"/> in <see cref="Folder"/>) by <see cref="Save"/>. The file is read once,
/// when the store is made. Each value keeps the type it was set as: an int may be read as a float
/// (ints widen without surprise), but a float is not read as an int and numbers are not read as
/// strings or the other way round; such reads give the default, as a missing key does.
/// A save is all or nothing (<see cref="AtomicFile"/>). Where frames run on the real clock the
/// writes that come in bursts (<see cref="SaveSoon"/>) go to a worker instead of holding a frame
/// up for a flush to disk; <see cref="Save"/> waits for them.
/// Main thread only.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>A settings file larger than this is not one this store wrote.</summary>
    const int MaxFileBytes = 16 * 1024 * 1024;

    readonly Dictionary<string, SettingValue> _values;
    readonly Log _log;
    readonly SettingsWriter _writer;
    bool _changed;

    internal SettingsStore(string folder, Log log)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _writer = new SettingsWriter(FilePath);
        DiscardUnfinishedSave();
        _values = ReadFile();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>
    /// Whether <see cref="SaveSoon"/> writes on a worker; else it saves at once, as in runs that
    /// must replay the same (a test reads the file right after).
    /// </summary>
    public bool SavesOnWorker { get; set; }

    /// <summary>True when values were set or deleted since the last successful save or the last one given to the worker.</summary>
    public bool HasUnsavedChanges => _changed;

    /// <summary>Runs between writing the new file and renaming it over the old one; tests inject faults here.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>The user's data folder for this app (see <see cref="DataFolder"/> for the rules per system).</summary>
    public static string DefaultFolder(string appId) =>
        DataFolder.For(appId, HostSystems.Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) ? v.Kind switch
        {
            SettingKind.Float => v.Float,
            SettingKind.Int => v.Int,
            _ => defaultValue,
        } : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value));

    public bool DeleteKey(string key)
    {
        if (!_values.Remove(key)) return false;
        _changed = true;
        return true;
    }

    /// <summary>
    /// Writes the values to disk if anything changed. False when the write failed: that is logged
    /// once, the old file stays as it was and the values stay in memory for the next save.
    /// </summary>
    public bool Save()
    {
        if (_writer.Finish() is { } failure)
        {
            NotSaved(failure);
            _changed = true;
        }
        if (!_changed) return true;
        try
        {
            AtomicFile.Write(FilePath, stream => SettingsFile.Write(stream, _values), BeforeReplace);
            _changed = false;
            return true;
        }
        catch (Exception e)
        {
            NotSaved(e);
            return false;
        }
    }

    /// <summary>
    /// Writes the values on a worker if anything changed (<see cref="SavesOnWorker"/>; else as
    /// <see cref="Save"/>), from a copy taken now, so the file gets every key set so far. A failed
    /// write is logged and written again by the next <see cref="Save"/>, which hosts make at the end.
    /// </summary>
    public void SaveSoon()
    {
        if (!SavesOnWorker)
        {
            Save();
            return;
        }
        if (!_changed) return;
        _writer.Write(new Dictionary<string, SettingValue>(_values, StringComparer.Ordinal), BeforeReplace);
        _changed = false;
    }

    void NotSaved(Exception e) => _log.Error($"Settings not saved to '{FilePath}': {e.Message}; the values are kept in memory");

    void Set(string key, SettingValue value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _changed = true;
    }

    /// <summary>A temp file left by a save that never reached its rename: the main file is still the truth.</summary>
    void DiscardUnfinishedSave()
    {
        if (AtomicFile.DiscardUnfinished(FilePath)) _log.Warning($"Settings: discarded an unfinished save '{AtomicFile.TempPath(FilePath)}'");
    }

    Dictionary<string, SettingValue> ReadFile()
    {
        try
        {
            if (!File.Exists(FilePath)) return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            var info = new FileInfo(FilePath);
            if (info.Length > MaxFileBytes) throw new InvalidDataException($"the file is {info.Length} bytes");
            return SettingsFile.Parse(File.ReadAllBytes(FilePath), Dropped);
        }
        catch (Exception e)
        {
            _log.Error($"Settings file '{FilePath}' is unreadable ({e.Message}); {KeepAside()}, starting with no settings");
            return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        }
    }

    void Dropped(string why) => _log.Warning($"Settings file '{FilePath}': {why}; that value is left out, the others are kept");

    /// <summary>Moves the bad file out of the way so the next save cannot overwrite what someone may want to look at.</summary>
    string KeepAside()
    {
        var stamp = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (var n = 2; File.Exists(aside); n++) aside = $"{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            return $"kept as '{Path.GetFileName(aside)}'";
        }
        catch (Exception e)
        {
            return $"it could not be kept aside ({e.Message})";
        }
    }
}
