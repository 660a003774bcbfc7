namespace Corvane.Meta.Equipment;

/// <summary>A stack of shards: how many are held of how many one merge needs.</summary>
public sealed class HeroItemViewMediator : UIViewMediator
{
    const string ProgressFormat = "{0}/{1}";

    EquipItemViewMediator cell = null!;
    Label progress = null!;

    public BagModule.Item? item { get; private set; }
    public int index { get; private set; }

    public void SetData(BagModule.Item shard, int position)
    {
        (item, index) = (shard, position);
        cell.SetIcon(shard.iconName);
        cell.SetQulity(shard.grade);
        cell.SetGradeSign(shard.pid, shard.grade);
        progress.Text = StrUtil.Format(ProgressFormat, shard.Amount, ItemHelper.GetNeedHeroMtCount(shard.pid));
    }

    protected override void OnBind()
    {
        cell = CreateMediator<EquipItemViewMediator>("EquipBagItem");
        progress = Get<Label>("num");
    }
}
