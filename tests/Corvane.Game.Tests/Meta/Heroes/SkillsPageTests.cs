using System.Globalization;
using Corvane.Game.Tests.Meta.MainScreen;

namespace Corvane.Game.Tests.Meta.Heroes;

public sealed class SkillsPageTests : MainScreenTest
{
    const int Group = 3000; // the first hero's line, owned at level 1
    const int ThickBook = 3004; // 80 experience, where level 2 costs 20

    static MainViewSingleSkillMediator Line =>
        Screen.Main.newSkill.allSingleSkillList.Single(row => row.groupId == Group);

    static string Shown(string key) => Line.View.GetUIGameObject(key)!.GetComponent<Label>()!.Text;

    static string Reads(int level, int cap) =>
        StrUtil.Format(GameGlobal.Data.GetLan(SkillLevels.LevelText), level, cap);

    [Fact]
    public void A_level_gained_with_the_page_built_shows_the_new_cap_and_the_raise_it_opens()
    {
        Earn(ThickBook, 1);
        Reopen();
        Assert.Equal((Reads(1, 1), false), (Shown("levelValue"), Line.View.GetUIGameObject("updateRed")!.ActiveSelf));

        // As the idle rewards' level does, with nobody turning to the page or opening the raise.
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, 2.ToString(CultureInfo.InvariantCulture));
        Settle();
        Assert.Equal(2, SkillLevels.Cap());
        Assert.Equal((Reads(1, 2), true), (Shown("levelValue"), Line.View.GetUIGameObject("updateRed")!.ActiveSelf));
    }
}
