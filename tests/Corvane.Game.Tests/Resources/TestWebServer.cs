/*
 * Starts a Kestrel server that passes requests to the given function, and stops it on disposal.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Corvane.Game.Tests.Resources;

/// <summary>Real HTTP on loopback, answered by a function.</summary>
sealed class TestWebServer : IDisposable
{
    readonly WebApplication app;

    public TestWebServer(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(answer);
        // Task.Run keeps the start off the caller's synchronization context, where blocking on it
        // could deadlock.
        Task.Run(() => app.StartAsync()).Wait();
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known here once the server has started.
    /// </summary>
    public string Url => app.Urls.Single();

    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).Wait();
}
