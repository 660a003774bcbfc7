using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Corvane.Server.Infrastructure.Hosting;

/// <summary>
/// Kestrel without the generic host, which is slow to start and would take the process's signals and configuration
/// from the game.
/// </summary>
internal sealed class HttpHost(RequestDelegate serve, bool loopbackOnly, HeldPorts? held)
    : IHttpApplication<HttpContext>,
        IDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    private readonly KestrelServer kestrel = new(
        Options.Create(KestrelOptions(loopbackOnly)),
        new SocketTransportFactory(
            Options.Create(
                new SocketTransportOptions
                {
                    CreateBoundListenSocket = endpoint =>
                        held?.Release(endpoint) ?? SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint),
                }
            ),
            NullLoggerFactory.Instance
        ),
        NullLoggerFactory.Instance
    );

    // File results insist on finding a logger among the request's services.
    private readonly Lazy<ServiceProvider> services = new(() =>
        new ServiceCollection().AddSingleton<ILoggerFactory>(NullLoggerFactory.Instance).BuildServiceProvider()
    );

    /// <summary>The addresses in use, with their real ports.</summary>
    public IReadOnlyList<string> Addresses => [.. AddressList];

    private ICollection<string> AddressList => kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;

    /// <param name="held">The ports kept while the server was stopped: it listens on their sockets.</param>
    public static HttpHost Listen(IReadOnlyCollection<string> urls, RequestDelegate serve, HeldPorts? held = null)
    {
        var host = new HttpHost(serve, urls.All(IsLoopback), held);
        foreach (var url in urls)
            host.AddressList.Add(url);
        Wait(() => host.kestrel.StartAsync(host, CancellationToken.None));
        return host;
    }

    public HttpContext CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features) { RequestServices = services.Value };

    public Task ProcessRequestAsync(HttpContext context) => serve(context);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public void Dispose()
    {
        using var grace = new CancellationTokenSource(StopGrace);
        Wait(() => kestrel.StopAsync(grace.Token));
    }

    private static KestrelServerOptions KestrelOptions(bool loopbackOnly)
    {
        // The game endpoint has its own limit, and answers an oversize body instead of dropping the connection.
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } };
        // The least rates at which a peer must send its request and read the reply keep slow peers of the network from
        // holding connections open. A peer on loopback is this machine, which a load slows at both ends at once: there
        // they would only cut the game's own requests halfway, to be sent again.
        if (loopbackOnly)
        {
            options.Limits.MinRequestBodyDataRate = null;
            options.Limits.MinResponseDataRate = null;
        }
        return options;
    }

    private static bool IsLoopback(string url)
    {
        var host = new Uri(url).Host;
        return host == "localhost"
            || IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);
    }

    // On the pool, so that nothing tries to continue on the thread that waits.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
