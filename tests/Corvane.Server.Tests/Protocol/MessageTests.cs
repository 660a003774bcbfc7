/*
 * Guards the message schemas and the MessageCatalog built over them. Fixed hex strings hold field
 * numbers and encodings still, and a parse and a merge through a catalog kind must both drop
 * unknown fields. The remaining tests compare the catalog with the message types found by
 * reflection, pair requests with replies by id, and check the spelling of the short names.
 */
using Corvane.Protocol;
using Google.Protobuf;
using PAccount;
using PDef;

namespace Corvane.Server.Tests.Protocol;

public class MessageTests
{
    /// <summary>The oddities of the wire format, which tidying a schema would silently break.</summary>
    public static TheoryData<IMessage, string> Encodings =>
        new()
        {
            {
                new CTS_AccountLogin_MSG
                {
                    // Field 1 holds 5, field 12 true and field 13 the language. A negative int32
                    // is sign-extended to 64 bits, so -1 takes ten varint bytes.
                    UserId = 5,
                    Stc = true,
                    Language = -1,
                },
                "0805600168FFFFFFFFFFFFFFFFFF01"
            },
            {
                new CTS_Guide_MSG { Flags = { 1, 300 } },
                "0A0301AC02"
            },
            {
                new DBag { Items = { new DItem() } },
                "3A00"
            },
            {
                new KeyNum { Num = 1L << 32 },
                "108080808010"
            },
            {
                new PItem.STC_CleanTempBag_MSG { ErrorCode = 5 },
                "1005"
            },
            {
                new PBattlePass.STC_BattlePassInfo_MSG { ErrorCode = 619 },
                "18EB04"
            },
            {
                new PAchievement.STC_Achieve_Tip_MSG { Point = 5 },
                "1805"
            },
            {
                new PActivity51.STC_Activity51_DFTZ_Start_MSG { VoidDistance = { 100, 300 } },
                "92010364AC02"
            },
        };

    /// <summary>
    /// Several rows pin a field number that is easy to assume wrongly: ErrorCode is field 2 in one
    /// reply (tag 10) and field 3 in another (tag 18). Repeated numbers are packed: 0A0301AC02 is
    /// one field of three bytes holding 1 and 300.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings))]
    public void Messages_keep_their_encoding(IMessage message, string bytes) =>
        Assert.Equal(bytes, Convert.ToHexString(message.ToByteArray()));

    [Fact]
    public void Unknown_fields_are_forgotten_at_every_depth()
    {
        // Field 2 of the reply and field 13 of its player record do not exist; the level is 7.
        var bytes = Convert.FromHexString("1001" + "0A04" + "6801" + "1807");
        // Protobuf keeps unknown fields by default and writes them out again, so both ways of
        // reading through the kind are checked. The inner length falls from 4 to 2 once field 13
        // is gone.
        var kind = MessageCatalog.Find(MessageID.PACKET_STC_GET_ALL_DATA_MSG)!;
        var merged = kind.Create();

        Assert.True(kind.TryParse(bytes, out var parsed));
        Assert.True(kind.TryMerge(merged, bytes));
        Assert.All([parsed, merged], message => Assert.Equal("0A021807", Convert.ToHexString(message.ToByteArray())));
    }

    [Fact]
    public void Every_message_but_the_configuration_pair_has_an_id()
    {
        // A new message type without a catalog entry shows up here by name.
        var unlisted = typeof(Frame)
            .Assembly.GetTypes()
            .Where(type => type.Name.EndsWith("_MSG"))
            .Except(MessageCatalog.All.Select(kind => kind.Type));

        Assert.Equal(["CTS_Config_MSG", "STC_Config_MSG"], unlisted.Select(type => type.Name).Order());
    }

    /// <summary>
    /// Find gives null for a missing id, which fails the comparison too. The Replace allows for
    /// STC_Mall_ContinuityPackage_Obatin_MSG, whose request is spelled Obtain.
    /// </summary>
    [Fact]
    public void Every_request_has_its_reply_at_the_next_id() =>
        Assert.All(
            MessageCatalog.All.Where(kind => kind.IsRequest),
            request =>
                Assert.Equal(
                    request.Type.Name.Replace("CTS_", "STC_"),
                    MessageCatalog.Find(request.Id + 1)?.Type.Name.Replace("Obatin", "Obtain")
                )
        );

    /// <summary>
    /// The DFTZ of Activity51_DFTZ_Start must come out as Dftz, and GM as Gm.
    /// </summary>
    [Theory]
    [InlineData(2047, "CtsGm")]
    [InlineData(2210, "StcNpcshopRate")]
    [InlineData(2311, "CtsMallGrowthFundOpenUi")]
    [InlineData(3014, "CtsActivity51DftzStart")]
    public void Short_names_treat_a_run_of_capitals_as_one_word(int id, string name) =>
        Assert.Equal(name, ((P.Id)id).ToString());
}
