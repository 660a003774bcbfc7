namespace Corvane.Battle.Hud;

/// <summary>The prizes that the wheel may hold.</summary>
public sealed class RouletteUIModule : UIModule
{
    public enum RouletteState
    {
        /// <summary>The free board waits for its press.</summary>
        Start,
        FreeAniRun,

        /// <summary>The second board is on offer, for an advert.</summary>
        FreeAniEnd,
        AdRun,

        /// <summary>The advert was watched, and the second board waits for its press.</summary>
        AdEnd,
        AdAniRun,
        AdAniEnd,
    }

    public List<NpcTurnData> npcTurnDataList { get; private set; } = [];

    public override void Startup() => InitNpcTurnData();

    void InitNpcTurnData() =>
        npcTurnDataList = [.. GameGlobal.Data.GetNpcTurnTableDatas().Select(row => new NpcTurnData(row))];

    public override void Destruct() { }

    /// <summary>An item or a passive skill.</summary>
    public sealed class NpcTurnData(XData row)
    {
        NPCTurntableRow slice => new(row);
        public int id => slice.Id;
        public int unlockChapterId => slice.UnlockChapter;
        public int groupId => slice.Group;
        public int itemId => slice.ItemId;
        public int itemNumber => slice.ItemCount;
        public int skillId => slice.SkillId;
        public bool isMust => slice.IsMust;
        public int showWeight => slice.ShowWeight;
        public int getWeight => slice.GetWeight;
        public bool isItem => itemNumber > 0;

        /// <summary>Its cell on the last board that held it.</summary>
        public int sortIndex { get; set; }

        public int quality => isItem ? ItemHelper.GetGrade(itemId) : SkillCard.Of(skillId).Grade;
        public string name => isItem ? ItemHelper.GetName(itemId) : SkillCard.Of(skillId).Name;

        public string icon =>
            isItem
                ? UIHelper.ITEM_PRE + ItemHelper.GetIconName(itemId)
                : SkillCard.IconAtlas + SkillCard.Of(skillId).Icon;
    }
}
