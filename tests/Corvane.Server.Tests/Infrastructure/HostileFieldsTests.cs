using System.Collections;
using Corvane.Server.Infrastructure.Requests;
using Corvane.Server.Inventory;
using Google.Protobuf.Reflection;
using PItem;
using static Corvane.Server.Tests.Support.Actions;

namespace Corvane.Server.Tests.Infrastructure;

/// <summary>
/// Every request that the server answers and every action that it replays, each field in turn set to what no game
/// sends: negative, the largest, missing, repeated or foreign. Each is answered or refused, never a fault that undoes
/// its batch, on a bag with room and on one that takes no more stacks; and the stamina stays within its cap.
/// </summary>
public class HostileFieldsTests : ServerTest
{
    private static readonly long[] Numbers = [-1, 2, 1001, int.MaxValue, int.MinValue, uint.MaxValue, long.MaxValue];
    private static readonly string[] Texts = ["", "-1", new('9', 40), new('a', 5000)];

    /// <summary>The value that every other field holds: none, or one, which names the first of most things.</summary>
    private static readonly long[] Fills = [0, 1];

    private static readonly (EActionType Type, MessageDescriptor Payload)[] ActionTypes =
    [
        (EActionType.Guide, DGuild.Descriptor),
        (EActionType.TiliRecover, DTiliRecover.Descriptor),
        (EActionType.TiliConsume, DTiliConsume.Descriptor),
        (EActionType.Talents, DTalents.Descriptor),
        (EActionType.DiffBattleStart, DDiffBattleStart.Descriptor),
        (EActionType.DiffBattleUpdate, DDiffBattleUpdate.Descriptor),
        (EActionType.DiffBattleRandom, DDiffBattleRandom.Descriptor),
        (EActionType.BattleChapterStart, DBattleChapterStart.Descriptor),
        (EActionType.BattlePointEnd, DBattlePointEnd.Descriptor),
        (EActionType.PassiveSkillRandom, DPassiveSkillRandom.Descriptor),
        (EActionType.PassiveSkillChoose, DPassiveSkillChoose.Descriptor),
        (EActionType.Mechanic, DMechanic.Descriptor),
        (EActionType.NpcturntableRandom, DNPCTurntableRandom.Descriptor),
        (EActionType.NpcturntableChoose, DNPCTurntableChoose.Descriptor),
        (EActionType.BattleChapterQuit, DBattleChapterQuit.Descriptor),
        (EActionType.BattleChapterEnd, DBattleChapterEnd.Descriptor),
        (EActionType.LevelUpReward, DLevelUpReward.Descriptor),
        (EActionType.BattleChapterAward, DBattleChapterAward.Descriptor),
        (EActionType.BattleChapterAdDouble, DBattleChapterAdDouble.Descriptor),
        (EActionType.BattleChapterRandom, DBattleChapterRandom.Descriptor),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryRequestAndActionIsAnsweredOrRefusedWhateverItsFields(bool fullBag)
    {
        Restart(
            routes => routes.Answer<CTS_Setting_MSG>(Overfill),
            Options with
            {
                ContentFolder = CompiledContent.Find(),
                DebugCommands = true,
                CalendarShift = Abyss.AbyssTests.ShiftToSpring(Clock.GetUtcNow()),
            }
        );
        var client = LoggedIn();
        // Past the third chapter, which opens the hard mode, with money for whatever is sold.
        client.Ask<STC_GM_MSG>(new CTS_GM_MSG { Type = 13, Command = "4" });
        client.Ask<STC_GM_MSG>(
            new CTS_GM_MSG { Type = 1, Adds = { Pair(Items.Coins, 10_000_000), Pair(Items.Diamonds, 1_000_000) } }
        );
        var routes = Routes.OfAllFeatures();
        var requests = routes
            .Answered.Where(type => type != typeof(CTS_AccountLogin_MSG) && type != typeof(CTS_GM_MSG))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => MessageCatalog.KindOf(type).Create().Descriptor);
        var faults = new List<string>();
        foreach (var descriptor in requests)
        {
            // Afresh for each kind: emptying the temporary bag makes room.
            if (fullBag)
                client.Post(new CTS_Setting_MSG());
            foreach (var request in Variants(descriptor))
                Note(client.Post(request), request);
        }

        var cap = TableStore.Open(Options.ContentFolder).GetIntParam(Param.STAMINA_REAL_CAP);
        long next = 0;
        foreach (var (type, payload) in ActionTypes)
        {
            foreach (var variant in Variants(payload))
                Replay(type, variant);
            var stamina = client.Resync().CustomInfo.StrengthCount;
            if (stamina < 0 || stamina > cap)
                faults.Add($"{type} left {stamina} stamina");
        }
        Assert.Empty(faults);

        void Replay(EActionType type, IMessage variant)
        {
            var action = new DAction
            {
                Seq = next,
                Timestamp = Time,
                Type = type,
                Data = variant.ToByteString(),
            };
            var envelope = client.Post(new CTS_Action_MSG { Actions = { action } });
            Note(envelope, variant);
            if (envelope is { ErrorCode: ErrorCode.SUCCESS, MsgAll: [var ack, ..] })
                next = Math.Max(next, STC_Action_MSG.Parser.ParseFrom(ack.Data).SeqMax);
        }

        // A refused batch leaves the game to log in again, as it does after a conflict.
        void Note(STC_Protocol_MSG envelope, IMessage request)
        {
            if (envelope.ErrorCode == ErrorCode.PORTOCOL_DISPATCH_ERROR)
                faults.Add($"{request.Descriptor.Name} {request}");
            if (envelope.ErrorCode != ErrorCode.SUCCESS)
                client.LogIn();
        }
    }

