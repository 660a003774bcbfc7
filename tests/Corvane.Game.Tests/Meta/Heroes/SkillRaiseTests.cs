using System.Globalization;

namespace Corvane.Game.Tests.Meta.Heroes;

/// <summary>The raise panel offers what the server grants, and both sides end with the same skill and books.</summary>
public sealed class SkillRaiseTests : PlayerTest
{
    const int Group = 3000;
    const int Curtain = 3002; // the first hero's skill, owned at level 1
    const int ThickBook = 3004; // 80 experience, where level 2 costs 20 and level 3 costs 50

    static SkillModule Skills => GameGlobal.GetModule<SkillModule>();

    static MainSkillGradeController Panel =>
        (MainSkillGradeController)GameGlobal.UIController.GetUIController(UIConst.MainSkillGradePanel)!;

    static MainSkillGradeViewMediator View => Panel.Mediator;

    /// <summary>Both sides, as the console raises the level.</summary>
    void GrowTo(int level)
    {
        for (var next = User.GetUserLevel() + 1; next <= level; next++)
        {
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, next.ToString(CultureInfo.InvariantCulture));
            Settle();
        }
    }

    void Open()
    {
        GameGlobal.UIController.OpenUI(UIConst.MainSkillGradePanel, EUILayerType.Normal1);
        World.Step();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_SKILL_GARDE, Group);
        StepSeconds(0.5f);
    }

    static void Click(SceneObject button) => button.GetComponent<Button>()!.Clicked.Invoke();

    (int Level, int Exp) Here() => Skills.GetSkillDataByGroupId(Group) is { } skill ? (skill.CurLv, skill.Exp) : (0, 0);

    (int Level, int Exp) There()
    {
        var skill = Server.ReadPlayer(Player.UserId)!.SkillsInfo.Skills.Single(skill => skill.GroupId == Group);
        return (skill.CurLv, skill.Exp);
    }

    [Fact]
    public void ExperienceKeptAtTheCapRaisesTheSkillOnceTheCapRisesWithNoBookPicked()
    {
        GrowTo(2); // the cap is 2
        Earn(ThickBook, 1);
        Open();
        Click(View.icons[0].add);
        Click(View.gradeLight);
        Settle();
        Assert.Equal(((2, 60), (2, 60), 0L), (Here(), There(), ServerCount(ThickBook)));

        // Level 4 lets the skill rise to 3, which the 60 kept pay for: the panel offers it with no book in the bag.
        GrowTo(4);
        Open();
        Assert.Equal(
            (true, true, false, "2", "<color=#4fa800>3</color>"),
            (
                View.empty.ActiveSelf,
                View.gradeLight.ActiveSelf,
                View.gradeBlack.ActiveSelf,
                View.leftLv.Text,
                View.rightLv.Text
            )
        );
        Click(View.gradeLight);
        Settle();
        Assert.Equal(((3, 10), (3, 10)), (Here(), There()));
        Assert.Equal((3, true), (Skills.GetLevel(SkillPosDefine.LEFT), View.shengji.ActiveSelf));
        Assert.Equal(StrUtil.Format(GameGlobal.Data.GetLan(SkillLevels.LevelText), 3, 3), View.levelValue.Text);
        Assert.False(View.gradeLight.ActiveSelf);

        // The 10 left do not pay for level 4 under the next cap: nothing more is offered.
        GrowTo(6);
        Open();
        Assert.Equal((false, true), (View.gradeLight.ActiveSelf, View.gradeBlack.ActiveSelf));
        AssertBagsAgree();
        Assert.Empty(Failures);
    }

    [Fact]
    public void An_open_raise_panel_follows_the_skill_and_books_that_a_resync_brings_after_a_raise_whose_reply_was_lost()
    {
        GrowTo(2);
        Earn(ThickBook, 1);
        Open();
        Click(View.icons[0].add);

        // The server raises the skill with the book, and its answer never comes.
        LoseReplyForGoodTo(MessageID.PACKET_CTS_SKILLSTRONG_MSG);
        Click(View.gradeLight);
        Settle();
        Ping();
        Settle();
        TakeErrors();

        Assert.Equal(((2, 60), (2, 60), 0L), (Here(), There(), ServerCount(ThickBook)));
        Assert.Equal((true, false, "2"), (View.empty.ActiveSelf, View.gradeLight.ActiveSelf, View.leftLv.Text));
        AssertBagsAgree();
    }
}
