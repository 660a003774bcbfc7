namespace Corvane.Battle.Session;

public sealed partial class BattleModule
{
    /// <summary>Everything that a run has gathered so far.</summary>
    public sealed partial class BattleInfo : IRecyclable
    {
        const int FullHpRate = 100;

        /// <summary>The chapter, or in hard mode the layer; below 1 when there is no run.</summary>
        public int chapterPId;

        /// <summary>The id of this run.</summary>
        public long chapterId;
        public long riskExp;
        public int lastRevieveNum;
        public int remainSelectCount;
        public int tmxId;
        public int nextTmxId;
        public int reduceHp;
        public int hpRate = FullHpRate;

        public readonly List<KeyNum> items = [];

        /// <summary>Prizes of advert spins, which are in the bag already.</summary>
        public readonly List<KeyNum> turntableItems = [];

        /// <summary>The part of <see cref="items"/> that was won on the wheel.</summary>
        public readonly List<KeyNum> specialItems = [];

        // Four parallel lists. A level of 0 marks a skill that was taken away.
        public readonly XList<int> pskillIds = new();
        public readonly XList<int> pSkillLvs = new();
        public readonly XList<int> pSkillAllLvs = new();
        public readonly XList<int> pSkillNums = new();

        /// <summary>The offer that is waiting for the player's pick.</summary>
        public readonly List<int> levelUpInitPSkills = [];
        public readonly List<int> usedTmxIds = [];

        /// <summary>Triples of buff, level and layers.</summary>
        public readonly List<int> buffToSave = [];

        /// <summary>A skill and its slot for each cast.</summary>
        public readonly List<KeyNum> askillUseTimes = [];
        public readonly List<KeyNum> doubleNums = [];

        /// <summary>The maps that this run forces on some of its rooms.</summary>
        public readonly Dictionary<int, int> specialPointDict = [];

        /// <summary>Those who wait to be met in the room that the run stands in, each on his cell.</summary>
        public readonly List<RoomOffer> roomOffers = [];

        // The hard mode's.
        public int allTimes;
        public int curEnergy;
        public int maxEnergy = 50;
        public int energyCutsIndex;
        public int wordGroup;
        public bool isKillBoss;
        public int killNum;
        public string? mapResName;
        public string? mapColName;
        public readonly List<int> energyCuts = [];
        public readonly List<BattleWords> words = [];
        public readonly List<KeyNum> diffItems = [];
        public readonly List<KeyNum> diffPerfectItems = [];

        public int pointId { get; set; }

        /// <summary>The last room that had its end; the room of a saved row has had it.</summary>
        public int passedPoint = NoRoomPassed;
        public int riskLv { get; set; }

        /// <summary>Below 1 when none was saved.</summary>
        public int curHp { get; set; }

        /// <summary>The hero's energy plus 1, or 0 when none was saved.</summary>
        public int curMp { get; set; }
        public long costTimes { get; set; }
        public long lastTimes { get; set; }

        /// <summary>Becomes the normal or abyss run that the row describes. The generator reads its maps itself.</summary>
        public void Create(DBBattle row)
        {
            CreateCommon(row);
            (pointId, passedPoint) = (row.PointId, row.PointId);
            (riskLv, riskExp) = (row.RiskLv, row.RiskExp);
            reduceHp = row.ReduceHp;
            remainSelectCount = row.RemainSelectCount;
            lastRevieveNum = row.LastRevieveNum;
            ParseItems(row.Items);
            ParsePairs(row.TurntableItems, turntableItems);
            ParsePairs(row.SpecialItems, specialItems);
            RunText.ReadNumbers(row.UsedTmxIds, usedTmxIds);
            specialPointDict.Clear();
            ParseSpecialPoints(row.SpecialPointDict);
            ParseRoomOffers(row.RoomOffers);
        }

