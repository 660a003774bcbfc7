using System.Buffers.Binary;
using System.Security.Cryptography;
using Google.Protobuf;
using PAction;

namespace Corvane.Protocol;

/// <summary>
/// What an action was, as a number that the game and the server work out alike: the server keeps one for each of its
/// latest actions, and so tells an action that comes again from another under the same number.
/// </summary>
public static class ActionDigest
{
    /// <summary>How many of the latest actions the server can tell apart, and so how many held ones a login names.</summary>
    public const int Kept = 200;

    /// <summary>The action's content, not the versions that sent it.</summary>
    public static long Of(DAction action)
    {
        var content = new DAction
        {
            Seq = action.Seq,
            Timestamp = action.Timestamp,
            Type = action.Type,
            Data = action.Data,
            RandNum = action.RandNum,
            MonsterRandNum = action.MonsterRandNum,
        };
        return BinaryPrimitives.ReadInt64BigEndian(SHA256.HashData(content.ToByteArray()));
    }
}
