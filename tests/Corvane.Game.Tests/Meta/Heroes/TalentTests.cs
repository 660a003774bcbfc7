/*
 * Checks the talent module's count of points and its description texts, then the popup animation
 * that shows a description. The module tests call RefreshTalentGroupConfig before they read
 * talents, and again after a restart. The popup tests build bare widgets and step the world
 * themselves.
 */
using System.Text.RegularExpressions;

namespace Corvane.Game.Tests.Meta.Heroes;

public class TalentTests : PlayerTest
{
    static TalentModule Talents => GameGlobal.GetModule<TalentModule>();

    [Fact]
    public void PointsFollowTheLevelAndClearingAGroupRefundsThem()
    {
        User.SetUserLevel(5);
        Talents.RefreshTalentGroupConfig();
        Assert.Equal((true, false), (Talents.IsCanAddTalentItem(1), Talents.IsCanAddTalentItem(2)));

        // Level 5 gives 4 points here: these three leave 1, which must still hold after the
        // restart, and clearing group 1 brings back all 4.
        foreach (var id in (int[])[101, 101, 102])
            Talents.AddActiveTalentLev(id);
        RestartGame();
        Talents.RefreshTalentGroupConfig();
        Assert.Equal(
            (2, 1, false),
            (Talents.GetActiveTalentLv(101), Talents.GetTalentSurplusPoint(), Talents.IsCanAddTalentItem(1))
        );

        Assert.True(Talents.CheckHaveRedPoint());
        Talents.SetHasShowTalent();
        Assert.False(Talents.CheckHaveRedPoint());

        Talents.RemoveActiveTalent(1);
        Assert.Equal(4, Talents.GetTalentSurplusPoint());
    }

    [Fact]
    public void EveryDescriptionIsFilledFromTheTables()
    {
        Talents.RefreshTalentGroupConfig();
        var all = Talents.talentItemGroupDic.Values.SelectMany(group => group.talentItemList).ToList();
        all.ForEach(talent => talent.AddItemLv());
        all.ForEach(talent => talent.AddItemLv());

        Assert.Equal("Attack +12\nNext level: 6 more", Regex.Replace(all[0].GetTskillDataDes(), "<.*?>", ""));
        // Finds a bracket left by an unfilled placeholder, or a bare 0 or 0% between two tags, as
        // a value missing from the tables would read.
        Assert.All(all, talent => Assert.DoesNotMatch(@"\[|>0%?<", talent.GetTskillDataDes()));
    }

    [Fact]
    public void A_description_opens_in_eight_frames_and_closes_to_nothing()
    {
        var popup = RectTransform.Create("popup").SceneObject.AddComponent<TalentDesShowAnim>();
        popup.SetShowState(true);
        var frames = 0;
        // The limit of 60 frames makes a popup that never opens fail the count below instead of
        // looping forever.
        for (; popup.Transform.LocalScale.Y < 1 && frames < 60; frames++)
            World.Step();
        Assert.Equal(8, frames);

        popup.SetShowState(false);
        StepSeconds(0.5f);
        Assert.Equal(0, popup.Transform.LocalScale.Y);
    }

    [Fact]
    public void A_low_description_lifts_its_list_only_upward_while_the_page_slides_in()
    {
        // The list sits on a page that is still sliding in from the right when its popup opens low.
        var strip = RectTransform.Create("pages");
        var list = RectTransform.Create("list", strip);
        var card = RectTransform.Create("card", list);
        var popup = RectTransform.Create("popup", card).SceneObject.AddComponent<TalentDesShowAnim>();
        popup.layoutRect = card;
        strip.LocalPosition = new(1900, 0, 0);
        popup.Transform.LocalPosition = new(0, -200, 0);

        popup.SetShowState(true);
        strip.TweenLocalX(0, 0.3f);
        StepSeconds(1);

        // The list must keep its own X while its parent slides from 1900 to 0: a lift that also
        // set the X would carry the page's offset into the list.
        Assert.Equal(0, list.LocalPosition.X, 0.01f);
        Assert.Equal(296.65f, list.LocalPosition.Y, 0.01f);
    }
}
