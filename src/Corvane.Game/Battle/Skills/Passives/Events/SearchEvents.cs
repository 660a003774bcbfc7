namespace Corvane.Battle.Skills;

/// <summary>Visits some of the enemies around the skill's owner: a run of the list, from a random start.</summary>
public abstract class SearchEvent<TSelf> : TriggerEvent<TSelf>
    where TSelf : SearchEvent<TSelf>, new()
{
    // The enemies of every search under way, the innermost last: a visit may kill, and a kill may search again.
    readonly XList<EntityBase> allTarget = new();

    public override void OnAddLevel() => level++;

    /// <param name="searchCount">0 for all.</param>
    /// <param name="searchDis">0 for the whole room.</param>
    protected void Search(int searchCount, float searchDis, bool notHurtBoss)
    {
        var first = allTarget.Count;
        GameLogic.Entity.FillEnemyList(allTarget);
        for (var i = allTarget.Count - 1; searchDis > 0 && i >= first; i--)
        {
            if (Vector3.Distance(allTarget[i].Position, sourceSkill.Owner.Position) > searchDis)
                allTarget.RemoveAt(i);
        }
        var found = allTarget.Count - first;
        var (start, visits) =
            searchCount != 0 && searchCount < found ? (MathVoq.RandomInt(0, found), searchCount) : (0, found);
        for (int i = 0, rank = 0; i < visits; i++)
        {
            var enemy = allTarget[first + (start + i) % found];
            if (!EntityHelper.IsDead(enemy) && enemy.mState.canBeSelected && !(notHurtBoss && enemy.mState.IsBoss))
                Visit(enemy, ++rank);
        }
        allTarget.PopAndClear(found);
    }

    /// <param name="rank">Its place among those visited, from 1.</param>
    protected abstract void Visit(EntityBase enemy, int rank);
}

/// <summary>Gives one buff to the first enemies found, and another to the next.</summary>
public sealed class SearchAndAddBuffEvent : SearchEvent<SearchAndAddBuffEvent>
{
    SearchAndBuffEventRow searchAndBuffEvent => new(Row);

    public override void Tick(ActionMsg msg, bool isRestore) =>
        Search(searchAndBuffEvent.SearchCount, searchAndBuffEvent.SearchDistance, searchAndBuffEvent.NotHurtBoss);

    protected override void Visit(EntityBase enemy, int rank)
    {
        var (count1, count2) = (searchAndBuffEvent.Count, searchAndBuffEvent.Count2);
        if (count1 == 0 || rank <= count1)
            GiveBuff(sourceSkill.Owner, enemy, searchAndBuffEvent.BuffId);
        else if (count2 == 0 || rank <= count1 + count2)
            GiveBuff(sourceSkill.Owner, enemy, searchAndBuffEvent.BuffId2);
    }
}

/// <summary>Gives each enemy found an effect, a buff and a bullet.</summary>
public sealed class SearchAndHurtEvent : SearchEvent<SearchAndHurtEvent>
{
    // Lobs come from behind the caster, spread this far to either side.
    const float LobSpread = 5;
    const float LobBehind = 3;
    SearchAndHurtEventRow searchAndHurtEvent => new(Row);

    public override void Tick(ActionMsg msg, bool isRestore) =>
        Search(searchAndHurtEvent.SearchCount, searchAndHurtEvent.SearchDistance, notHurtBoss: false);

    protected override void Visit(EntityBase enemy, int rank)
    {
        if (searchAndHurtEvent.HitEffect is > 0 and var hitEffect)
            GameLogic.Effect.CreateAsyncPlayOnce(hitEffect, enemy.Transform);
        GiveBuff(sourceSkill.Owner, enemy, searchAndHurtEvent.BuffId, searchAndHurtEvent.ExBuffEffect);
        if (searchAndHurtEvent.BulletId is not (> 0 and var id) || BulletRows.Find(id) is not { } bullet)
            return;
        var layout = new BulletRow(bullet).Kind;
        if (layout == BulletLayout.Normal)
            Drop(bullet, enemy.Position);
        else if (layout == BulletLayout.Curve)
            Lob(bullet, enemy.Position);
    }

    void Drop(XData bullet, Vector3 at)
    {
        var info = new BulletInfo { owner = sourceSkill.Owner };
        info.InitByXData(bullet);
        info.offset += at with { Y = 0 };
        info.SetSourceSkill(sourceSkill);
        BulletHelper.CreateBullet(info);
    }

    void Lob(XData bullet, Vector3 at)
    {
        var info = new CurveBulletInfo { owner = sourceSkill.Owner, targetPos = at };
        info.InitByXData(bullet);
        info.offset =
            sourceSkill.Owner.Position + new Vector3(MathVoq.RandomFloat(-LobSpread, LobSpread), 0, -LobBehind);
        info.SetSourceSkill(sourceSkill);
        BulletHelper.CreateCurveBullet(info);
    }
}
