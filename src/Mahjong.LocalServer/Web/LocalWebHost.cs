/*
 * Builds and runs a loopback web server and owns it until disposal. Start wires the middleware and
 * routes, waits until the server listens, and only then reads the bound port for the new instance.
 * Disposal stops the server before releasing it.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Mahjong.LocalServer.Web;

/// <summary>
/// The local web services on 127.0.0.1 only: the version check, the configuration control reply, version list
/// and mirror, pictures, and the chat-app and channel logins. Every request gets an answer.
/// </summary>
public sealed class LocalWebHost : IAsyncDisposable, IDisposable
{
    private readonly WebApplication app;

    private LocalWebHost(WebApplication app, int port)
    {
        this.app = app;
        Port = port;
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", the base of every address the services name.</summary>
    public string BaseUrl => "http://127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static LocalWebHost Start(WebOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Registered after the builder's defaults, so this lifetime is the one the host resolves.
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, options.Port));
        var app = builder.Build();
        // Added ahead of the routes so that it wraps their handlers.
        app.Use(StoreRefusal.Guard);
        // The address is passed as a function because it is known only once the server has
        // started.
        var routes = new WebRoutes(options, () => HostBase(app));
        routes.Map(app);
        Pay.PayRoutes.Map(app, options);
        app.StartAsync().GetAwaiter().GetResult();
        // Read back from the server, since with options.Port 0 the system picks a free port.
        var port = new Uri(HostBase(app)).Port;
        return new LocalWebHost(app, port);
    }

    private static string HostBase(WebApplication app)
    {
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
                      ?? throw new InvalidOperationException("The web host has no address.");
        return address.Replace("[::1]", "127.0.0.1", StringComparison.Ordinal).TrimEnd('/');
    }

    /// <summary>
    /// Blocks the calling thread until the server has stopped.
    /// </summary>
    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
