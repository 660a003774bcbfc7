namespace QVMain;

// A packet's kind is its wrapper class. One that a script made, or that was made by id alone, is of no kind.
public static partial class NetHelper
{
    public static bool IsPacketByType(PacketDistributed packet, Type type) => packet.GetType() == type;

    public static bool IsLoginPacket(PacketDistributed packet) =>
        IsPacketByType(packet, typeof(CTS_ACCOUNTLOGIN_MSG_PF));

    public static bool IsActionPacket(PacketDistributed packet) => IsPacketByType(packet, typeof(CTS_ACTION_MSG_PF));

    public static bool IsHeartPingPacket(PacketDistributed packet) => IsPacketByType(packet, typeof(CTS_PING_MSG_PF));

    public static bool IsBagSyncPacket(PacketDistributed packet) =>
        IsPacketByType(packet, typeof(CTS_SYNCBAGANDSKILL_MSG_PF));

    public static bool IsOnlyLoginPackets(List<PacketDistributed> packets) =>
        packets is [var only] && IsLoginPacket(only);

    public static bool IsOnlyActionProtocol(List<PacketDistributed> packets) =>
        packets is [var only] && IsActionPacket(only);

    public static bool ContainsLogin(List<PacketDistributed> packets) => packets.Exists(IsLoginPacket);

    public static bool ContainsAction(List<PacketDistributed> packets) => packets.Exists(IsActionPacket);

    public static bool ContainsBagSync(List<PacketDistributed> packets) => packets.Exists(IsBagSyncPacket);

    public static bool ContainsHeartPing(List<PacketDistributed> packets) => packets.Exists(IsHeartPingPacket);

    public static bool NeedReSend(PacketDistributed packet) => !IsHeartPingPacket(packet);

    public static bool NeedMerge(PacketDistributed packet) => packet.mergeWithOther;

    public static bool NeedShowWatting(PacketDistributed packet) => packet.showWaiting;

    public static bool NeedShowWaiting(List<PacketDistributed>? packets) => packets?.Exists(NeedShowWatting) == true;

    public static bool NeedNetTips(PacketDistributed packet) => packet.showWaiting;

    public static bool NeedShowTip(List<PacketDistributed>? packets) => packets?.Exists(NeedNetTips) == true;

    /// <summary>
    /// The player waits on one of the packets, asked for by him and not added by the sender: the login, the action log
    /// and the resync have their own ways of telling, and the resync goes again every few seconds while the server is away.
    /// </summary>
    public static bool AwaitedByPlayer(List<PacketDistributed> packets) =>
        packets.Exists(packet =>
            NeedNetTips(packet) && !IsLoginPacket(packet) && !IsActionPacket(packet) && !IsBagSyncPacket(packet)
        );

    /// <summary>
    /// Said by a listener of <see cref="GameEvent.GE_HTTP_SEND_ERROR"/> that tells the player of the failure in its own
    /// way, a dialog or a toast, as it hears it: the sender then adds no toast of its own over that word.
    /// </summary>
    public static void FailureTold() => GameGlobal.Net.netSender.FailureTold();

    public static bool NeedSyncBagOnFail(PacketDistributed packet) => packet.syncBagOnFail;

    public static bool NeedSyncBagOnFail(List<PacketDistributed>? packets) =>
        packets?.Exists(NeedSyncBagOnFail) == true;

    /// <summary>The batch has nothing that may go while the server is thought to be out of reach.</summary>
    public static bool NeedServerTipsImmediately(List<PacketDistributed> newList) =>
        !ContainsHeartPing(newList) && !ContainsBagSync(newList) && !ContainsAction(newList);

    public static string GetName(List<PacketDistributed>? packets) =>
        string.Concat(packets?.Select(packet => $"{packet.packetID}, ") ?? []);

    public static List<PacketDistributed> MakePackets() => [];

    public static List<PacketDistributed> MakePackets(PacketDistributed packet) => [packet];

    public static List<PacketDistributed> MakePackets(List<PacketDistributed> packets) => [.. packets];

    /// <summary>Lower priorities first; equal ones keep their order.</summary>
    public static void SortProtocols(List<PacketDistributed> packets)
    {
        var sorted = packets.OrderBy(packet => packet.priority).ToArray();
        packets.Clear();
        packets.AddRange(sorted);
    }

    /// <summary>Takes out the first packet that must travel alone.</summary>
    public static bool CheckNoMergeProtocol(
        List<PacketDistributed> packets,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PacketDistributed? noMergePacket
    )
    {
        noMergePacket = packets.Find(packet => !NeedMerge(packet));
        return noMergePacket != null && packets.Remove(noMergePacket);
    }

    /// <summary>
    /// Moves the waiting packets into <paramref name="curr"/>, but for those that a newer one of the same id replaces.
    /// What does not fit goes back.
    /// </summary>
    public static void NoRepeatAdd(List<PacketDistributed> oldCaches, List<PacketDistributed> curr, int maxCount)
    {
        foreach (var waiting in Enumerable.Reverse(oldCaches))
        {
            if (!curr.Exists(packet => packet.packetID == waiting.packetID))
                curr.Insert(0, waiting);
        }
        SortProtocols(curr);
        oldCaches.Clear();
        oldCaches.AddRange(curr.Skip(maxCount));
        curr.RemoveRange(curr.Count - oldCaches.Count, oldCaches.Count);
    }
}
