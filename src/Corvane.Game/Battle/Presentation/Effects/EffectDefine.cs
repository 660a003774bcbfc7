namespace Corvane.Battle.Presentation;

/// <summary>The effects that code names.</summary>
public static class EffectDefine
{
    public const int MC_Appear_2 = 1002;
    public const int MC_Appear = 1003;
    public const int LevelUp = 1004;

    /// <summary>The hero's revival.</summary>
    public const int Fuhuo = 1005;
    public const int MonsterDie = 1006;
    public const int MonsterCreate = 1007;
    public const int MonsterDivide_G = 1008;

    public const int Door_1 = 2001;
    public const int Door_2 = 2002;
    public const int Door_3 = 2003;
    public const int Door_4 = 2004;
    public const int Door_5 = 2005;

    /// <summary>What the render-texture camera looks at.</summary>
    public const int FoxEffect = 2016;
    public const int AbyssSkill = 4000;

    /// <summary>Healing, and the first of the four effects that passive skills name by number.</summary>
    public const int HuiXue = 5000;
    public const int Attack = 5001;
    public const int Defence = 5002;
    public const int Crital = 5003;

    public const int ICE_HIT = 200051;
    public const int FIRE_HIT = 200151;
    public const int LIGHT_HIT = 200251;
    public const int DU_HIT = 200351;
    public const int JIAN_HIT = 400110;
    public const int ZY_HIT = 900312;
    public const int ZGL_HIT = 900412;

    /// <summary>The glow of a dropped item, by its grade.</summary>
    public static readonly int[] EquipOrSkillQualitys = [-1, 1011, 1012, 1013, 1014, 1015, 1016, 1017];

    /// <summary>How many of each effect to have ready, for <see cref="EffectManager.PreLoad"/>.</summary>
    public static readonly Dictionary<int, int> NEED_LOAD_DICT = new()
    {
        [LevelUp] = 1,
        [Fuhuo] = 1,
        [MonsterDie] = 5,
        [MonsterCreate] = 5,
    };
}

/// <summary>The phases of an effect of appearing.</summary>
public static class ShowEffectState
{
    public const int None = 0;
    public const int EnterEffectShow = 1;
    public const int EnterShowEnd = 2;
    public const int DisappearEffectShow = 3;
}
