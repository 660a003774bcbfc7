/*
 * Checks that the profile panel keeps up with changes made around it: a function switched off, a
 * close of every panel, a new language, rewards handed to it. Each test opens the panel through
 * OpenProfile, then reads its widgets or the stored preferences. View finds the mediator through
 * the open panel, so it is of use only after that call.
 */
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Profile;

public sealed class ProfilePanelTests : MainScreenTest
{
    static LevelInfoViewMediator View =>
        (LevelInfoViewMediator)Panels.GetUIController(UIConst.LevelInfoPanel)!.ViewMediator;

    void OpenProfile()
    {
        // The open is asynchronous, so frames are stepped until the panel is on show.
        Panels.OpenUIAsync(UIConst.LevelInfoPanel, EUILayerType.Dialog2);
        StepUntil(() => IsShown(UIConst.LevelInfoPanel));
    }

    [Fact]
    public void A_switch_that_came_before_the_panel_was_made_holds_when_it_opens()
    {
        // Run with no panel open, so the switch has to be remembered until one is made.
        new STC_PINGSYNCFUNCTION_MSGHandler().Execute(
            new STC_PingSyncFunction_MSG
            {
                Kv =
                {
                    new DFunction { Key = "ShowGiftCode", Status = false },
                },
            }
        );
        OpenProfile();
        Assert.False(View.giftCodeBtn.ActiveSelf);
    }

    [Fact]
    public void A_chosen_quality_holds_when_the_panel_is_closed_by_another_road()
    {
        OpenProfile();
        // HIGH gives LOW and anything else gives HIGH, so the toggle always asks for a change.
        var chosen = QualityManager.Instance.CurQuality == EQualityType.HIGH ? EQualityType.LOW : EQualityType.HIGH;
        var toggle = chosen == EQualityType.HIGH ? View.m_High : View.m_Low;

        toggle.IsOn = true;
        Panels.CloseAllUI(exclude: -1);

        // No button of the panel was pressed: the close alone must leave the choice stored.
        Assert.Equal(chosen, PreferenceStore.Current.GetInt(QualityManager.QKey));
    }

    [Fact]
    public void A_language_change_redraws_the_player_id_line()
    {
        OpenProfile();
        var before = Widget(UIConst.LevelInfoPanel, "userId").GetComponent<Label>()!.Text;

        LanguageUtil.ForceChange(
            LanguageUtil.LanguageIndex == LanguageUtil.Lan_En ? LanguageUtil.Lan_Tw : LanguageUtil.Lan_En
        );
        var after = Widget(UIConst.LevelInfoPanel, "userId").GetComponent<Label>()!.Text;
        Assert.NotEqual(before, after);
        // A line that had lost the id would also differ from the old one.
        Assert.Contains(Player.UserId.ToString(), after);
    }

    [Fact]
    public void A_rename_reward_marks_a_shard_with_its_grade_and_nothing_else()
    {
        const int Shard = 9; // a hero's shard of grade 5
        OpenProfile();
        View.ShowRewards([new KeyNum { Key = Shard, Num = 30 }, new KeyNum { Key = ItemDefine.Diamond, Num = 1 }]);
        StepSeconds(0.1f);

        var (shard, gems) = (View.itemRewardList[0].View, View.itemRewardList[1].View);
        var sign = shard.GetUIComponent<Image>("gradeSign")!;
        Assert.True(sign.SceneObject.ActiveSelf);
        Assert.Same(SpriteManager.GetAtlasSprite(ItemHelper.GetHeroSignIdByGrade(5)), sign.Sprite);
        Assert.False(gems.GetUIGameObject("gradeSign")!.ActiveSelf);
        // The shard's 30 is written out; the single diamond shows no count.
        Assert.Equal(
            (true, false),
            (shard.GetUIGameObject("count")!.ActiveSelf, gems.GetUIGameObject("count")!.ActiveSelf)
        );
    }
}
