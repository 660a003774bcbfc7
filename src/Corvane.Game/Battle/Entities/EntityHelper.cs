using System.Diagnostics.CodeAnalysis;

namespace Corvane.Battle.Entities;

public static class EntityHelper
{
    /// <summary>Also true of an entity that is absent or back in its pool.</summary>
    public static bool IsDead([NotNullWhen(false)] EntityBase? target) =>
        target == null || target.mState is null or { IsEntityDead: true };

    public static bool IsTargetAlive([NotNullWhen(true)] EntityBase? target) => !IsDead(target);

    /// <summary>Whether the death sequence has begun, or is long over.</summary>
    public static bool IsWillDead([NotNullWhen(false)] EntityBase? target) =>
        target == null || target.mState == null || target.mState.IsEntityDead && target.WillDie;

    public static bool IsDeadAnimOver([NotNullWhen(false)] EntityBase? target) =>
        target == null || target.mState == null || target.DeadAnimOver;

    /// <summary>Whether this is the hero.</summary>
    public static bool IsSelf(EntityBase? entity) => entity != null && entity == GameLogic.Hero;

    public static float GetTargetAngle(EntityBase owner, EntityBase target)
    {
        var toTarget = target.Position - owner.Position;
        return GameUtils.getAngle(new Vector2(toTarget.X, toTarget.Z).Normalized());
    }

    public static bool IsAngleNear(float a, float b, float angle) => angle >= AngleBetween(a, b);

    /// <summary>The shorter way round, in degrees.</summary>
    public static float AngleBetween(float a, float b) => MathF.Abs(a - b) is var gap && gap > 180 ? 360 - gap : gap;

    /// <summary>Gives the hero a hard-mode word, if it is one of his.</summary>
    public static bool TryAddSpecialWordToPlayer(int wordId, int lv)
    {
        if (GetWordType(wordId) != EWordType.Hero)
            return false;
        if (GameLogic.Hero != null)
            GameLogic.Hero.logicController.AddHidePassiveSkill(wordId, lv);
        return true;
    }

    /// <summary>Gives a new monster the run's hard-mode words for its kind. The hero gets his once, at the start.</summary>
    public static void TryAddWord(EntityBase target)
    {
        var battle = GameGlobal.GetModule<BattleModule>();
        if (!battle.IsDifficultType())
            return;
        foreach (var word in battle.GetWords())
        {
            var kind = GetWordType(word.id);
            if (
                (kind, target.Type)
                is
                    (EWordType.MonsterAndBoss, _)
                    or
                    (EWordType.Monster, EntityType.Soldier)
                    or
                    (EWordType.Boss, EntityType.Boss)
            )
                target.AddPassiveSkill(word.id, word.lv, isRestore: false);
        }
    }

    static EWordType GetWordType(int wordId) =>
        (EWordType)(PassiveSkillRow.Of(GameGlobal.Data.GetPassiveSkillData(wordId))?.WordType ?? 0);
}
