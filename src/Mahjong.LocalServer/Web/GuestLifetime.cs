using Microsoft.Extensions.Hosting;

namespace Mahjong.LocalServer.Web;

/// <summary>
/// The web host lives inside the game's process, so it must not take over the process's signals: with the default
/// lifetime a termination request stops only the web host and the game window stays open.
/// </summary>
internal sealed class GuestLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
