namespace Corvane.Meta.Festivals;

/// <summary>A reward that a festival's attraction offers: its frame by grade and its icon.</summary>
public abstract class FestivalRewardViewMediator : UIViewMediator
{
    public Image bg1 { get; private set; } = null!;
    Image icon = null!;

    public void RefreshShow(int itemId)
    {
        var grade = ItemHelper.GetImageGrade(ItemHelper.GetGrade(itemId));
        UIHelper.SetAtlasImageSprite(bg1, UIHelper.SKILL_BG_1[Math.Max(grade, 1) - 1]);
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + ItemHelper.GetIconName(itemId));
    }

    protected override void OnBind()
    {
        bg1 = Get<Image>("bg1");
        icon = Get<Image>("icon");
    }
}
