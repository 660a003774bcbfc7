/*
 * Sends wear and merge requests to the server and checks which replies the equipment module stores
 * and which events it raises.
 */
namespace Corvane.Game.Tests.Meta.Equipment;

public class EquipRepliesTests : PlayerTest
{
    static EquipModule Slots => GameGlobal.GetModule<EquipModule>();

    [Fact]
    public void AWearReplyIsKeptEvenWhenRefusedAndAMergeReplyOnlyWhenNot()
    {
        var heard = new List<int>();
        foreach (var id in new[] { UIEvent.UE_EQUIPGETON_ServerBack, UIEvent.UE_EQUIPCOMPOSE_ServerBack })
            GameGlobal.EVDispatcher.AddListener(id, _ => heard.Add(id));

        Wear(pos: 1, id: 0);
        Assert.Equal((0, 0L), (Slots.EquipWearMsg!.ErrorCode, Slots.EquipWearMsg.Pos.Id));
        // No piece has this id, so the server refuses, yet the refusal replaces the stored reply.
        Wear(pos: 1, id: 12345);
        Assert.Equal(ErrorCode.EQUIP_EXIST_ERROR, Slots.EquipWearMsg!.ErrorCode);

        var merge = CTS_EQUIPMENTCOMPOSITE_MSG_PF.CreatePacket();
        // One piece is too few for a merge of three, so this reply is neither stored nor
        // announced: only the two wears are heard.
        merge.GetMessage().ItemIds.Add(Slots.GetHole(EquipHoleType.weapon).Id);
        merge.SendPacket();
        Settle();
        Assert.Null(Slots.EquipCompositeMsg);
        Assert.Equal([UIEvent.UE_EQUIPGETON_ServerBack, UIEvent.UE_EQUIPGETON_ServerBack], heard);
    }

    void Wear(int pos, long id)
    {
        var packet = CTS_EQUIPMENTWEAR_MSG_PF.CreatePacket();
        (packet.GetMessage().Pos, packet.GetMessage().NewEquipId) = (pos, id);
        packet.SendPacket();
        Settle();
    }
}
