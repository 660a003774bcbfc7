/*
 * Compares the message ids that the game's compiled code sends and handles with those that the
 * server's routes answer and push. Sent ids come from scanning the game assembly's instructions,
 * handled ids from its handler registry. The gaps must match Net/unserved.txt exactly, so a new
 * gap and an outdated entry both fail, and a push without a handler fails as well.
 */
using Corvane.Server.Infrastructure.Requests;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Corvane.Game.Tests.Net;

/// <summary>What the game sends and listens to, against what the server answers and pushes.</summary>
public class AgreementTests : GameTest
{
    // Every batch is one of these; they are the frame rather than a request.
    static readonly MessageID[] Envelope = [MessageID.PACKET_CTS_PROTOCOL_MSG, MessageID.PACKET_STC_PROTOCOL_MSG];

    [Fact]
    public void The_server_answers_every_request_of_the_game_and_sends_every_push_that_it_handles()
    {
        var routes = Routes.OfAllFeatures();
        var answered = routes.Answered.Select(IdOf).ToHashSet();
        var pushed = routes.Pushed.Select(IdOf).ToHashSet();
        var sent = SentByTheGame();
        var handled = HandledByTheGame();
        // Guards the scan itself: had it found nothing, the comparison would pass over the game's
        // requests unnoticed.
        Assert.Contains(MessageID.PACKET_CTS_ACTION_MSG, sent);

        // A reply that the server pushes of itself, as when a paid order opens a pass, needs no request answered.
        var asked = sent.Concat(handled.Where(IsReply).Except(pushed).Select(reply => reply - 1));
        // A gap is a request without an answer, or a handled message that is no reply and is never
        // pushed. A handled reply with id N that is not pushed counts as a need for request N - 1.
        var missing = asked
            .Except(answered)
            .Concat(handled.Where(id => !IsReply(id)).Except(pushed))
            .Except(Envelope)
            .ToHashSet();
        var unserved = Unserved();

        Assert.True(
            missing.IsSubsetOf(unserved),
            $"The server neither answers nor pushes what the game needs:\n{Lines(missing.Except(unserved))}"
        );
        Assert.True(
            unserved.IsSubsetOf(missing),
            $"The server now serves these: take them out of Net/unserved.txt.\n{Lines(unserved.Except(missing))}"
        );
        Assert.True(
            pushed.IsSubsetOf(handled),
            $"The server pushes what the game has no handler for:\n{Lines(pushed.Except(handled))}"
        );
    }

    /// <summary>Every packet that the game makes from its wrapper, or by a constant id.</summary>
    static HashSet<MessageID> SentByTheGame()
    {
        using var game = ModuleDefinition.ReadModule(typeof(PacketDistributed).Assembly.Location);
        var sent = new HashSet<MessageID>();
        // GetTypes includes nested types, so calls inside lambdas and iterators are found too;
        // abstract and extern methods have no body to read.
        var bodies = game.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody);
        foreach (var instruction in bodies.SelectMany(method => method.Body.Instructions))
        {
            if (instruction.Operand is not MethodReference { Name: "CreatePacket" } made)
                continue;
            // A wrapper's id comes from its type name: CTS_X_PF becomes PACKET_CTS_X, and
            // Enum.Parse throws if there is no such id. A direct call on PacketDistributed counts
            // only when the instruction just before it loads the id as a constant.
            var maker = made.DeclaringType.Name;
            if (maker.StartsWith("CTS_", StringComparison.Ordinal) && maker.EndsWith("_PF", StringComparison.Ordinal))
                sent.Add(Enum.Parse<MessageID>("PACKET_" + maker[..^"_PF".Length]));
            else if (
                maker == nameof(PacketDistributed)
                && made is not GenericInstanceMethod
                && instruction.Previous is { OpCode.Code: Code.Ldc_I4, Operand: int id }
            )
                sent.Add((MessageID)id);
        }
        return sent;
    }

    static HashSet<MessageID> HandledByTheGame()
    {
        // Init fills a fresh registry, which is then asked for each catalogued id; null means no
        // handler.
        var handlers = new PacketFactoryManagerInstance();
        handlers.Init();
        return [.. MessageCatalog.All.Select(kind => kind.Id).Where(id => handlers.GetPacketHandler(id) != null)];
    }

    /// <summary>
    /// Blank lines and those starting with # are skipped; the number before the first space is the
    /// id, and the rest of the line is free text.
    /// </summary>
    static HashSet<MessageID> Unserved() =>
        [
            .. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Net", "unserved.txt"))
                .Where(line => line.Length > 0 && !line.StartsWith('#'))
                .Select(line => (MessageID)int.Parse(line.Split(' ')[0])),
        ];

    /// <summary>
    /// Relies on a reply's id being its request's plus one; an id whose predecessor is not in the
    /// catalogue is no reply.
    /// </summary>
    static bool IsReply(MessageID id) => MessageCatalog.Find(id - 1) is { IsRequest: true };

    static MessageID IdOf(Type message) => MessageCatalog.KindOf(message).Id;

    static string Lines(IEnumerable<MessageID> ids) =>
        string.Join('\n', ids.Order().Select(id => $"{(int)id} {MessageCatalog.Find(id)?.Type.Name}"));
}
