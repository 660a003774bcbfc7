using System.Collections.Concurrent;
using System.Net;

namespace Corvane.Net.Http;

/// <summary>The connection pools: one for each connect time-out in use, since that is a setting of the pool.</summary>
public static class HttpClients
{
    static readonly ConcurrentDictionary<TimeSpan, HttpClient> Clients = new();

    /// <summary>The developer console's proxy, which takes all requests, to loopback too.</summary>
    public static Uri? DebugProxy { get; set; }

    public static HttpClient For(TimeSpan connectTimeout) => Clients.GetOrAdd(connectTimeout, Create);

    /// <summary>
    /// Connects to a server before the game's first request to it, with one request for nothing, so that the first
    /// request finds the connection open and the code on both ends that carries it compiled. Returns at once.
    /// </summary>
    /// <param name="connectTimeout">That of the requests to come, whose pool this connection joins.</param>
    public static void Warm(Uri server, TimeSpan connectTimeout) =>
        _ = Task.Run(async () =>
        {
            try
            {
                using var reply = await For(connectTimeout).GetAsync(server).ConfigureAwait(false);
            }
            catch (HttpRequestException)
            {
                // Only a head start: the game's own requests tell what is wrong with the server.
            }
            catch (OperationCanceledException) { }
        });

    /// <summary>The address, if it is one that the clients can serve.</summary>
    public static Uri? Parse(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    static HttpClient Create(TimeSpan connectTimeout) =>
        new(
            new SocketsHttpHandler
            {
                ConnectTimeout = connectTimeout,
                Proxy = new DirectToLoopback(HttpClient.DefaultProxy),
                UseCookies = false,
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>A proxy from the environment cannot reach the built-in server.</summary>
    sealed class DirectToLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => DebugProxy ?? system.GetProxy(destination);

        public bool IsBypassed(Uri host) => DebugProxy is null && (host.IsLoopback || system.IsBypassed(host));
    }
}
