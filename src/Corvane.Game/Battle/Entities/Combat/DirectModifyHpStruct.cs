namespace Corvane.Battle.Entities;

/// <summary>Damage or healing that is no attack, and so skips the rolls and the hurt formula.</summary>
public struct DirectModifyHpStruct
{
    public const int Damage = 1;
    public const int Healing = 2;
    public const int ShareOfAttribute = 1;
    public const int BaseIsAttacker = 1;

    public EntityBase? attackEntity;
    public EntityBase? targetEntity;
    public HitType hitType;
    public HitSourceType sourceType;
    public int sourceId;
    public int elementType;

    /// <summary><see cref="Damage"/> or <see cref="Healing"/>; with any other, the value keeps its own sign.</summary>
    public int modifyType;

    /// <summary><see cref="ShareOfAttribute"/>; with any other, the value is flat.</summary>
    public int modifyValueType;
    public int modifyValue;
    public int modifyBaseAtt;

    /// <summary><see cref="BaseIsAttacker"/>; with any other, the attribute is the target's.</summary>
    public int modifyBaseTarget;
    public bool dontShowHPChanger;
    public int skillBaseValue;
    public float skillBaseRate;
    public int suckBloodValue;
    public float suckBloodPercent;
    public int killRecoverValue;
    public float killRecoverPercent;
}
