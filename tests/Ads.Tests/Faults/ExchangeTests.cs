using System.Net;
using System.Net.Sockets;
using Zumel.Ads.SDK.Net;

namespace Playroom.Ads.Tests.Faults;

public sealed class ExchangeTests
{
    /// <summary>A loopback port with nothing listening: every exchange fails at once with a refused connection.</summary>
    static string ClosedAddress()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/api/ETClick";
    }

    [Fact]
    public void Finished_exchanges_are_let_go_so_an_hour_of_requests_holds_no_memory()
    {
        using var exchange = new AdServerExchange(TimeSpan.FromSeconds(10));
        var address = ClosedAddress();
        var finished = Send(exchange, address, 200);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The last one or two may still be on a worker finishing its bookkeeping; before, all 200 stayed.
        Assert.InRange(finished.Count(weak => weak.IsAlive), 0, 2);
        Assert.True(SpinWait.SpinUntil(() => exchange.InFlight == 0, TimeSpan.FromSeconds(30)));
    }

    // Out of line, so no local of this frame keeps a task reachable.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference[] Send(AdServerExchange exchange, string address, int count)
    {
        var sent = new WeakReference[count];
        for (var i = 0; i < count; i++)
        {
            var task = exchange.PostAsync(address, [new("GAID", "test")], gzip: false, readBody: false);
            Assert.False(task.Result.IsSuccess);
            sent[i] = new WeakReference(task);
        }
        return sent;
    }
}
