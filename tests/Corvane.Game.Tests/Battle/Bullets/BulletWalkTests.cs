namespace Corvane.Game.Tests.Battle.Bullets;

public sealed class BulletWalkTests : BattleTest
{
    [Fact]
    public void AWalkVisitsTheBulletsInTheOrderTheyCameWhileGapsOpenAndClose()
    {
        var visits = new List<Bullet>();
        var coming = new Queue<Bullet>(Enumerable.Range(0, 300).Select(_ => Shot(visits)));
        var walk = new BulletWalk();
        var model = new List<Bullet>();

        // Shots end mostly oldest first, with others in between; newcomers come, and some that ended come back, so
        // that bullets whose places have moved, more than once, are the ones that leave.
        for (var step = 0; step < 700; step++)
        {
            if (step % 3 != 2 && coming.TryDequeue(out var shot))
            {
                walk.Add(shot);
                model.Add(shot);
            }
            else if (model.Count > 0)
            {
                var leaving = model[step % 7 == 0 ? step * 7919 % model.Count : 0];
                walk.Remove(leaving);
                model.Remove(leaving);
                if (step % 5 == 0)
                    coming.Enqueue(leaving);
            }
            if (step % 13 == 0)
            {
                visits.Clear();
                walk.Update(0);
                Assert.Equal(model, visits);
            }
        }

        // A bullet that has left, or was never in, is passed over.
        var stranger = Shot(visits);
        walk.Remove(stranger);
        walk.Remove(model[0]);
        walk.Remove(model[0]);
        model.RemoveAt(0);
        visits.Clear();
        walk.Update(0);
        Assert.Equal(model, visits);
    }

    static Bullet Shot(List<Bullet> visits)
    {
        var shot = new SceneObject("shot").AddComponent<Visited>();
        shot.Visits = visits;
        return shot;
    }

    sealed class Visited : Bullet
    {
        public List<Bullet> Visits = [];

        public override void UpdateNode(float delta) => Visits.Add(this);
    }
}
