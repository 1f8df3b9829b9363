namespace Playroom.Engine.Settings;

/// <summary>
/// Writes copies of the settings to their file on a worker, one write at a time and in the order
/// they were given; a copy given while a write runs waits, and a newer copy replaces it, since
/// every copy holds every key. A write is the same all-or-nothing <see cref="AtomicFile"/> write
/// as on the main thread, so a kill at any moment leaves a whole file with every key of the last
/// finished write.
/// </summary>
sealed class SettingsWriter(string path)
{
    readonly object _gate = new();
    (IReadOnlyDictionary<string, SettingValue> Values, Action? BeforeReplace)? _next;
    bool _writing;
    Exception? _failure;

    /// <summary>Writes <paramref name="values"/> on a worker; returns at once.</summary>
    /// <param name="beforeReplace">Runs between writing the new file and the rename; tests inject faults here.</param>
    public void Write(IReadOnlyDictionary<string, SettingValue> values, Action? beforeReplace)
    {
        lock (_gate)
        {
            _next = (values, beforeReplace);
            if (_writing) return;
            _writing = true;
        }
        Task.Run(WriteWhileGiven);
    }

    /// <summary>
    /// Waits for the writes given so far; why the last of them failed, or null when it succeeded
    /// (each write holds every key, so a later success makes up for an earlier failure).
    /// A failed write's values are the caller's to write again.
    /// </summary>
    public Exception? Finish()
    {
        lock (_gate)
        {
            while (_writing) Monitor.Wait(_gate);
            var failure = _failure;
            _failure = null;
            return failure;
        }
    }

    void WriteWhileGiven()
    {
        while (true)
        {
            (IReadOnlyDictionary<string, SettingValue> Values, Action? BeforeReplace) next;
            lock (_gate)
            {
                if (_next is not { } given)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                next = given;
                _next = null;
            }
            Exception? failure = null;
            try
            {
                AtomicFile.Write(path, stream => SettingsFile.Write(stream, next.Values), next.BeforeReplace);
            }
            catch (Exception e)
            {
                failure = e;
            }
            lock (_gate) _failure = failure;
        }
    }
}
