/*
 * Offers the element groups held by the battle module one at a time: an advert, or the right to
 * skip it, grants all skills of the group on show, and the skip button passes over it. TrySelect
 * shows a group and moves curIndex past it; the grant and the skip both end in TryContinue, which
 * shows the next group or closes the panel. Groups are looked up in the module at each step, so
 * they must stay there until OnClose clears them.
 */
using static Corvane.Battle.Hud.BattleSelectViewMediator;

namespace Corvane.Battle.Hud;

/// <summary>After a level-up, offers the rest of each element that was picked from, for an advert.</summary>
public sealed class BattleElementController : ChoiceController<BattleElementViewMediator>
{
    const EADType Advert = (EADType)22;

    List<int> currInitSkillIds = [];

    /// <summary>The next group to show.</summary>
    int curIndex;
    bool hasEquityAd2Free;

    public override bool NeedPlayOpenSound => false;
    public override bool NeedPlayCloseSound => false;

    public override void RegistEvents()
    {
        AttachAdReward(OnADRewardSuccess);
        EventTriggerListener.BindClicked(Mediator.goPlayAD, _ => OnPlayADClicked());
        EventTriggerListener.BindClicked(Mediator.goSkip, _ => TryContinue());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        (curIndex, currInitSkillIds) = (0, []);
        SetAdState();
        if (battleModule.HasElementPskill())
            TrySelect();
        else
            CloseNextFrame();
    }

    public override void OnClose()
    {
        base.OnClose();
        battleModule.ClearElementAll();
    }

    /// <summary>A month card makes the advert free.</summary>
    void SetAdState()
    {
        hasEquityAd2Free = ShopModule.ShowEquityAd2Free();
        Mediator.SetState(free: hasEquityAd2Free);
    }

    void TrySelect()
    {
        currInitSkillIds = battleModule.GetEDict()[battleModule.GetEGroupIds()[curIndex]];
        Mediator.Show(battleModule.GetEGroupNames()[curIndex], currInitSkillIds);
        // Moved on before the player answers, so curIndex is already one past the group in
        // currInitSkillIds. With two groups it is 1 while the first is shown; TryContinue finds 1
        // < 2 and shows the second, then 2 < 2 fails and the panel closes.
        curIndex++;
        if (GameLogic.AutoGame)
            After(0, OnPlayADClicked);
        SDKManager.OnADBtnShow(Advert);
    }

    void OnPlayADClicked()
    {
        // Without the free right the grant waits for the advert's reward. With it the grant comes
        // at once, unless ShowNetTip returns true: then nothing is granted and the group stays on
        // show.
        if (!hasEquityAd2Free)
            SDKManager.ShowAD(Advert);
        else if (!ShopModule.ShowNetTip())
            OnADRewardSuccess(Advert);
    }

    void OnADRewardSuccess(EADType type)
    {
        if (type != Advert)
            return;
        foreach (var id in currInitSkillIds)
            SkillGrant.Pick(id);
        SendLog(GameActionModule.ESendReason.LevelUpPSkillChange);
        TryContinue();
    }

    void TryContinue()
    {
        if (curIndex < battleModule.GetEGroupIds().Count)
            TrySelect();
        else
            CloseSelf();
    }
}

public sealed class BattleElementViewMediator : UIViewMediator
{
    SceneObject goPlayAD_ad = null!;
    SceneObject goPlayAD_mf = null!;
    ColumnViewMediator[] columns = [];
    Label txtTip2 = null!;

    public SceneObject goPlayAD { get; private set; } = null!;
    public SceneObject goSkip { get; private set; } = null!;

    public void SetState(bool free)
    {
        goPlayAD_mf.SetActive(free);
        goPlayAD_ad.SetActive(!free);
    }

    public void Show(string groupName, List<int> skillIds)
    {
        txtTip2.Text = groupName;
        foreach (var (i, column) in columns.Index())
        {
            // Activated before Show, which sets the column's animator. Two ids fill columns 0 and
            // 1 and hide column 2.
            column.goSelf.SetActive(i < skillIds.Count);
            if (i < skillIds.Count)
                column.Show(SkillCard.Of(skillIds[i]));
        }
    }

    protected override void OnBind()
    {
        goPlayAD = Get("ad");
        goPlayAD_ad = goPlayAD.Transform.Find("ad")!.SceneObject;
        goPlayAD_mf = goPlayAD.Transform.Find("mf")!.SceneObject;
        goSkip = Get("skip");
        columns = [.. Enumerable.Range(1, 3).Select(n => CreateMediator<ColumnViewMediator>($"column{n}"))];
        txtTip2 = Get<Label>("tip2");
    }
}
