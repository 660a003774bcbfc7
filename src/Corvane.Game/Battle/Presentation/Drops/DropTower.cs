namespace Corvane.Battle.Presentation;

/// <summary>
/// A light from a tower. It hangs out of the hero's reach, so it seeks him as soon as it is placed, without a wait;
/// the first to arrive brings the room's buff.
/// </summary>
public sealed class DropTower : DropBase
{
    const float TowerDepth = 1.5f;
    const int NoBuff = -1;

    public float height = 2;
    public float minSpeed = 1;
    public float maxSpeed = 5;

    public override void SetEndPosition(Vector3 start, Vector3 end)
    {
        Transform.Position = EndPosition = new(end.X, height, end.Z + TowerDepth);
        BeAbsorb(GameLogic.Hero, force: true);
    }

    public override void BeAbsorb(EntityHero? hero, bool force)
    {
        base.BeAbsorb(hero, force);
        flySpeed = Rng.Range(minSpeed, maxSpeed);
        absorbTime = flyDelayTime + flyStartDelayTime;
    }

    protected override void DropAnimAwake() { }

    protected override void OnEaten(EntityHero hero)
    {
        var buffId = GameLogic.MapCreator.GetRandomBuffId();
        if (buffId == NoBuff)
            return;
        GiveBuff(hero, buffId);
        // The room's towers share its one blessing: a restart brings none of them back.
        GameGlobal.GetModule<BattleModule>().SpendRoomOffers(NPCTower.Tile);
        if (GameGlobal.Data.GetBuffNameData(buffId) is not { } row)
            return;
        var name = GameGlobal.Data.GetLan(new BuffNameRow(row).Name);
        var (isGroupName, withBackground) = (false, true);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SELECT_PSKILL, name, isGroupName, withBackground);
    }
}
