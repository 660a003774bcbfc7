using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server.Infrastructure.Hosting;

/// <summary>The game stores the server's address, so the server comes back on the port that it had.</summary>
internal static class KeptPort
{
    private const int AnyPort = 0;

    public static HttpHost Listen(string dataFolder, RequestDelegate serve)
    {
        var file = Path.Combine(dataFolder, "port");
        if (ushort.TryParse(ReadKept(file), out var kept) && kept != AnyPort)
        {
            try
            {
                return ListenOn(kept, serve);
            }
            catch (Exception error) when (error is IOException or SocketException)
            {
                // Another program has it. The update check tells the game the new address.
            }
        }

        var host = ListenOn(AnyPort, serve);
        try
        {
            File.WriteAllText(file, new Uri(host.Addresses[0]).Port.ToString());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that may only be read keeps no port, and the next start finds one afresh: the game is told the
            // address as before, and a start that stopped for it would stop every start after it.
        }
        return host;
    }

    // A file that cannot be read, as one that may not be written, keeps no port: a start that stopped for it would
    // stop every start after it.
    private static string ReadKept(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadAllText(file) : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private static HttpHost ListenOn(int port, RequestDelegate serve) =>
        HttpHost.Listen([$"http://127.0.0.1:{port}"], serve);
}
