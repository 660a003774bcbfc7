/*
 * Holds the small mutable records that a run fills as it goes, then turns into text for the saved
 * row or into messages for the server. KeyNum is the common unit: alone it makes a text entry, and
 * MonsterDrop and WorldDrop gather it in lists. A MonsterDrop also holds WorldDrop records, so
 * ToServerStruct converts from the outside in. Lists are emptied through RecycleAll, which hands
 * their entries to the pool; a reference kept from before must not be used afterwards.
 */
using System.Globalization;

namespace Corvane.Battle.Session;

public sealed partial class BattleModule
{
    /// <summary>A count of an item or a skill.</summary>
    public sealed class KeyNum : IRecyclable
    {
        public int key;
        /// <summary>
        /// Not a count everywhere: AddASkillUseTimes keeps the position of a cast here.
        /// </summary>
        public long num;

        /// <summary>
        /// Declaring the other constructor removes the implicit one, and PairsOf needs a blank pair
        /// to parse into.
        /// </summary>
        public KeyNum() { }

        public KeyNum(int key, long num) => Set(key, num);

        /// <summary>A pair from the shared pool.</summary>
        public static KeyNum Create(int key, long num)
        {
            var pair = RecyclableObject.Create<KeyNum>();
            pair.Set(key, num);
            return pair;
        }

        public void Set(int key, long num) => (this.key, this.num) = (key, num);

        public void Clear() => Set(0, 0);

        public void Reset() => Clear();

        /// <summary>
        /// Key 5 with num 12 gives "5,12;". The closing semicolon lets entries be joined with no
        /// separator, as PairsText does.
        /// </summary>
        public string ConvertString() => string.Create(CultureInfo.InvariantCulture, $"{key},{num};");

        /// <summary>
        /// Takes one entry, not a whole column. The number is read as a long, so large counts
        /// survive, and malformed text throws. Zero and negative values are accepted here; PairsOf
        /// filters them out itself.
        /// </summary>
        public void ParseString(string text)
        {
            var parts = RunText.Parts(text, least: 2);
            Set(RunText.Int(parts[0]), long.Parse(parts[1], CultureInfo.InvariantCulture));
        }

        public PDef.KeyNum ToServerStruct() => new() { Key = key, Num = num };
    }

    /// <summary>A modifier of the hard mode, and its level.</summary>
    public sealed class BattleWords : IRecyclable
    {
        public int id;
        public int lv;

        public BattleWords() { }

        public BattleWords(int id, int lv) => Set(id, lv);

        public void Set(int id, int lv) => (this.id, this.lv) = (id, lv);

        public void Clear() => Set(0, 0);

        public void Reset() => Clear();

        public string ConvertString() => RunText.Entry(id, lv);

        /// <summary>
        /// Reads id and level in the order ConvertString writes them; values after the second are
        /// ignored.
        /// </summary>
        public void ParseString(string text)
        {
            var values = RunText.Ints(text, least: 2);
            Set(values[0], values[1]);
        }

        public DBattleWords ToServerStruct() => new() { Id = id, Lv = lv };
    }

    /// <summary>One step of experience, the player's or the run's.</summary>
    public sealed class ExpChange : IRecyclable
    {
        public long addExp;
        public long oldExp;
        public long newExp;
        public int oldLevel;
        public int newLevel;

        public void SetOld(long addExp, long oldExp, int oldLevel) =>
            (this.addExp, this.oldExp, this.oldLevel) = (addExp, oldExp, oldLevel);

        public void SetNew(long newExp, int newLevel) => (this.newExp, this.newLevel) = (newExp, newLevel);

        /// <summary>
        /// Replaces the gain instead of adding to it, and leaves the old and new totals as they
        /// were.
        /// </summary>
        public void SetAddExp(long exp) => addExp = exp;

        public void Clear()
        {
            SetOld(0, 0, 0);
            SetNew(0, 0);
        }

        public void Reset() => Clear();

        /// <param name="pid">The item that stands for this kind of experience.</param>
        public DExpChange ToServerStruct(int pid) =>
            new()
            {
                Pid = pid,
                AddExp = addExp,
                OldExp = oldExp,
                NewExp = newExp,
                OldLevel = oldLevel,
                NewLevel = newLevel,
            };
    }

    /// <summary>What one monster dropped, for the room's report.</summary>
    public sealed class MonsterDrop : IRecyclable
    {
        /// <summary>
        /// LootOfClearedRooms subtracts the pairs of all three lists from the bag: 10 held with 3
        /// here and 1 extra saves 6. What is recorded here must therefore be in the bag too.
        /// </summary>
        public readonly List<KeyNum> drop = [];
        public readonly List<KeyNum> extraDrop = [];
        public readonly List<WorldDrop> worldDrops = [];
        public long uniqueId;
        public int monsterId;

        public void AddItem(int id, int num) => drop.Add(KeyNum.Create(id, num));

        public void AddExtraItem(int id, int num) => extraDrop.Add(KeyNum.Create(id, num));

        /// <summary>
        /// Makes a separate record at each call, even for a drop item already listed.
        /// </summary>
        public void AddWorldDropItem(DWorldDropItem item, int key, int num)
        {
            var record = RecyclableObject.Create<WorldDrop>();
            record.AddWorldDropItem(item, key, num);
            worldDrops.Add(record);
        }

        public void Clear()
        {
            (uniqueId, monsterId) = (0, 0);
            RecycleAll(drop);
            RecycleAll(extraDrop);
            RecycleAll(worldDrops);
        }

        public void Reset() => Clear();

        public DMonsterDrop ToServerStruct() =>
            new()
            {
                MonsterPid = monsterId,
                Drop1 = { drop.Select(pair => pair.ToServerStruct()) },
                ExtraDrop = { extraDrop.Select(pair => pair.ToServerStruct()) },
                WorldDrop = { worldDrops.Select(record => record.ToServerStruct()) },
            };
    }

    /// <summary>A festival's drop.</summary>
    public sealed class WorldDrop : IRecyclable
    {
        public readonly List<KeyNum> worldDrop = [];
        public int worldDropId;
        public int type;
        public int subtype;

        /// <summary>
        /// The ids are overwritten while pairs accumulate, so one record can describe only one drop
        /// item.
        /// </summary>
        public void AddWorldDropItem(DWorldDropItem item, int key, int num)
        {
            (worldDropId, type, subtype) = (item.WorldDropId, item.Type, item.Subtype);
            worldDrop.Add(KeyNum.Create(key, num));
        }

        /// <summary>
        /// Leaves the three ids alone; the next AddWorldDropItem overwrites them.
        /// </summary>
        public void Clear() => RecycleAll(worldDrop);

        public void Reset() => Clear();

        public DWorldDrop ToServerStruct() =>
            new()
            {
                Item = new()
                {
                    WorldDropId = worldDropId,
                    Type = type,
                    Subtype = subtype,
                },
                WorldDrop = { worldDrop.Select(pair => pair.ToServerStruct()) },
            };
    }
}
