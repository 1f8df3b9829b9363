namespace Playroom.Engine.Resources;

/// <summary>
/// Decodes started for one asset set: at most <see cref="Workers"/> run at a time on workers (a
/// decode needs as much memory again as the picture while it runs, so a level's worth at once
/// would double what loading it costs), and each hands its result over on the main thread, through
/// the main-thread queue, in the order the decodes were started. Waiting for them (deterministic
/// loading) runs those no worker has taken yet on the waiting thread, so a wait never depends on
/// how busy the thread pool is.
/// </summary>
sealed class BackgroundWork
{
    const int Workers = 2;

    readonly ResourceStore _store;
    readonly object _gate = new();
    // Main thread: started and not yet handed over, oldest first.
    readonly List<Job> _jobs = [];
    // Under the gate: not yet taken by a worker, and the workers taking them.
    readonly Queue<Job> _waiting = new();
    int _workers;
    readonly Action _handOver;
    readonly Action _drain;

    public BackgroundWork(ResourceStore store)
    {
        _store = store;
        _handOver = HandOverFinished;
        _drain = Drain;
    }

    /// <summary>Everything handed over; with deterministic loading, waits for it first.</summary>
    public bool IsDone
    {
        get
        {
            if (_jobs.Count > 0 && _store.DeterministicLoading)
            {
                WaitForAll();
                HandOverFinished();
            }
            return _jobs.Count == 0;
        }
    }

    /// <summary><paramref name="work"/> runs on a worker and must not throw; <paramref name="handOver"/> then runs on the main thread.</summary>
    public void Start(Action work, Action handOver)
    {
        var job = new Job(work, handOver);
        _jobs.Add(job);
        bool another;
        lock (_gate)
        {
            _waiting.Enqueue(job);
            another = _workers < Workers;
            if (another) _workers++;
        }
        if (another) _store.RunInBackground(_drain);
    }

    /// <summary>A worker: runs waiting jobs one after another until none is left.</summary>
    void Drain()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                if (!_waiting.TryDequeue(out job!))
                {
                    _workers--;
                    return;
                }
            }
            if (Run(job)) _store.MainThread.Enqueue(_handOver);
        }
    }

    bool Run(Job job)
    {
        if (Interlocked.CompareExchange(ref job.State, Job.Claimed, Job.Waiting) != Job.Waiting) return false;
        try
        {
            job.Work();
        }
        finally
        {
            lock (_gate)
            {
                job.State = Job.Finished;
                Monitor.PulseAll(_gate);
            }
        }
        return true;
    }

    void WaitForAll()
    {
        foreach (var job in _jobs) Run(job);
        lock (_gate)
        {
            foreach (var job in _jobs)
            {
                while (job.State != Job.Finished) Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Main thread: hands over every finished job in the order they were started.</summary>
    void HandOverFinished()
    {
        for (var i = 0; i < _jobs.Count;)
        {
            var job = _jobs[i];
            if (Volatile.Read(ref job.State) != Job.Finished)
            {
                i++;
                continue;
            }
            _jobs.RemoveAt(i);
            job.HandOver();
        }
    }

    sealed class Job(Action work, Action handOver)
    {
        public const int Waiting = 0;
        public const int Claimed = 1;
        public const int Finished = 2;

        public int State;

        public Action Work { get; } = work;

        public Action HandOver { get; } = handOver;
    }
}
