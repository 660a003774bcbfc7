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
internal sealed class HttpHost(RequestDelegate serve) : IHttpApplication<HttpContext>, IDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(1);

    private readonly KestrelServer kestrel = new(
        // The game endpoint has its own limit, and answers an oversize body instead of dropping the connection.
        Options.Create(new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } }),
        new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance),
        NullLoggerFactory.Instance
    );

    // File results insist on finding a logger among the request's services.
    private readonly Lazy<ServiceProvider> services = new(() =>
        new ServiceCollection().AddSingleton<ILoggerFactory>(NullLoggerFactory.Instance).BuildServiceProvider()
    );

    /// <summary>The addresses in use, with their real ports.</summary>
    public IReadOnlyList<string> Addresses => [.. AddressList];

    private ICollection<string> AddressList => kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;

    public static HttpHost Listen(IEnumerable<string> urls, RequestDelegate serve)
    {
        var host = new HttpHost(serve);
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

    // On the pool, so that nothing tries to continue on the thread that waits.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
