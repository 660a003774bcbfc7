/*
 * Fires a volley of curved bullets from randomly drawn weapons of the owner, with a prompt at each
 * landing point. Tick builds one CurveBulletInfo that serves the whole volley, with weapon and
 * target set anew for each bullet. Nothing is fired once the hero is dead or the source skill is
 * out of play.
 */
namespace Corvane.Battle.Skills;

/// <summary>On every tick, lobs a bullet from each of several of the owner's weapons to the ground around the hero.</summary>
public sealed class CreateManyCurveBulletEffect : BulletBuffEffect<CreateManyCurveBulletEffect>
{
    readonly List<int> unusedWeapons = [];
    int count;

    public override void InitByXData(XData row)
    {
        var curveBulletsEffect = new CurveBulletsEffectRow(row);
        bulletId = curveBulletsEffect.BulletId;
        count = curveBulletsEffect.Count;
        promptType = curveBulletsEffect.PromptType;
        range = curveBulletsEffect.Range;
    }

    public override void Tick(float delta)
    {
        var hero = GameLogic.Hero;
        if (EntityHelper.IsDead(hero) || Buff.SourceSkill is not { IsInPlay: true } skill)
            return;
        var info = new CurveBulletInfo { owner = Owner };
        info.InitByXData(bulletId);
        info.FixLiveByOwner(Owner);
        info.SetSourceSkill(skill);
        info.bindType = BulletHelper.BindToWeapon;

        unusedWeapons.Clear();
        for (var index = 0; index < Owner.AllWeapons.Count; index++)
            unusedWeapons.Add(index);
        // Weapons are drawn without repeats, so count is a ceiling: a count of 5 with 3 weapons
        // gives 3 bullets.
        for (var i = 0; i < count && unusedWeapons.Count > 0; i++)
        {
            var drawn = MathVoq.RandomInt(0, unusedWeapons.Count);
            info.weaponIndex = unusedWeapons[drawn];
            unusedWeapons.RemoveAt(drawn);
            info.targetPos = RingPoint(hero.Position, hero.GetCheckLenReal(), 0);
            ShowPrompt(info.targetPos, info.aliveTime);
            BulletHelper.CreateCurveBullet(info);
        }
    }
}
