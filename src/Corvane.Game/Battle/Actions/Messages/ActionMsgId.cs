namespace Corvane.Battle.Actions;

/// <summary>Below 1000, the action machinery's own messages; from 1000, what happens in battle.</summary>
public static class ActionMsgId
{
    public const int ActionEnd = 1;

    /// <summary>Never sent: a trigger without a condition fires itself with it.</summary>
    public const int AddAtt = 2;

    /// <summary>Carries an <see cref="EntityListInfo"/>.</summary>
    public const int SelectTarget = 3;

    /// <summary>The value is the number of the combo's step.</summary>
    public const int ActionStep = 5;

    /// <summary>Carries a <see cref="HitInfoList"/>.</summary>
    public const int OnCollider = 6;

    /// <summary>The value is 1 when the energy fell, else 2.</summary>
    public const int EnergyChange = 7;
    public const int MissToAttack = 8;

    /// <summary>The value is the whole distance moved, in fixed point.</summary>
    public const int AllMoveDis = 9;

    /// <summary>The value is the share of its HP that the target lost, in fixed point.</summary>
    public const int Hurt = 1000;
    public const int Dead = 1001;
    public const int Critical = 1002;
    public const int Miss = 1003;
    public const int Kill = 1004;
    public const int AddHp = 1005;
    public const int Attack = 1006;
    public const int UseSKill = 1007;
    public const int Hit = 1008;
    public const int AfterJink = 1009;
    public const int EveryUpdate = 1010;
    public const int EnterRoom = 1011;
    public const int SkillEnd = 1012;

    /// <summary>The value is the attack's hit range.</summary>
    public const int BeHit = 1013;
    public const int StartJink = 1014;
    public const int BeforeHurt = 1015;
    public const int HeroBatter = 1016;
    public const int LevelUp = 1017;

    /// <summary>The value is how many targets the skill has hurt so far.</summary>
    public const int HurtCount = 1018;
    public const int OnCheckDistance = 1019;
    public const int BulletHitCount = 1020;
    public const int BeforeAttack = 1021;
    public const int StepStart = 1022;
    public const int HeroRevive = 1023;
}
