namespace Corvane.Game.Tests.Battle.AI;

public sealed class FindPathTests
{
    // Rows from the far side, between slashes. S is the start and H the hero; # is a stone, A an attacking monster, and
    // X the cell where the walker got stuck. The way is told in the keys of a number pad.
    [Theory]
    [InlineData("S..H", "666")]
    [InlineData("..H/.../S..", "99")]
    [InlineData("H/./S", "88")]
    [InlineData("..../S#.H", "8663")]
    [InlineData("#H/S.", "68")]
    [InlineData(".H./.#./.S.", "4886")]
    [InlineData("S#H/.#./...", "226688")]
    [InlineData("SAH/...", "2668")]
    [InlineData("SXH/...", "39")]
    [InlineData("S#H", null)]
    [InlineData("#H/S#", null)]
    public void Finds_the_way_round_without_cutting_corners(string room, string? expected)
    {
        var finder = new FindPath();
        // The second search runs on the first one's cells and nodes.
        Assert.Equal(expected, Walk(finder, room));
        Assert.Equal(expected, Walk(finder, room));
    }

    [Fact]
    public void A_walker_in_the_heros_cell_has_no_waypoints()
    {
        var finder = new FindPath();
        finder.Init(new int[11, 15]);
        var corner = finder.gridMap[0, 0];
        List<Vector3> path = [];

        Assert.True(finder.Search(corner, corner, [corner], null, path));
        Assert.Empty(path);
        Assert.Equal(new Vector3(-5, 0, -7 * 1.23f), corner.pos);
        Assert.False(finder.Search(corner, finder.gridMap.GetPosNode(new(10000, 0, 0)), [], null, path));
    }

    // Monsters that re-plan in one cell, or are stuck in it frame after frame, share one search until the hero moves or
    // another monster begins or ceases to attack. Those change the blocked cells in place, as here.
    [Fact]
    public void A_shared_search_answers_as_a_fresh_one_would_until_it_is_told_to_forget()
    {
        var stones = new int[5, 5];
        stones[2, 1] = stones[2, 2] = stones[2, 3] = 1;
        var (shared, fresh) = (new FindPath(), new FindPath());
        shared.Init(stones);
        fresh.Init(stones);
        var cells = (from x in Enumerable.Range(0, 5) from y in Enumerable.Range(0, 5) select (x, y)).ToArray();
        (int, int)?[] avoided = [null, (1, 1), (3, 4)];
        HashSet<AStarGrid> attacking = [];
        (int, int)[][] turns =
        [
            [(3, 2)],
            [(3, 1), (3, 3)],
            [],
        ];

        var answers = turns
            .Select(turn =>
                Answers(
                    turn,
                    fresh.gridMap,
                    (start, goal, attackers, avoid) =>
                    {
                        List<Vector3> way = [];
                        return fresh.Search(start, goal, attackers, avoid, way) ? way : null;
                    }
                )
            )
            .ToArray();
        Assert.NotEqual(answers[0], answers[1]);
        foreach (var (turn, expected) in turns.Zip(answers))
        {
            shared.ForgetSearches();
            for (var time = 0; time < 2; time++)
                Assert.Equal(expected, Answers(turn, shared.gridMap, shared.SearchShared));
        }

        string[] Answers(
            (int X, int Y)[] turn,
            AStarMap map,
            Func<AStarGrid, AStarGrid, HashSet<AStarGrid>, AStarGrid?, List<Vector3>?> search
        )
        {
            attacking.Clear();
            attacking.UnionWith(turn.Select(cell => map[cell.X, cell.Y]));
            return
            [
                .. from cell in cells
                from avoid in avoided
                let way = search(map[cell.x, cell.y], map[4, 2], attacking, avoid is var (x, y) ? map[x, y] : null)
                select way is null ? "none" : string.Join(' ', way),
            ];
        }
    }

    static string? Walk(FindPath finder, string room)
    {
        var rows = room.Split('/').Reverse().ToArray();
        var cells = rows.SelectMany((row, y) => row.Select((mark, x) => (mark, x, y))).ToArray();
        var blocked = new int[rows[0].Length, rows.Length];
        foreach (var (mark, x, y) in cells)
            blocked[x, y] = mark == '#' ? 1 : 0;
        finder.Init(blocked);
        AStarGrid[] All(char mark) => [.. cells.Where(c => c.mark == mark).Select(c => finder.gridMap[c.x, c.y])];

        List<Vector3> path = [];
        if (!finder.Search(All('S')[0], All('H')[0], [.. All('A')], All('X').FirstOrDefault(), path))
            return null;
        return string.Concat(
            path.Prepend(All('S')[0].pos)
                .Zip(path, (from, to) => 5 + Math.Sign(to.X - from.X) + 3 * Math.Sign(to.Z - from.Z))
        );
    }
}
