using Microsoft.AspNetCore.Http;

namespace Corvane.Server.Infrastructure.Hosting;

/// <summary>The POST to the server's root: one frame in, one frame out, whatever came.</summary>
internal static class GameEndpoint
{
    private const int ChunkSize = 4096;

    public static async Task Serve(HttpContext http, GameService game, Action<string> log)
    {
        STC_Protocol_MSG reply;
        if (Frame.TryReadRequest(await ReadBody(http.Request), out var batch, out var fault))
            reply = await game.Answer(batch, http.Connection.RemoteIpAddress?.ToString() ?? "");
        else
        {
            log($"Refused a body: {fault}.");
            reply = new STC_Protocol_MSG { ErrorCode = ErrorCode.PROTOCOL_PARSER_ERROR };
        }

        var frame = Frame.WriteReply(reply);
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = frame.Length;
        await http.Response.Body.WriteAsync(frame);
    }

    /// <summary>Stops as soon as the body is known to be too long.</summary>
    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (body.Length <= Frame.MaxRequestSize && await request.Body.ReadAsync(chunk) is > 0 and var count)
            body.Write(chunk, 0, count);
        return body.ToArray();
    }
}
