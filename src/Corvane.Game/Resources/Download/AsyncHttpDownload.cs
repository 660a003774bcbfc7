using System.Net;
using System.Net.Http.Headers;
using static QVMain.HotUpdate.DownloadContent;

namespace QVMain.HotUpdate;

/// <summary>
/// One transfer into a temporary file. It asks whether the file has changed since an earlier attempt and, if not,
/// for the missing bytes alone. It runs, and calls back, on pool threads.
/// </summary>
public sealed class AsyncHttpDownload
{
    public enum EErrorStatus
    {
        None,
        Cancel,
        TimeOut,
        NoResponse,
        Abort,
    }

    /// <summary>Milliseconds to wait for a response, or for the next block.</summary>
    public const int TIMEOUT_TIME = 5000;
    const int BYTE_BUFFER_SIZE = 1024;
    const string CacheHeader = "x-dk-cache";

    /// <summary>Keeps a failure on the main thread from closing the file under a write.</summary>
    readonly Lock gate = new();
    readonly CancellationTokenSource cancellation = new();
    Action<AsyncHttpDownload>? notifyCallback;
    Action<AsyncHttpDownload>? notifyErrorCallback;
    DownloadContent? content;
    volatile bool finished;
    volatile float checkTime;

    /// <summary>Set after <see cref="errorStatus"/>, so whoever sees it also sees the outcome.</summary>
    public bool isFinish => finished;
    public EErrorStatus errorStatus { get; private set; }
    public string xDkCache { get; private set; } = "";
    public string URL { get; private set; } = "";

    /// <summary>With the bytes of an earlier attempt.</summary>
    public long curCompleteSize { get; private set; }

    /// <summary>-1 when the server does not say.</summary>
    public long allDownloadSize { get; private set; }

    public void Start(
        string url,
        string downloadFileName,
        Action<AsyncHttpDownload> notify,
        Action<AsyncHttpDownload> notifyError
    )
    {
        (URL, notifyCallback, notifyErrorCallback) = (url, notify, notifyError);
        if (HttpClients.Parse(url) == null || !TryOpen(downloadFileName))
            OnFail(EErrorStatus.NoResponse);
        else if (content is { } opened && World.Current.Network.IsReachable)
            World.Current.TrackPending(Task.Run(() => Transfer(opened)));
    }

    public void Abort() => OnFail(EErrorStatus.Abort);

    /// <summary>The watchdog, for the main thread to call once a frame: true when no block has come for too long.</summary>
    public bool TimeOut()
    {
        checkTime += Time.Delta;
        if (checkTime * 1000 <= TIMEOUT_TIME)
            return false;
        checkTime = 0;
        return true;
    }

    public void OnTimeOut() => OnFail(EErrorStatus.TimeOut);

    bool TryOpen(string fileName)
    {
        // The name comes from the server, and must not lead out of the download folder.
        if (fileName is "" or "." or ".." || fileName.ContainsAny('\\', ':', '\0'))
            return false;
        try
        {
            content = new DownloadContent(fileName);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the download: {error.Message}");
            return false;
        }
    }

    async Task Transfer(DownloadContent file)
    {
        try
        {
            using var response = await Get(headers => headers.IfModifiedSince = file.lastModifiedTime);
            if (response.Headers.TryGetValues(CacheHeader, out var values))
                xDkCache = string.Join(',', values);

            if (response.StatusCode == HttpStatusCode.NotModified)
                await PartialDownload(file);
            else if (response.StatusCode != HttpStatusCode.OK)
                OnFail(EErrorStatus.NoResponse);
            else if (WhileOpen(() => file.Restart(response.Content.Headers.LastModified)))
                await ReadStream(response.Content, file, alreadyThere: 0);
        }
        catch (OperationCanceledException)
        {
            OnTimeOut();
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            // The watchdog ends a transfer that has gone silent.
            Log.Warning($"The download broke off: {error.Message}");
        }
    }

    async Task PartialDownload(DownloadContent file)
    {
        using var response = await Get(headers => headers.Range = new(file.lastTimeFinishLength, null));
        if (response.StatusCode == HttpStatusCode.PartialContent)
        {
            checkTime = 0;
            await ReadStream(response.Content, file, file.lastTimeFinishLength);
            return;
        }

        // Otherwise every later attempt would ask for the same range and be refused again.
        if (response.StatusCode is HttpStatusCode.OK or HttpStatusCode.RequestedRangeNotSatisfiable)
            WhileOpen(() => file.Restart(lastModified: null));
        OnFail(EErrorStatus.NoResponse);
    }

    async Task<HttpResponseMessage> Get(Action<HttpRequestHeaders> addCondition)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, URL) { Headers = { ConnectionClose = true } };
        addCondition(request.Headers);
        return await HttpClients
            .For(TimeSpan.FromMilliseconds(TIMEOUT_TIME))
            .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, RenewDeadline());
    }

    async Task ReadStream(HttpContent body, DownloadContent file, long alreadyThere)
    {
        curCompleteSize = alreadyThere;
        allDownloadSize = alreadyThere + body.Headers.ContentLength ?? -1;

        var buffer = new byte[BYTE_BUFFER_SIZE];
        await using var stream = await body.ReadAsStreamAsync();
        while (await stream.ReadAsync(buffer, RenewDeadline()) is > 0 and var count)
        {
            if (!WhileOpen(() => OnBlock(file, buffer.AsSpan(0, count))))
                return;
        }
        WhileOpen(() => OnDownloadFinish(file));
    }

    CancellationToken RenewDeadline()
    {
        cancellation.CancelAfter(TIMEOUT_TIME);
        return cancellation.Token;
    }

    void OnBlock(DownloadContent file, ReadOnlySpan<byte> block)
    {
        file.Append(block);
        curCompleteSize += block.Length;
        notifyCallback?.Invoke(this);
        checkTime = 0;
    }

    void OnDownloadFinish(DownloadContent file)
    {
        file.state = EDownloadState.Finish;
        file.Close();
        content = null;
        finished = true;
        notifyCallback?.Invoke(this);
    }

    void OnFail(EErrorStatus status)
    {
        WhileOpen(() =>
        {
            content?.state = EDownloadState.Failed;
            content?.Close();
            content = null;
            errorStatus = status;
            finished = true;
            notifyErrorCallback?.Invoke(this);
        });
        cancellation.Cancel();
    }

    /// <returns>False, having done nothing, when the transfer has ended.</returns>
    bool WhileOpen(Action work)
    {
        lock (gate)
        {
            if (finished)
                return false;
            work();
            return true;
        }
    }
}
