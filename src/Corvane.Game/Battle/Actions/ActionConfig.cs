/*
 * Names the codes and tuning values of the battle code, in groups that each belong to one setting.
 * The same number recurs from group to group, so a code means something only together with the
 * setting it is stored in, and the compiler won't notice a constant from the wrong group. Tables
 * and scripts may hold the bare numbers, so renumbering a constant means changing that data too.
 */
namespace Corvane.Battle.Actions;

/// <summary>Constants that the battle code, its tables and its scripts share.</summary>
public static class ActionConfig
{
    // Physical-owner ids
    public const int PhyOwner_Actor = 0;
    public const int PhyOwner_Ex_1 = 1;
    public const int PhyOwner_Ex_2 = 2;
    public const int PhyOwner_Ex_3 = 3;

    // Collider types
    public const int Collider_Box = 0;
    public const int Collider_Capsule = 1;
    public const int Collider_Sphere = 2;
    /// <summary>
    /// The collider types are plain codes, not bit flags: 3 equals Capsule | Sphere in bits, yet it
    /// stands for all, and Box is 0. Compare them for equality.
    /// </summary>
    public const int Collider_All = 3;
    public const int Collider_Box_trigger = 4;

    // Bind targets
    public const int BindEntityAttacker = 0;
    public const int BindEntityTarget = 1;
    public const int BindEntityFriend = 2;
    public const int BindEntityHero = 3;

    // Target choice
    public const int TargetSelf = 0;
    public const int TargetTarget = 1;

    // HP change
    public const int ModifyHpHurt = 1;
    public const int ModifyHpAdd = 2;
    public const int ModifyHpAbsorb = 3;

    // Value kind
    public const int ModifyHpValue = 0;
    /// <summary>
    /// The kind is separate from the operation above: 1 here is ModifyHpPre, while 1 as an
    /// operation is ModifyHpHurt.
    /// </summary>
    public const int ModifyHpPre = 1;

    // Base
    public const int ModifyBaseMaxHp = 0;
    public const int ModifyBaseCurHp = 1;
    public const int ModifyBaseAttack = 2;

    // Base entity
    public const int ModifyBaseTarget = 0;
    /// <summary>
    /// The order is the reverse of the bind targets, where the attacker is 0 and the target 1, so
    /// the two groups can't stand in for each other.
    /// </summary>
    public const int ModifyBaseAttacker = 1;

    // States
    public const int StateDizzy = 1;
    /// <summary>
    /// States are consecutive ids, not bits: Invincible is 3, which is also Dizzy | Silence. A mask
    /// of several states would have to use 1 &lt;&lt; state.
    /// </summary>
    public const int StateSilence = 2;
    public const int StateInvincible = 3;
    public const int StateFrozen = 4;
    public const int StateHeiDong = 5;
    public const int StateCantHitBack = 6;

    // Follower groups
    public const int ATkFollowerGroup = 1;
    public const int RingFollowerGroup = 2;
    public const int DefFollowerGroup = 3;
    public const int SwardGroup = 5;
    public const int EmitterGroup = 6;
    /// <summary>
    /// Equals the highest group id, not the number of named groups, as 4 has no name here. An array
    /// indexed directly by group id would need GroupCount + 1 slots.
    /// </summary>
    public const int GroupCount = 6;

    public const int ATKModeNormal = 0;

    // Hit feel
    public const float SlowSpeed = 0.7f;
    public const float SlowTime = 0.15f;
    public const float rimTime = 0.2f;
    public const float rimPower = 2f;
    public const float rotateAngle = 3f;
    public const float oneRotateTime = 0.1f;

    // Lightning
    public const int LightingHurtAdjust = 5000;
    public const float LightingRange = 5f;

    // Control cool-downs
    public const float DizzyHurtCD = 3f;
    public const float SilenceHurtCD = 3f;
    public const float FrozenHurtCD = 3f;

    // Ranges and angles
    public const float MaxReflectLen = 20f;
    public const float AtkRangeScale = 1.3f;
    public const float AttackAngle = 45f;
    public const float RotateLimit = 2f;
    public const float RotateLenLimit = 0.2f;

    // Curve bullet position
    public const int CurveBulletPosWorld = 0;
    public const int CurveBulletPosHero = 1;
    public const int CurveBulletPosDir = 2;

    // Prompt modes
    public const int ShowPromptNone = 0;
    public const int ShowPromptPre = 1;
    public const int ShowPromptReal = 2;

    // Position types
    public const int PosTypeCustom = 0;
    public const int PosTypeHero = 1;

    // Emitter position
    public const int EmitterPosSelect = 0;
    public const int EmitterPosDoor = 1;

    // Skill qualities
    public const int QualityGreen = 2;
    /// <summary>
    /// Better qualities need higher numbers, because ActionTrack switches a step on when the
    /// skill's quality is at least the one the step asks for: Purple, 4, also gets the steps for
    /// Blue, 3. Without a source action the track uses 0, below all of these.
    /// </summary>
    public const int QualityBlue = 3;
    public const int QualityPurple = 4;
    public const int QualityOrange = 5;
    public const int QualityRed = 6;

    // Target HP
    public const int TargetHpMore = 1;
    public const int TargetHpLess = 2;

    // Step state
    public const int ActionStepStateStart = 1;
    /// <summary>
    /// End is the zero value, so an int that was never set reads as ended.
    /// </summary>
    public const int ActionStepStateEnd = 0;

    // Bullet range change
    public const int ModifyBulletRangeDirect = 1;
    public const int ModifyBulletRangeByBinderWidth = 2;
    public const int ModifyBulletRangeByAttackRange = 3;

    public const float JinKEndMaxTime = 0.5f;

    public const int AllSKillIndex = 10000;

    // Skill use errors
    public const int Skill_Error_None = 0;
    public const int Skill_Error_CD = 1;
    public const int Skill_Error_Energy = 2;
    public const int Skill_Error_NoTarget = 3;
    public const int Skill_Error_Other = 4;

    // Element conditions
    public const int YuanShiConNone = 0;
    public const int YuanShiConReduce = 1;
    public const int YuanShiConAdd = 2;

    // Bullet types
    public const int BulletTypeNormal = 0;
    public const int BulletTypeLine = 1;
    public const int BulletTypeCurve = 2;
    public const int BulletTypeReflect = 3;
    public const int BulletTypeSnake = 4;

    // Step-hurt message modes
    public const int NoActionMSg = 0;
    /// <summary>
    /// These modes exclude each other and are not flags: ActionMsgAndOther is 2 and shares no bit
    /// with OnlyActionMsg, so a bit test for 1 would miss it.
    /// </summary>
    public const int OnlyActionMsg = 1;
    public const int ActionMsgAndOther = 2;
}
