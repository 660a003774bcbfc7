namespace Corvane.Net.Http;

/// <summary>
/// One HTTP request. Its callback runs exactly once, on the main thread and never inside <see cref="Send"/> or
/// <see cref="Abort"/>; without a reply, <see cref="State"/> tells why.
/// </summary>
public sealed class HttpCall(HttpMethod method, string url, Action<HttpCall, HttpReply?> onDone)
{
    // A frame in lockstep waits for the exchange while the world's clock stands still, so a server that never answers
    // is given up on after this many time-outs of real time instead.
    const int RealTimeGuard = 10;

    readonly CancellationTokenSource abort = new();
    long sentAt;

    public string Url => url;
    public byte[]? Body { get; init; }
    public Dictionary<string, string> Headers { get; } = [];
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>For the whole exchange, connecting included, on the world's clock.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    public HttpCallState State { get; private set; }

    /// <summary>What went wrong when the call was <see cref="HttpCallState.Refused"/>.</summary>
    public string? Error { get; private set; }

    public HttpCall Send()
    {
        if (State != HttpCallState.Unsent)
            throw new InvalidOperationException("A call is sent once.");
        State = HttpCallState.Sending;

        var world = World.Current;
        sentAt = world.Clock.GetTimestamp();
        var kept = world.GetSystem<DiskSync>().BeforeRequests;
        var exchange = world.Network.IsReachable
            ? Task.Run(() => Exchange(world.Clock, kept))
            : Task.FromResult(new Outcome(HttpCallState.Refused, Error: "No network."));
        world.WhenDone(
            exchange,
            () => Arrive(exchange.Result, (long)Time.Frame + (world.Network.ReplyLag?.Invoke(Body) ?? 0))
        );
        return this;
    }

    /// <summary>Gives the call up. A reply that has arrived but was not handed over yet is dropped.</summary>
    public void Abort() => abort.Cancel();

    // A slow link holds the reply back by frames, while the time-out still counts from the send.
    void Arrive(Outcome outcome, long dueFrame)
    {
        if (Time.Frame >= dueFrame || abort.IsCancellationRequested)
            Complete(outcome);
        else if (World.Current.Clock.GetElapsedTime(sentAt) >= Timeout)
            Complete(new(HttpCallState.TimedOut));
        else
            World.Current.Post(() => Arrive(outcome, dueFrame));
    }

    void Complete(Outcome outcome)
    {
        (State, var reply, Error) = abort.IsCancellationRequested ? new Outcome(HttpCallState.Aborted) : outcome;
        onDone(this, reply);
    }

    /// <param name="kept">What the server may come to rely on, such as the account's token, on the disk first.</param>
    async Task<Outcome> Exchange(TimeProvider clock, Task kept)
    {
        await kept;
        using var onTheClock = new CancellationTokenSource(Timeout, clock);
        using var guard = new CancellationTokenSource(Timeout * RealTimeGuard);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(
            abort.Token,
            onTheClock.Token,
            guard.Token
        );
        try
        {
            using var request = CreateRequest();
            using var response = await HttpClients.For(ConnectTimeout).SendAsync(request, deadline.Token);
            var data = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            return new(HttpCallState.Finished, new HttpReply((int)response.StatusCode, data));
        }
        catch (OperationCanceledException)
        {
            return deadline.IsCancellationRequested ? new(HttpCallState.TimedOut) : new(HttpCallState.ConnectTimedOut);
        }
        catch (Exception error) when (AfterTheRequestLeft(error))
        {
            return new(HttpCallState.Broken, Error: error.Message);
        }
        catch (Exception error)
        {
            // Whatever it was, the caller is waiting for its callback.
            return new(HttpCallState.Refused, Error: error.Message);
        }
    }

    // A connection was made, so the request may have reached the server, which may have answered before the link broke.
    static bool AfterTheRequestLeft(Exception error) =>
        error is IOException
        || error
            is HttpRequestException
            {
                HttpRequestError: not (
                    HttpRequestError.ConnectionError
                    or HttpRequestError.NameResolutionError
                    or HttpRequestError.SecureConnectionError
                    or HttpRequestError.ProxyTunnelError
                ),
            };

    HttpRequestMessage CreateRequest()
    {
        var request = new HttpRequestMessage(method, url)
        {
            Content = Body == null ? null : new ByteArrayContent(Body),
        };
        foreach (var (name, value) in Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    readonly record struct Outcome(HttpCallState State, HttpReply? Reply = null, string? Error = null);
}
