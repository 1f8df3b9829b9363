using Microsoft.Extensions.Hosting;

namespace Playroom.AdServer.Hosting;

/// <summary>
/// The server lives as long as its owner says: it starts and stops when told and leaves the
/// process's signals to the program it runs in. The hosting default takes Ctrl+C and SIGTERM for
/// itself and stops only the server, so a game with the server inside it would stay open when the
/// system asks it to close.
/// </summary>
internal sealed class OwnerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
