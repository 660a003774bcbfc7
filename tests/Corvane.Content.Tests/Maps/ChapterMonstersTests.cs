using Corvane.Content.Maps;

namespace Corvane.Content.Tests.Maps;

public class ChapterMonstersTests
{
    // The server refuses a room's drops of a monster that the chapter's list lacks, and the list cannot follow a Lua
    // script: one that used the room map's placing calls, each of which makes the monsters of the tiles that it is
    // given, would have every honest run of it refused.
    [Theory]
    [InlineData("GameLogic.MapCreator:CreateOneGoods(30005, 3, 4, true, true, true)", "CreateOneGoods")]
    [InlineData("map:CreateMap(layer, true, true, true)", "CreateMap")]
    [InlineData("map:CreateAllGoods(true, true, true)", "CreateAllGoods")]
    [InlineData("map:PlaceAgain(90005, 5, 10)", "PlaceAgain")]
    [InlineData("map:CreateDivideEntityAsync(30005, 0, 0)", "CreateDivideEntityAsync")]
    [InlineData("add(action, ActionEventId.Summon, 0.5, 0.5, { entityIds = { 31501 } })", "Summon")]
    public void A_script_that_places_a_monster_is_refused_at_its_line(string call, string maker)
    {
        var lua = $"local map = GameLogic.MapCreator\n-- {call}\n{call}\n";
        Assert.Equal([(3, maker)], ChapterMonstersKind.MonsterMakersIn(lua));
    }

    [Fact]
    public void A_script_that_makes_no_monster_passes()
    {
        var lua =
            "add(action, ActionEventId.CreateBullet, RELEASE, RELEASE, { bulletId = TOP })\n"
            + "local step = ActionEventFactory.CreateEvent(kind)\n";
        Assert.Empty(ChapterMonstersKind.MonsterMakersIn(lua));
    }
}
