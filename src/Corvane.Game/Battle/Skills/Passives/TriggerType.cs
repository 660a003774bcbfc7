/*
 * Numbers the kinds of trigger event from 0 to 32 without a gap, as plain int constants, so that a
 * kind can be compared or switched on as an int with no cast. The reserved kinds, 2 and 13, hold
 * their places in the run, and the next free number is 33.
 */
namespace Corvane.Battle.Skills;

/// <summary>The kinds of <see cref="TriggerEvent"/>.</summary>
public static class TriggerType
{
    /// <summary>
    /// A const is copied into the calling code when that is compiled, so after a number changes,
    /// each assembly that uses it must be rebuilt.
    /// </summary>
    public const int AddAtt = 0;
    public const int AddBuff = 1;

    /// <summary>Reserved: it does nothing.</summary>
    public const int RunAction = 2;
    public const int AddBullet = 3;
    public const int AddEffect = 4;
    public const int AddAtkFollower = 5;
    public const int AddSkillAttr = 6;
    public const int AddMapAttr = 7;
    public const int AddFollower = 8;
    public const int AddBulletFollower = 9;
    public const int AddLineBullet = 10;
    public const int ModifyBullet = 11;
    public const int CreateBulletEmitter = 12;

    /// <summary>Reserved: it has no event.</summary>
    public const int Summon = 13;
    public const int SearchAndAttack = 14;
    public const int ModifyAtkData = 15;
    public const int AddBulletsFollower = 16;
    public const int RemovePassiveSkill = 17;
    public const int AddGroupHurt = 18;
    public const int ChangeGroupEffect = 19;
    public const int ModifyTempBulletAttr = 20;
    public const int AddGroupBlock = 21;
    public const int ActivateWeapon = 22;
    public const int AddEmitterFollower = 23;
    public const int DropItem = 24;
    public const int SearchAndAddBuff = 25;
    public const int BlockHeroRelivePanel = 26;
    public const int ReplaceRebornEffect = 27;
    public const int NotDropItem = 28;
    public const int DivideSelf = 29;
    public const int AddMonsterCount = 30;
    public const int AddAllMonsterBuff = 31;
    public const int ShowBulletScreen = 32;
}
