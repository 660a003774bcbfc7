/*
 * Places a standing shooter on free ground and turns it to its target before each shot. OnInit
 * moves it once, if its spot is blocked or another emitter stands there. CheckCreateBullet then
 * decides on each shot, and the show effect overrides pass a height range to the renderers.
 */
namespace Corvane.Battle.Bullets;

/// <summary>A double of the hero that finds itself a free spot and shoots at the nearest enemy.</summary>
public sealed class HeroShadowBulletEmitter : BulletEmitter
{
    const int FarthestSpot = 5;

    public Renderer[] EffectRenderers = [];
    public float modeHeight;
    public float startHeight;
    public int EmitterSound;

    public override Transform GetStartTrans() => EmitPos;

    protected override void OnInit()
    {
        if (!IsFree(CheckPos) || BulletEmitterManager.Instance.hasEmitterHere(this, CheckPos))
            Transform.Position = FreeSpotNear(CheckPos);
    }

    protected override bool CheckCreateBullet()
    {
        // Without a target the shot is refused before the sound, the animation and the bullet.
        var target = GameLogic.Entity.GetNearTargetWithPos(Owner!, EffectRange, CheckPos, false);
        if (target == null)
            return false;
        // Looks at the target at its own height, so that it turns without tilting.
        Transform.LookAt(target.Position with { Y = CheckPos.Y });
        if (EmitterSound > 0)
            GameGlobal.Sound.PlaySoundAtPos(EmitterSound, CheckPos, false, true);
        return true;
    }

    protected override void EnterShowEffect() => Show(new Reveal(startHeight, startHeight));

    protected override void OnUpdateShowEffect() => Show(RevealBetween(startHeight, startHeight + modeHeight));

    void Show(Reveal reveal)
    {
        foreach (var renderer in EffectRenderers)
            reveal.ShowOn(renderer);
    }

    static Vector3 FreeSpotNear(Vector3 center)
    {
        var directions = EntityConfig.CheckOffsets2;
        var first = MathVoq.RandomInt(0, directions.Length - 1);
        // Tries all directions at one distance before going farther, from a random one onwards:
        // with 4 directions and first 2, the order is 2, 3, 0, 1. If nothing is free it stays at
        // the center.
        for (var distance = 1; distance <= FarthestSpot; distance++)
        {
            for (var i = 0; i < directions.Length; i++)
            {
                var spot = center + directions[(first + i) % directions.Length] * distance;
                if (IsFree(spot))
                    return spot;
            }
        }
        return center;
    }

    static bool IsFree(Vector3 spot) => GameLogic.MapCreator.IsEmpty(spot, false);
}
