namespace Corvane.Battle.Entities;

/// <summary>A change of hit points that has been worked out, and what it may bring the one who caused it.</summary>
public struct ChangeHpInfo
{
    public HitType hitType;

    /// <summary>Negative for damage.</summary>
    public int realHit;
    public int sourceId;
    public HitSourceType sourceType;

    /// <summary>The target's maximum, of which <see cref="killRecoverPercent"/> is a share.</summary>
    public int targetHp;
    public int suckBloodValue;
    public float suckBloodPercent;
    public int killRecover;
    public float killRecoverPercent;
    public int reflectRate;
    public int reflectPercent;
    public int elementType;
}
