namespace Corvane.Game.Tests.Battle.Skills;

public sealed class SkillWordsTests : GameTest
{
    // A room of meetings sends no entry into the room, so a skill whose words promised a shield or a heal in each room
    // gave none there: the words that speak of rooms say which rooms it keeps, in both languages.
    [Theory]
    [InlineData(LanguageUtil.Lan_En, "room", "of foes")]
    [InlineData(LanguageUtil.Lan_Tw, "房間", "有敵人的")]
    public void A_skill_that_fires_on_entering_a_room_names_the_rooms_of_foes(int language, string room, string words)
    {
        LoadTables();
        LanguageUtil.ForceChange(language);

        var promising = GameGlobal
            .Data.GetPassiveSkillDatas()
            .Where(pair =>
                GameGlobal.Data.GetExPassiveSkillData(pair.Key) is { } data
                && new PsDataRow(data).Triggers.Any(trigger => trigger.Condition == ActionMsgId.EnterRoom)
            )
            .Select(pair => GameGlobal.Data.GetLan(new PassiveSkillRow(pair.Value).Description) ?? "")
            .Where(text => text.Contains(room))
            .ToList();

        Assert.NotEmpty(promising);
        Assert.All(promising, text => Assert.Contains(words, text));
    }
}
