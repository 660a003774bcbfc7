namespace Corvane.Battle.Entities;

/// <summary>The settings of a new <see cref="Follower"/>.</summary>
public struct FollowerInfo
{
    public int followerId;
    public Vector3 offset;
    public float rotateSpeed;

    /// <summary>0 is unbounded.</summary>
    public float aliveTime;
    public int rotateGroup;
    public bool canRotate;
    public int rotateDir;
}

/// <summary>The settings of a new <see cref="AttackFollower"/>.</summary>
public struct AttackFollowerInfo
{
    public int followerId;
    public Vector3 offset;
    public float rotateSpeed;
    public int hitEffect;
    public float aliveTime;
    public float checkInterval;
    public int rotateGroup;
    public bool canRotate;
    public int rotateDir;
    public bool hitOnce;
    public int addBufId;
    public int elementType;
    public float runRange;
    public float idleRange;
    public float moveSpeed;
    public Skill? sourSkill;
}
