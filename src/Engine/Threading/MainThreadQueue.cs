using System.Collections.Concurrent;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Threading;

/// <summary>
/// Work handed to the main thread from any other thread (HTTP answers, native callbacks).
/// Enqueue is thread-safe; the world drains the queue once per frame, and an action queued
/// while draining runs in the next frame.
/// </summary>
public sealed class MainThreadQueue(Log log)
{
    readonly ConcurrentQueue<Action> _actions = new();

    // The thread that made the world until the first frame, then the thread that steps it.
    int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int Count => _actions.Count;

    public void Enqueue(Action action) => _actions.Enqueue(action);

    internal void Drain()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        for (var n = _actions.Count; n > 0 && _actions.TryDequeue(out var action); n--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Exception(e, "main-thread action");
            }
        }
    }
}