        /// <summary>Becomes the hard-mode run that the row describes.</summary>
        public void CreateDifficult(DBBattle row)
        {
            CreateCommon(row);
            (pointId, passedPoint) = (0, NoRoomPassed);
            (costTimes, lastTimes, allTimes) = (row.CostTimes, row.LastTimes, row.AllTimes);
            (curEnergy, maxEnergy) = (row.CurEnergy, row.MaxEnergy);
            killNum = 0;
            wordGroup = row.WordGroup;
            isKillBoss = row.IsKillBoss;
            (mapResName, mapColName) = (row.MapResName, row.MapColName);
            ClearDifficultLists();
            ParseWords(row.Words);
            RunText.ReadNumbers(row.EnergyCuts, energyCuts);
            energyCutsIndex = GetEnergyCutIndex();
            ParsePairs(row.DiffItems, diffItems);
            ParsePairs(row.DiffPerfectItems, diffPerfectItems);
        }

        public void Clear()
        {
            (chapterPId, chapterId, pointId, passedPoint) = (0, 0, 0, NoRoomPassed);
            (riskLv, riskExp) = (0, 0);
            (curHp, curMp, reduceHp, hpRate) = (0, 0, 0, FullHpRate);
            (remainSelectCount, lastRevieveNum) = (0, 0);
            (costTimes, lastTimes, allTimes) = (0, 0, 0);
            (curEnergy, maxEnergy) = (0, 0);
            (isKillBoss, killNum) = (false, 0);
            (mapResName, mapColName) = ("", "");
            specialPointDict.Clear();
            ClearCommonLists();
            ClearDifficultLists();
        }

        public void Reset() => Clear();

        public bool HasItem(int id) => Find(items, id) != null;

        public void AddItem(int key, int num) => Merge(items, key, num);

        public void AddTurntableItem(int key, int num) => Merge(turntableItems, key, num);

        public void AddSpecialItem(int key, int num) => Merge(specialItems, key, num);

        /// <returns>Whether any of the item was held.</returns>
        public bool TryRemoveItem(int key, long num)
        {
            if (Find(items, key) is not { } pair)
                return false;
            pair.num -= num;
            if (pair.num < 1)
            {
                items.Remove(pair);
                RecyclableObject.Recycle(pair);
            }
            return true;
        }

        public void AppendPassiveSkill(int id, int level, int allLevel, int num)
        {
            pskillIds.Add(id);
            pSkillLvs.Add(level);
            pSkillAllLvs.Add(allLevel);
            pSkillNums.Add(num);
        }

        public int[] GetInitPSkills() => [.. levelUpInitPSkills];

        /// <summary>The position, from 1, of the first cut that the energy exceeds; 0 for none.</summary>
        public int GetEnergyCutIndex() => energyCuts.FindIndex(cut => cut != 0 && curEnergy > cut) + 1;

        void CreateCommon(DBBattle row)
        {
            (chapterPId, chapterId) = (row.ChapterPId, row.ChapterId);
            (curHp, curMp) = (row.CurHp, row.CurMp);
            ClearCommonLists();
            ParsePassiveSkills(row.PSkillsIds);
            RunText.ReadNumbers(row.LevelUpInitSkills, levelUpInitPSkills);
            ParseBuffs(row.Buffs);
            ParsePairs(row.ASkillUseTimes, askillUseTimes);
            ParsePairs(row.DoubleNums, doubleNums);
        }

        void ClearCommonLists()
        {
            RecycleAll(items);
            RecycleAll(turntableItems);
            RecycleAll(specialItems);
            RecycleAll(askillUseTimes);
            RecycleAll(doubleNums);
            pskillIds.Clear();
            pSkillLvs.Clear();
            pSkillAllLvs.Clear();
            pSkillNums.Clear();
            levelUpInitPSkills.Clear();
            buffToSave.Clear();
            usedTmxIds.Clear();
            roomOffers.Clear();
            (tmxId, nextTmxId) = (0, 0);
        }

        void ClearDifficultLists()
        {
            energyCuts.Clear();
            RecycleAll(words);
            RecycleAll(diffItems);
            RecycleAll(diffPerfectItems);
        }
    }
}
