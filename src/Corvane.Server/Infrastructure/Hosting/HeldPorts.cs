using System.Net;
using System.Net.Sockets;

namespace Corvane.Server.Infrastructure.Hosting;

/// <summary>
/// The ports of a server that stopped listening, kept bound without listening: a connection to them is refused, as to
/// a server that is away, and no other program can begin to listen there meanwhile, so that whoever kept the address
/// reaches this server again once it listens again, and never another.
/// </summary>
internal sealed class HeldPorts : IDisposable
{
    // Linux's SOL_SOCKET and SO_REUSEADDR.
    private const int SocketLevel = 1;
    private const int ReuseAddress = 2;

    private readonly List<Socket> sockets = [];

    public HeldPorts(IEnumerable<string> urls)
    {
        foreach (var url in urls)
        {
            var address = new Uri(url);
            if (!IPAddress.TryParse(address.Host.Trim('[', ']'), out var ip))
                continue;
            var socket = new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // .NET binds with the address shared on Linux, which the connections just closed there need. Two
                // sockets that share it leave it open to a third that listens, so it is shared no longer once bound.
                socket.Bind(new IPEndPoint(ip, address.Port));
                if (OperatingSystem.IsLinux())
                    socket.SetRawSocketOption(SocketLevel, ReuseAddress, BitConverter.GetBytes(0));
                sockets.Add(socket);
            }
            catch (SocketException)
            {
                // Taken already: there is nothing left to keep.
                socket.Dispose();
            }
        }
    }

    /// <summary>
    /// Hands over the socket held at <paramref name="endpoint"/>, to be listened on, or null if none is held there. Let
    /// go and bound afresh instead, the port would be free in between, and another program's outgoing connection may be
    /// given it as its own, so that the server could not listen there again.
    /// </summary>
    public Socket? Release(EndPoint endpoint)
    {
        var socket = sockets.Find(each => endpoint.Equals(each.LocalEndPoint));
        if (socket == null)
            return null;
        sockets.Remove(socket);
        // Shared again, as a socket bound to listen is: the connections just closed on the port would stop its listen.
        if (OperatingSystem.IsLinux())
            socket.SetRawSocketOption(SocketLevel, ReuseAddress, BitConverter.GetBytes(1));
        return socket;
    }

    public void Dispose()
    {
        foreach (var socket in sockets)
            socket.Dispose();
        sockets.Clear();
    }
}
