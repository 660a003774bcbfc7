namespace Corvane.Battle.Rooms;

/// <summary>Somebody who is there from the start, and gives way to a choice of skills when the hero walks up.</summary>
public abstract class NPCChoose(int panel) : GoodsBase
{
    public override void ChildTriggerEnter(SceneObject other)
    {
        if (!IsPlaced)
            return;
        Spend();
        Vanish();
        GameGlobal.UIController.OpenUIAsync(panel, EUILayerType.Normal3);
    }
}

public sealed class NPCDoubleChoose() : NPCChoose(UIConst.BattleNPCDoubleChoosePanel);

public sealed class NPCMarriedChoose() : NPCChoose(UIConst.BattleNPCMarriedChoosePanel);

public sealed class NPCSingleChoose() : NPCChoose(UIConst.BattleNPCSingleChoosePanel);
