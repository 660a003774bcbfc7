namespace Corvane.Battle.Hud;

/// <summary>Draws the passive skills that a run offers, describes them, and announces the one that is granted.</summary>
public static class RandomPSkillHelper
{
    /// <summary>The matchmaker's two gifts, whose texts hold an amount worked out from the hero's attributes.</summary>
    public const int MARRIED_2101 = 2101;

    /// <inheritdoc cref="MARRIED_2101"/>
    public const int MARRIED_2102 = 2102;

    /// <summary>Never announced.</summary>
    public const int ACCEPT_OR_REJECT_8001 = 8001;

    static readonly HashSet<int> dontCareList = [];

    static BattleModule battleModule => GameGlobal.GetModule<BattleModule>();
    static DataManager Data => GameGlobal.Data;

    /// <summary>Replaces the list with a draw by weight. A pool that is too small is offered whole.</summary>
    public static void RandomSkills(int skillNum, List<int> currInitSkillIds, XData[] skillChooseDatas) =>
        Draw(skillNum, currInitSkillIds, [.. skillChooseDatas.Where(entry => CanOffer(IdOf(entry)))]);

    /// <summary>The hard mode's draw: some skills never enter it, and modifiers join it.</summary>
    public static void RandomSkills_Muti(int skillNum, List<int> currInitSkillIds, XData[] skillChooseDatas)
    {
        TryGetDontCareListWords();
        var wordGroup = Data.GetIntParam(Param.AddSkill);
        var words = (wordGroup > 0 ? Data.GetSkillChooseDatas(wordGroup) : null) ?? [];
        var pool = skillChooseDatas
            .Where(entry => CanOffer(IdOf(entry)))
            .Concat(words.Where(RandomPWordHelper.CanOffer))
            .Where(entry => !dontCareList.Contains(IdOf(entry)));
        Draw(skillNum, currInitSkillIds, [.. pool]);
    }

    public static void TryGetDontCareListWords()
    {
        if (dontCareList.Count == 0)
            dontCareList.UnionWith(NumberList.Parse(Data.GetStrParam(Param.DeleteSkill)));
    }

    /// <summary>The decoys that spin past in each column: any skills of the pool.</summary>
    public static void RandomOtherSkills(
        int skillNum,
        List<int>[] otherSkillIds,
        int otherNum,
        XData[] skillChooseDatas
    )
    {
        for (var i = 0; i < skillNum; i++)
        {
            otherSkillIds[i] = new(otherNum);
            while (otherSkillIds[i].Count < otherNum)
                otherSkillIds[i].Add(IdOf(skillChooseDatas[Rng.Range(0, skillChooseDatas.Length)]));
        }
    }

    /// <summary>Swaps one skill of the offer for a rare one, if the pool has one to spare.</summary>
    public static void GuaranteeRare(List<int> offer, XData[] skillChooseDatas)
    {
        const int RareGrade = 4;
        var candidates = skillChooseDatas
            .Select(IdOf)
            .Where(id => !offer.Contains(id) && new PassiveSkillRow(Row(id)).Grade >= RareGrade && HasRoomFor(id))
            .ToList();
        if (candidates.Count == 0 || offer.Count == 0)
            return;
        var rare = candidates[MathVoq.RandomInt(0, candidates.Count)];
        offer[MathVoq.RandomInt(0, offer.Count)] = rare;
    }

    /// <summary>Whether the run may have another copy, and the hero could use it.</summary>
    public static bool CanOffer(int id) =>
        HasRoomFor(id)
        && (!new PassiveSkillRow(Row(id)).NeedsActiveSkill || GameGlobal.GetModule<SkillModule>().GetWearCount() > 0);

    public static void GetPSkillInfo(int id, out string name, out int grade, out string desc, out string icon)
    {
        var row = new PassiveSkillRow(Row(id));
        name = Data.GetLan(row.Name) ?? "";
        grade = row.Grade;
        icon = row.Icon ?? "";
        desc = id switch
        {
            MARRIED_2101 => GetSpecialDes_Internal(id, AttrDef.Attack, GiftText.MARRIED_DES_21012),
            MARRIED_2102 => GetSpecialDes_Internal(id, AttrDef.MaxHp, GiftText.MARRIED_DES_21022),
            _ => Data.GetLan(row.Description) ?? "",
        };
    }

    public static string GetSpecialDes_Internal(int pSkillId, int attrIndex, int descId) =>
        StrUtil.Format(Data.GetLan(descId), ShareOf(pSkillId, GameLogic.Hero!.mState.GetBaseIntAttr(attrIndex)));

    public static int GetSpecialAttr(int pSkillId, int attrIndex) =>
        ShareOf(pSkillId, GameLogic.Hero!.mState.GetAttValuePart(attrIndex));

    /// <summary>Plays the skill's effect on the hero, and has the HUD show its name.</summary>
    public static void DispatchSelectPSkillEvent(int chooseId, bool bGroupSkill, bool bShowBG)
    {
        if (chooseId == ACCEPT_OR_REJECT_8001)
            return;
        var row = new PassiveSkillRow(Row(chooseId));
        CreateEffectHelper.CreatePsSkillEffect(row.PickEffect);
        var text = chooseId switch
        {
            MARRIED_2101 => GetSpecialDes_Internal(chooseId, AttrDef.Attack, GiftText.MARRIED_DES_21013),
            MARRIED_2102 => GetSpecialDes_Internal(chooseId, AttrDef.MaxHp, GiftText.MARRIED_DES_21023),
            _ => Data.GetLan(row.Name) ?? "",
        };
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SELECT_PSKILL, text, bGroupSkill, bShowBG);
    }

    internal static int IdOf(XData entry) => new SkillWeightRow(entry).SkillId;

    internal static XData Row(int id) => Data.GetPassiveSkillData(id)!;

    internal static List<int> WeightsOf(List<XData> pool) => pool.ConvertAll(entry => new SkillWeightRow(entry).Weight);

    static bool HasRoomFor(int id)
    {
        var max = new PassiveSkillRow(Row(id)).MaxCount;
        return max > 0 && (!battleModule.TryGetPassiveNumsById(id, out var held) || held < max);
    }

    static void Draw(int count, List<int> offer, List<XData> pool)
    {
        offer.Clear();
        if (pool.Count < count)
        {
            offer.AddRange(pool.Select(IdOf));
            return;
        }
        var weights = WeightsOf(pool);
        while (offer.Count < count)
        {
            var index = RandUtils_Fake.RandomWeightIndex(weights);
            offer.Add(IdOf(pool[index]));
            weights[index] = 0;
        }
    }

    /// <summary>The share of an amount that the skill's first event adds, rounded up.</summary>
    static int ShareOf(int pSkillId, int amount)
    {
        var trigger = new PsDataRow(Data.GetExPassiveSkillData(pSkillId)!).Triggers[0];
        var share = trigger.Events[0].Data.GetInt(AttrEventColumn.Percent);
        return (int)Math.Ceiling((double)share * amount / Rates.Whole);
    }

    static class GiftText
    {
        public const int MARRIED_DES_21012 = 21012;
        public const int MARRIED_DES_21013 = 21013;
        public const int MARRIED_DES_21022 = 21022;
        public const int MARRIED_DES_21023 = 21023;
    }
}
