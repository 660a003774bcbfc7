/*
 * Loads one action and checks that steps with the same start time keep their scripted order, the
 * animation ahead of its bullets.
 */
namespace Corvane.Game.Tests.Battle.AI;

public sealed class ScriptTests : GameTest
{
    [Fact]
    public void Steps_of_one_instant_keep_the_order_of_the_script()
    {
        var track = SkillActionManger.Instance.GetAcion(7002).mainTrack;
        // The float is compared exactly, so a loader that rounds times differently would leave
        // this array empty.
        var strike = track.Steps.Where(step => step.StartFrameTime == 1.0669999f).ToArray();

        Assert.IsType<PlayAnimEvent>(strike[0]);
        Assert.Equal(
            [(0, 0.5f), (0, -0.5f), (1, 0.5f), (1, -0.5f)],
            strike.Skip(1).OfType<CreateBulletEvent>().Select(shot => (shot.weaponIndex, shot.offset.Y))
        );
        Assert.Equal((48, 3.422f), (track.Steps.OfType<CreateBulletEvent>().Count(), track.Length));
    }
}
