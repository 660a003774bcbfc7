namespace QVMain;

/// <summary>Turns a batch of packets into a request's body, and a reply's body into its envelope.</summary>
public static class EncodeTool
{
    /// <summary>Outcome of <see cref="DeserializeResponse"/>: the envelope was read, or there was no body at all.</summary>
    public const int ReadOrEmpty = 1;

    /// <summary>Outcome of <see cref="DeserializeResponse"/>: the body is not an envelope.</summary>
    public const int Unreadable = 2;

    /// <param name="batch">The batch's id, which each sending of it carries; 0 for none.</param>
    public static byte[] SerializeCommands(IEnumerable<IPacketDistributed> requests, int requestNo, ulong batch = 0)
    {
        var envelope = new CTS_Protocol_MSG { Account = CurrentIdentity(requestNo), Batch = batch };
        foreach (var packet in requests)
            envelope.MsgAll.Add(new DProtocol { MsgId = (int)packet.GetPacketID(), Data = packet.ByteString() });
        return Frame.WriteRequest(envelope);
    }

    public static STC_PROTOCOL_MSG_PF? DeserializeResponse(byte[]? data, out int deserializeType)
    {
        deserializeType = ReadOrEmpty;
        if (data is null or [])
            return null;

        var packet = STC_PROTOCOL_MSG_PF.CreatePacket();
        NetHelper.HasException = TryMergePacket(data, packet);
        if (!NetHelper.HasException)
            return packet;
        deserializeType = Unreadable;
        return null;
    }

    /// <summary>Reads a reply's body into the packet. Returns true when that <em>failed</em>.</summary>
    public static bool TryMergePacket(byte[] data, STC_PROTOCOL_MSG_PF packett)
    {
        if (!Frame.TryReadReply(data, out var envelope))
            return true;
        packett.GetMessage().MergeFrom(envelope);
        return false;
    }

    public static bool CheckData(byte[]? data) => data is { Length: > 0 };

    public static bool CheckPacket(STC_PROTOCOL_MSG_PF? protocolPF) => protocolPF != null;

    // Read anew for every frame, so that a resend carries a refreshed token.
    private static DAccount CurrentIdentity(int requestNo)
    {
        var identity = new DAccount
        {
            UserId = ClientPlayer.MainPlayer.UserId,
            Seq = requestNo,
            ClientVersion = GameGlobal.Version.CurrentAppVersion.AppVersionStr,
            ResVersion = GameGlobal.Version.CurrentResVersion.ResVersionNumber,
            DeviceId = DeviceUtil.deviceId,
            GameId = ClientPlayer.MainPlayer.GameId,
            GameToken = ClientPlayer.MainPlayer.GameToken,
            ClientType = DeviceUtil.Platform,
        };
        // So that the server can tell the play of this copy of the data folder from another's, which shares its device id.
        if (SessionLoginNumber is > 0 and var number)
            identity.LoginNumber = number;
        return identity;
    }

    // The number that the last login heard was given; none while no saved game is open.
    static long SessionLoginNumber =>
        GameGlobal.DB?.CustomTable is { } table && table.Has(DBCustomKey.LOGIN_NUMBER)
            ? table.GetLongValue(DBCustomKey.LOGIN_NUMBER)
            : 0;
}