    /// <summary>The message with every field at the fill, and then with each field in turn at each hostile value.</summary>
    private static IEnumerable<IMessage> Variants(MessageDescriptor descriptor, int depth = 1) =>
        Fills.SelectMany(fill =>
            descriptor
                .Fields.InFieldNumberOrder()
                .SelectMany(field =>
                    HostileValues(field, depth)
                        .Select(value =>
                        {
                            var message = Filled(descriptor, fill, depth);
                            if (field.IsRepeated)
                            {
                                var list = (IList)field.Accessor.GetValue(message);
                                list.Clear();
                                foreach (var item in (IEnumerable)value)
                                    list.Add(item);
                            }
                            else
                                field.Accessor.SetValue(message, value);
                            return message;
                        })
                )
                .Prepend(Filled(descriptor, fill, depth))
        );

    private static IMessage Filled(MessageDescriptor descriptor, long fill, int depth)
    {
        var message = descriptor.Parser.ParseFrom(ByteString.Empty);
        foreach (var field in descriptor.Fields.InFieldNumberOrder())
            if (fill != 0 && ValueOf(field, fill, depth) is { } value)
            {
                if (field.IsRepeated)
                    ((IList)field.Accessor.GetValue(message)).Add(value);
                else
                    field.Accessor.SetValue(message, value);
            }
        return message;
    }

    private static object? ValueOf(FieldDescriptor field, long number, int depth) =>
        field.FieldType switch
        {
            FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => unchecked((int)number),
            FieldType.UInt32 or FieldType.Fixed32 => unchecked((uint)number),
            FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => number,
            FieldType.UInt64 or FieldType.Fixed64 => unchecked((ulong)number),
            FieldType.Bool => true,
            FieldType.String => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            FieldType.Bytes => ByteString.CopyFrom(BitConverter.GetBytes(number)),
            FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, (int)number),
            FieldType.Message when depth > 0 => Filled(field.MessageType, number, depth - 1),
            _ => null,
        };

    /// <summary>For a repeated field: one such value, the same one twice, and a few hundred of one.</summary>
    private static IEnumerable<object> HostileValues(FieldDescriptor field, int depth)
    {
        var singles = field.FieldType switch
        {
            FieldType.String => Texts.Cast<object>().ToList(),
            FieldType.Bool => [true],
            FieldType.Message when depth > 0 => [.. Variants(field.MessageType, depth - 1).Cast<object>()],
            FieldType.Message => [],
            _ => [.. Numbers.Select(number => ValueOf(field, number, depth)!).Distinct()],
        };
        if (!field.IsRepeated)
            return singles;
        return singles
            .Select(single => (object)new[] { single, single })
            .Append(singles.Count > 0 ? Enumerable.Repeat(singles[0], 300).ToArray() : []);
    }

    // Straight into the record, as no grant or report may do: the temporary bag full of single whetstones.
    private static STC_Setting_MSG Overfill(Player player, CTS_Setting_MSG _)
    {
        var stacks = player.Record.Bag.Items;
        // The game's ids are even, and each is new.
        var id = player.Custom.ItemId + player.Custom.ItemId % 2;
        while (stacks.Count < Bag.MaxStacks)
            stacks.Add(
                new DItem
                {
                    Id = id += 2,
                    Pid = Items.Whetstone,
                    Num = 1,
                    Type = (int)BagKind.Temporary,
                }
            );
        player.Custom.ItemId = id;
        return new STC_Setting_MSG();
    }
}
