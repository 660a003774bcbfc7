namespace Corvane.Game.Tests.Battle.Abyss;

/// <summary>The beast's lines in a room, sent by a beast that faces the entry, as it does in the arena.</summary>
public sealed class LineStrikeTests : BattleTest
{
    /// <summary>Each edge's line from a cell of that edge, and the way its hit box reaches from there when grown.</summary>
    public static TheoryData<int, int, int, float, float> Edges =>
        new()
        {
            // From the first column along its row, toward +x; from the last, toward -x.
            { 0, 0, 4, 6, 0 },
            { 1, 10, 4, -6, 0 },
            // From the last row down its column, toward -z; from the first, toward +z.
            { 2, 9, 14, 0, -9.5f },
            { 3, 2, 0, 0, 9.5f },
        };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_line_starts_on_its_cell_and_strikes_along_its_row_or_column(
        int direction,
        int x,
        int y,
        float reachX,
        float reachZ
    )
    {
        var beast = Spawn(0, 4);
        beast.SetRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var cell = GameLogic.MapCreator.GetWorldPosition(x, y);

        var line = Assert.IsType<ZodiacBullet>(SpringLines.SendLine(beast, direction, cell));
        StepSeconds(0.1f);

        // Half-way through its sweep the box reaches part of the way along the line, and only along it.
        Assert.Equal((cell.X, cell.Z), (line.Transform.Position.X, line.Transform.Position.Z), Near);
        var box = line.box!.WorldShape.Center;
        var share = reachX != 0 ? (box.X - cell.X) / reachX : (box.Z - cell.Z) / reachZ;
        Assert.InRange(share, 0.2f, 0.8f);
        Assert.Equal((cell.X + reachX * share, cell.Z + reachZ * share), (box.X, box.Z), Near);

        // Swept: the box is gone, though the strike still shows.
        StepSeconds(line.scaleBoxTime);
        Assert.Equal(Vector3.Zero, line.box!.Size);
    }

    static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f,
        _ => 0
    );
}
