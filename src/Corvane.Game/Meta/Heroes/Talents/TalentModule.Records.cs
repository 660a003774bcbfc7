namespace Corvane.Meta.Heroes;

public sealed partial class TalentModule
{
    /// <summary>A group as the talent page shows it.</summary>
    public sealed class TalentItemGroup(int typeId, int unLockChapter, int maxActiveNum)
    {
        public int typeId { get; } = typeId;

        /// <summary>The group opens once this chapter is behind the player.</summary>
        public int unLockChapter { get; } = unLockChapter;
        public int maxActiveNum { get; } = maxActiveNum;
        public List<TalentItemData> talentItemList { get; } = [];

        public void AddTalentItem(TalentItemData item) => talentItemList.Add(item);
    }

    /// <summary>A talent as the talent page shows it, active or not.</summary>
    /// <param name="level">Negative for a talent that is not active.</param>
    public sealed class TalentItemData(TalentRow row, int level)
    {
        public int id { get; } = row.Id;
        public int typeId { get; } = row.TeamId;

        /// <summary>Its passive skill.</summary>
        public int talentId { get; } = row.SkillId;
        public int curItemLv { get; private set; } = Math.Max(0, level);
        public int maxItemLv { get; } = row.MaxLevel;
        public bool isUnLock { get; set; } = level >= 0;

        public string iconName => TalentDisplay.IconOf(talentId);
        public string talentName => TalentDisplay.NameOf(talentId);

        public void AddItemLv() => curItemLv = Math.Min(curItemLv + 1, maxItemLv);

        /// <summary>While it is partly raised, this is the long form, which tells what the next level adds.</summary>
        public string GetTskillDataDes() =>
            TalentDisplay.Describe(talentId, curItemLv, shortForm: curItemLv == 0 || curItemLv == maxItemLv);
    }

    /// <summary>A talent that the player has. Only its id and level are stored, as in "101,2".</summary>
    public sealed class TalentActiveItemData
    {
        public TalentActiveItemData(int id, int curlv)
        {
            (this.id, curLv) = (id, curlv);
            RefreshOther();
        }

        /// <summary>Unreadable text, like an unknown id, gives a record whose <see cref="maxlv"/> is 0.</summary>
        public TalentActiveItemData(string datastr)
        {
            if (
                datastr.Split(',') is [var a, var b]
                && int.TryParse(a, out var talent)
                && int.TryParse(b, out var level)
            )
                (id, curLv) = (talent, level);
            RefreshOther();
        }

        public int id { get; }
        public int curLv { get; private set; }
        public int typeId { get; private set; }

        /// <summary>Its passive skill.</summary>
        public int talentId { get; private set; }
        public int maxlv { get; private set; }

        public bool isCanAddPoint => curLv < maxlv;

        public void RefreshOther()
        {
            if (GameGlobal.Data.GetTalentDatas(id) is not { } row)
                return;
            var talentRow = new TalentRow(row);
            typeId = talentRow.TeamId;
            talentId = talentRow.SkillId;
            maxlv = talentRow.MaxLevel;
        }

        public void AddLv()
        {
            if (isCanAddPoint)
                curLv++;
        }

        public string GetIconName() => "skill_passive/" + TalentDisplay.IconOf(talentId);

        public string GetBgIconName() =>
            "talent/" + new TalentTeamRow(GameGlobal.Data.GetTalentTeamDatas(typeId)!).SlotFrame;

        public string GetName() => TalentDisplay.NameOf(talentId);

        public string GetTskillDataDes() => TalentDisplay.Describe(talentId, curLv, shortForm: true);

        public override string ToString() => $"{id},{curLv}";
    }
}
