/*
 * Keeps one counter for each kind of hold: the Block and Add methods raise it, the Resume and
 * Remove methods lower it. The Is properties read a counter above zero as held, and CanRotate,
 * CanAttack and CanUseSkill build their answers on them. Each raise needs one matching release.
 * Letting go of movement, animation or dizziness can also ask for the run or idle animation to be
 * picked again, through tryResumRunIdle.
 */
namespace Corvane.Battle.Entities;

// Holds on the entity. Each is a count, so that it lasts until every holder has let go.
public sealed partial class EntityState
{
    public const int blockMove = 0;
    public const int blockRotate = 1;
    public const int blockAnim = 2;
    public const int blockAttack = 3;
    public const int blockHurt = 4;
    public const int blockSkill = 5;
    public const int dizzyCount = 6;
    public const int silence = 7;
    public const int invincible = 8;
    public const int frozen = 9;

    /// <summary>The pull of a black hole: like being dizzy, except that the entity still moves.</summary>
    public const int heiDong = 10;
    /// <summary>
    /// The length of the array, so it must stay one above the highest index; a hold numbered 11
    /// would need 12 here, or AddBlock would throw.
    /// </summary>
    public const int blockCount = 11;

    readonly int[] blocks = new int[blockCount];

    public bool IsMoveBlock => blocks[blockMove] > 0;
    public bool IsRotateBlock => blocks[blockRotate] > 0;
    public bool IsAnimBlock => blocks[blockAnim] > 0;
    public bool IsAttackBlock => blocks[blockAttack] > 0;
    public bool IsHurtBlock => blocks[blockHurt] > 0;
    public bool IsSkillBlock => blocks[blockSkill] > 0;
    /// <summary>
    /// A black hole counts as dizziness here, which stops turning, attacking and skills through
    /// CanRotate.
    /// </summary>
    public bool IsDizzy => blocks[dizzyCount] > 0 || IsHeiDong;
    public bool IsSilence => blocks[silence] > 0;
    public bool IsInvincible => blocks[invincible] > 0;
    public bool IsFrozen => blocks[frozen] > 0;
    public bool IsHeiDong => blocks[heiDong] > 0;

    /// <summary>
    /// Reads the dizzy counter itself rather than IsDizzy, which would also be true in a black hole
    /// and stop the movement that it allows.
    /// </summary>
    public bool IsMoveAndDizzyBlock => IsMoveBlock || IsFrozen || blocks[dizzyCount] > 0;

    public void AddBlock(int index) => blocks[index]++;

    /// <summary>
    /// The floor of zero makes a surplus release harmless to the next hold: 0 stays 0 and the next
    /// AddBlock gives 1, where -1 would have swallowed it.
    /// </summary>
    public void ResumeBlock(int index) => blocks[index] = Math.Max(0, blocks[index] - 1);

    public void BlockMove() => AddBlock(blockMove);

    public void ResumeMove() => ResumeRunOrIdle(blockMove);

    public void BlockRotate() => AddBlock(blockRotate);

    public void ResumeRotate() => ResumeBlock(blockRotate);

    public void BlockAnim() => AddBlock(blockAnim);

    public void ResumeAnim() => ResumeRunOrIdle(blockAnim);

    public void BlockAttack() => AddBlock(blockAttack);

    public void ResumeAttack() => ResumeBlock(blockAttack);

    public void BlockHurt() => AddBlock(blockHurt);

    public void ResumeHurt() => ResumeBlock(blockHurt);

    public void BlockSkill() => AddBlock(blockSkill);

    public void ResumeSkill() => ResumeBlock(blockSkill);

    public void AddDizzy() => AddBlock(dizzyCount);

    public void RemoveDizzy() => ResumeRunOrIdle(dizzyCount);

    public void AddSilence() => AddBlock(silence);

    public void RemoveSilence() => ResumeBlock(silence);

    public void AddInvincible() => AddBlock(invincible);

    public void RemoveInvincible() => ResumeBlock(invincible);

    public void AddFrozen() => AddBlock(frozen);

    public void RemoveFrozen() => ResumeBlock(frozen);

    public void AddHeiDong() => AddBlock(heiDong);

    public void RemoveHeiDong() => ResumeBlock(heiDong);

    /// <summary>
    /// Drops the holds whoever took them, along with the ammunition flag, which is a plain bool
    /// outside the array.
    /// </summary>
    public void ClearAllBlock()
    {
        Array.Clear(blocks);
        BulletBlock = false;
    }

    void ResumeRunOrIdle(int index)
    {
        ResumeBlock(index);
        // Checked after the release, so only the last hold in the way sets the flag: with movement
        // held twice, the first release leaves 1 and sets nothing, the second leaves 0 and sets
        // it.
        if (!IsAnimBlock && !IsMoveAndDizzyBlock)
            tryResumRunIdle = true;
    }
}
