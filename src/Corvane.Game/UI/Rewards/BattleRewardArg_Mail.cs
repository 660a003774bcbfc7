namespace Corvane.UI;

/// <summary>A mail's attachments, which the reward popup lists as they come. Raise UE_SHOW_REWARD_MAIL with it.</summary>
public sealed class BattleRewardArg_Mail : IRecyclable
{
    public Action? onContinue { get; set; }
    public BattleRewardOne one { get; } = new();
    public bool isPlayCollectSound { get; set; } = true;
    public string changeReason { get; private set; } = "";

    public void AddItem(int id, int num, string changeReason, bool bSave, bool bBreak)
    {
        this.changeReason = changeReason;
        if (ItemHelper.NeedAdd2DB(id) || ItemHelper.IsHero(id))
            one.Add(new(id, num, Box: false, bSave, bBreak, BagModule.NoId));
    }

    public void Reset()
    {
        (onContinue, isPlayCollectSound, changeReason) = (null, true, "");
        one.Reset();
    }
}
