/*
 * Shows the full list of point prizes, for reading only: nothing here claims a prize, and the one
 * button closes the panel. Opening it or changing the language runs InitRewardList, which takes
 * the prizes and the point total from AchieveMentUIModule and builds a row for each. A row keeps
 * no link to the total, so a later change in points shows only after another rebuild.
 */
namespace Corvane.Meta.Events;

/// <summary>Every prize of the achievement points, those still ahead first, marking those that the total has reached.</summary>
public sealed class AchieveRewardController : WipingController<AchieveRewardViewMediator>
{
    public override void RegistEvents() =>
        EventTriggerListener.BindClicked(Mediator.ButtonClose, _ => WipeOutAndClose());

    public override void OnOpen()
    {
        base.OnOpen();
        InitRewardList();
        Mediator.ScrollToTop();
    }

    /// <summary>
    /// The rows' texts are fixed when they are filled, so a new language needs them rebuilt. Unlike
    /// OnOpen, this does not send the list back to the top.
    /// </summary>
    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        InitRewardList();
    }

    void InitRewardList()
    {
        var module = GameGlobal.GetModule<AchieveMentUIModule>();
        // Read once, so that the sorting and the rows' marks rest on the same total.
        var total = module.EnsureInfo().Point;
        Mediator.Rows.Clear();
        // False sorts before true, so unreached prizes lead. With a total of 50 and prizes 1, 2
        // and 3 at 20, 60 and 100 points, the order is 2, 3, 1. A total equal to the threshold
        // counts as reached.
        foreach (var prize in module.Prizes.OrderBy(prize => total >= prize.value).ThenBy(prize => prize.id))
            Mediator.Rows.Add().Refresh(prize, reached: total >= prize.value);
    }
}

public sealed class AchieveRewardViewMediator : UIViewMediator
{
    ScrollView scroll = null!;

    public SceneObject ButtonClose { get; private set; } = null!;
    public CellList<AchieveRewardSingleViewMediator> Rows { get; private set; } = null!;

    public void ScrollToTop() => scroll.VerticalNormalizedPosition = 1;

    protected override void OnBind()
    {
        ButtonClose = Get("ButtonClose");
        scroll = Get<ScrollView>("ScrollView");
        Rows = new(this, "UI/Prefabs/Achieve/AchieveRewardSingle.prefab", Get("ContentAchieve"));
    }
}

/// <summary>A prize: its threshold, its items, and whether the total has reached it.</summary>
public sealed class AchieveRewardSingleViewMediator : UIViewMediator
{
    SceneObject haveGot = null!;
    SceneObject notGet = null!;
    Label TextTitle = null!;
    CellList<CommonIconViewMediator> rewards = null!;

    public AchieveMentUIModule.AchieveMentPrizeData data { get; private set; } = null!;
    public bool beGot { get; private set; }

    public void Refresh(AchieveMentUIModule.AchieveMentPrizeData prize, bool reached)
    {
        (data, beGot) = (prize, reached);
        TextTitle.Text = StrUtil.Format(GameGlobal.Data.GetLan(Language.AchieveActivity04) ?? "", prize.value);
        rewards.Clear();
        // The two arrays are read in step, so amountArray must be at least as long as itemIdArray
        // or the index runs out of range.
        for (var i = 0; i < prize.itemIdArray.Length; i++)
            AchieveMentController.AddCell(rewards, prize.itemIdArray[i], prize.amountArray[i]);
        // Despite the name, this tells only that the total has reached the threshold; no record of
        // a claim is looked at.
        haveGot.SetActive(reached);
        notGet.SetActive(!reached);
    }

    protected override void OnBind()
    {
        haveGot = Get("haveGot");
        notGet = Get("notGet");
        TextTitle = Get<Label>("TextTitle");
        rewards = new(this, "UI/Prefabs/Achieve/AchieveMentRewardItem.prefab", Get("ContentReward"));
    }
}
