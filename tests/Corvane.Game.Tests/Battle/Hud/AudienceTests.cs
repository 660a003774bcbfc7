namespace Corvane.Game.Tests.Battle.Hud;

public sealed class AudienceTests : GameTest
{
    [Fact]
    public void TheAudiencesTextsTakeNothingFromTheRunsDraws()
    {
        // The low quality shows no texts; a seed must give the same run either way.
        var drawnWithTexts = DrawsAfterASecond(showTexts: true);
        Restart();
        Assert.Equal(DrawsAfterASecond(showTexts: false), drawnWithTexts);
    }

    int[] DrawsAfterASecond(bool showTexts)
    {
        LoadTables();
        var lanes = RectTransform.Create("lanes");
        var template = RectTransform.Create("audience", lanes).SceneObject;
        template.AddComponent<Label>();
        BulletScreenController.Init(template);
        if (showTexts)
            BulletScreenController.ShowBulletScreen();
        StepSeconds(1);
        if (showTexts)
            Assert.Contains(
                lanes.SceneObject.GetComponentsInChildrens<Label>(),
                text => text.SceneObject.ActiveSelf && text.Text != ""
            );
        return [Rng.Range(0, 1_000_000), Rng.Range(0, 1_000_000), Rng.Range(0, 1_000_000)];
    }

    [Theory]
    // Lanes as taken (x) and free (-), the walk's first lane, and the lane the text takes.
    [InlineData("x-x-", 0, 3)]
    [InlineData("----", 0, 2)]
    [InlineData("-x--", 3, 2)]
    [InlineData("xx-x", 1, 2)]
    [InlineData("xxxx", 1, null)]
    public void ATextTakesTheLastFreeLaneOfAWalkThatLeapsOnFromEachFreeLane(string lanes, int first, int? taken)
    {
        var flags = lanes.Select(lane => lane == 'x').ToArray();
        Assert.Equal(taken, BulletScreenController.LastFreeLaneMet(first, flags, flags.Length));
    }
}
