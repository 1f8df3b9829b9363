namespace Playroom.AdServer.Tests.Support;

/// <summary>A clock the test moves by hand; the server's own threads may read it meanwhile.</summary>
sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    long _utcTicks = start.UtcTicks;

    public DateTimeOffset Now
    {
        get => new(Volatile.Read(ref _utcTicks), TimeSpan.Zero);
        set => Volatile.Write(ref _utcTicks, value.UtcTicks);
    }

    public long UnixSeconds => Now.ToUnixTimeSeconds();

    public override DateTimeOffset GetUtcNow() => Now;
}
