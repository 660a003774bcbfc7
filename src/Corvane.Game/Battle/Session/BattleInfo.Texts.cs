/*
 * Turns a run's lists into text for the saved row and back. The Convert and Parse methods of a
 * list must agree on the order of an entry's values, so change them together. The parsers add to
 * what the lists hold, and rely on Create and CreateDifficult to clear them first. Pairs and words
 * are drawn from the RecyclableObject pool.
 */
namespace Corvane.Battle.Session;

public sealed partial class BattleModule
{
    // The lists as the saved row holds them.
    public sealed partial class BattleInfo
    {
        public const int ValuesPerBuff = 3;

        public static string ConvertPairs(IEnumerable<KeyNum> pairs) =>
            string.Concat(pairs.Select(pair => pair.ConvertString()));

        /// <summary>
        /// Pairs with key 0 are not written, and ParseItems drops them on reading too.
        /// </summary>
        public string ConverItems() => ConvertPairs(items.Where(pair => pair.key != 0));

        public string ConverASkillUseTimes() => ConvertPairs(askillUseTimes);

        /// <summary>
        /// One position indexes all four lists, so they must stay equally long. Id 12 at level 3,
        /// number 1 and total level 5 is written as 12, 3, 1, 5.
        /// </summary>
        public string ConvertPassiveSkills() =>
            string.Concat(pskillIds.Select((id, i) => RunText.Entry(id, pSkillLvs[i], pSkillNums[i], pSkillAllLvs[i])));

        /// <summary>
        /// No buffs give null, not empty text. A short last chunk is dropped: 7 values make two
        /// entries.
        /// </summary>
        public string? ConvertBuffs() =>
            buffToSave.Count == 0
                ? null
                : string.Concat(
                    buffToSave.Chunk(ValuesPerBuff).Where(buff => buff.Length == ValuesPerBuff).Select(RunText.Entry)
                );

        public string ConvertSpecialPoints() =>
            string.Concat(specialPointDict.Select(point => RunText.Entry(point.Key, point.Value)));

        // Walked by place: a query over a list of this assembly's structures walks it by an enumerator that has no
        // precompiled code, compiled as the first save after a room is cleared runs.
        public string ConvertRoomOffers()
        {
            var entries = new string[roomOffers.Count];
            for (var i = 0; i < entries.Length; i++)
            {
                var offer = roomOffers[i];
                entries[i] = RunText.Entry(offer.Point, offer.Tile, offer.X, offer.Y, offer.Story);
            }
            return string.Concat(entries);
        }

        public string ConvertWords() => string.Concat(words.Select(word => word.ConvertString()));

        static void ParsePairs(string? text, List<KeyNum> into) =>
            RunText.ReadEntries(text, entry => into.Add(ParsePair(entry)));

        static KeyNum ParsePair(string entry)
        {
            var pair = RecyclableObject.Create<KeyNum>();
            pair.ParseString(entry);
            return pair;
        }

        void ParseItems(string? text)
        {
            ParsePairs(text, items);
            // Taking a pair's whole number leaves 0, which is below 1, so each pass removes the
            // pair it found and the loop ends.
            while (Find(items, 0) is { } none)
                TryRemoveItem(none.key, none.num);
        }

        // An entry without a total level has gained no more than it has.
        void ParsePassiveSkills(string? text) =>
            RunText.ReadEntries(
                text,
                entry =>
                {
                    // The total level is stored last but passed third: 12, 3, 1, 5 gives total 5,
                    // and 12, 3, 1 gives total 3.
                    var skill = RunText.Ints(entry, least: 3);
                    AppendPassiveSkill(skill[0], skill[1], skill.Length > 3 ? skill[3] : skill[1], skill[2]);
                }
            );

        /// <summary>
        /// The slice keeps the flat list in whole triples, since one extra value would shift each
        /// buff after it.
        /// </summary>
        void ParseBuffs(string? text) =>
            RunText.ReadEntries(
                text,
                entry => buffToSave.AddRange(RunText.Ints(entry, ValuesPerBuff)[..ValuesPerBuff])
            );

        void ParseSpecialPoints(string? text) =>
            RunText.ReadEntries(
                text,
                entry =>
                {
                    // A point that is stored twice keeps its last value.
                    var point = RunText.Ints(entry, least: 2);
                    specialPointDict[point[0]] = point[1];
                }
            );

        void ParseRoomOffers(string? text) =>
            RunText.ReadEntries(
                text,
                entry =>
                {
                    var offer = RunText.Ints(entry, least: 5);
                    roomOffers.Add(new(offer[0], offer[1], offer[2], offer[3], offer[4]));
                }
            );

        void ParseWords(string? text) =>
            RunText.ReadEntries(
                text,
                entry =>
                {
                    var word = RecyclableObject.Create<BattleWords>();
                    word.ParseString(entry);
                    words.Add(word);
                }
            );
    }
}
