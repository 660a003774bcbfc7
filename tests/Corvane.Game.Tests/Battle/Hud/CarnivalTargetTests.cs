namespace Corvane.Game.Tests.Battle.Hud;

/// <summary>Where in the chapters the carnival's target shows, and what its panel lists.</summary>
public sealed class CarnivalTargetTests
{
    [Theory]
    // From chapter 2 room 5 to chapter 3 room 10, for a player at chapter 3 room 4: (run's chapter, room, shown).
    [InlineData(3, 6, true)]
    [InlineData(3, 3, true)]
    [InlineData(2, 1, true)]
    [InlineData(4, 1, false)]
    [InlineData(1, 9, true)]
    [InlineData(5, 1, false)]
    public void The_target_shows_within_its_stretch_and_a_replay_stands_where_the_player_does(
        int chapter,
        int room,
        bool shown
    )
    {
        var stretch = new BattleTargetInfoUIModule.BattleCarnivalTargetBtnData();
        stretch.Read("2-5", "3-10");
        Assert.Equal(shown, stretch.IsShowTarget(chapter, room, userChapter: 3, userPoint: 4));
    }

    [Fact]
    public void Prize_entries_of_fewer_than_two_fields_are_skipped()
    {
        Assert.Equal([new(1, 100), new(2, 5)], BattleCarnivalTargetUIModule.Parse("1,100;;2,5;3"));
        Assert.Empty(BattleCarnivalTargetUIModule.Parse(null));
    }
}
