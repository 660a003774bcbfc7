/*
 * Checks the shipped text tables against the data tables, so that a renamed hero, item, skill or
 * activity shows up wherever a sentence still uses another word. Rows give text ids, and the same
 * id looks up the English and the Chinese wording, which are then compared by substring, pattern
 * or closing mark. Most tests gather their faults in a list and assert on it once at the end, so
 * one failing run shows them all. The tests share only the content folder and hold no state for
 * one another, so their order does not matter.
 */
using System.Text.RegularExpressions;
using Corvane.Meta.Equipment;

namespace Corvane.Game.Tests.Data;

/// <summary>The texts call each thing by the name that the game gives it, in both languages.</summary>
public sealed class NamesInTextsTests : GameTest
{
    /// <summary>
    /// An expression body, so each read calls TableStore.Open again, as do the reads of English and
    /// Chinese inside the loops and lambdas below. A test that goes through rows repeatedly takes
    /// them into a local first.
    /// </summary>
    TableStore Content => TableStore.Open(Settings.ContentFolder);

    /// <summary>
    /// Keyed by text id, with the same ids as the Chinese table. The indexer throws on an id that
    /// is absent, so a row pointing at a missing text ends a test with an exception and not with a
    /// line in its list of faults.
    /// </summary>
    IReadOnlyDictionary<int, string> English => Content.Texts("Language_en");

    IReadOnlyDictionary<int, string> Chinese => Content.Texts("Language_tw");

    [Fact]
    public void A_hero_goes_by_one_name_in_every_sentence_and_a_new_player_by_the_first_heros()
    {
        // Several rows may carry one NameId, and Distinct leaves each name to be searched for
        // once. It keeps the order of the table, on which heroes[0] below depends.
        var heroes = Content
            .Rows<HeroskinColumn>()
            .Select(row => row.GetInt(HeroskinColumn.NameId))
            .Distinct()
            .ToList();
        var faults = new List<string>();
        foreach (var hero in heroes)
        {
            var (name, local) = (English[hero], Chinese[hero]);
            // The word boundaries keep a name from matching inside a longer word, as "Wick" in
            // "Wicked", and Escape makes any punctuation in the name literal. Case counts, so the
            // lower-case common noun does not match.
            var named = new Regex($@"\b{Regex.Escape(name)}\b");
            foreach (var (id, text) in English)
            {
                // A sentence that names him, not a title such as the skill "Short Wick", whose wick is a candle's.
                var sentence = text.Split(' ').Length >= 4 && named.IsMatch(text);
                // The text that is the name itself is skipped. The check runs from English to
                // Chinese only, and an English text with no Chinese entry is passed over here
                // instead of throwing.
                if (id != hero && sentence && Chinese.TryGetValue(id, out var other) && !other.Contains(local))
                    faults.Add($"text {id} names {name}, but its Chinese not {local}: {other}");
            }
        }
        Assert.Equal("", string.Join("\n", faults));

        // The first hero in table order lends the new player a name. That name is held in three
        // places that must change together: the default-name text in each language, and the
        // USER_NAME_DEFAULT parameter, which has to equal the English one.
        var first = heroes[0];
        Assert.Equal(
            (English[first], Chinese[first], English[first]),
            (
                English[Language.DefaultPlayerName],
                Chinese[Language.DefaultPlayerName],
                Content.GetStrParam(Param.USER_NAME_DEFAULT)
            )
        );
    }

    /// <summary>The player told that he lacks something reads it one way, whatever ran short and whoever refused.</summary>
    [Fact]
    public void A_refusal_for_want_of_something_is_worded_one_way_in_both_languages()
    {
        // Deliberately wide: it collects the various ways of opening such a refusal, in any case,
        // so that the strict pattern below can turn down all but one. A new way of wording it must
        // be added here to be caught.
        var lack = new Regex(
            @"^(you do not have enough|you don't have enough|you need more|you cannot afford|not enough)\b",
            RegexOptions.IgnoreCase
        );
        // One sentence with a capital N, a full stop at the end and no other stop, question or
        // exclamation mark. "Not enough diamonds." passes; "You need more diamonds." and "Not
        // enough diamonds. Buy some?" are both collected above and fail here.
        var sentence = new Regex(@"^Not enough [^.?!]+\.$");
        // Three words or more, so a bare label "Not enough" is left alone, while "Not enough
        // energy" is taken as a refusal and fails for want of its full stop.
        var refusals = English.Where(text => lack.IsMatch(text.Value) && text.Value.Split(' ').Length >= 3).ToList();
        var faults = refusals
            .Where(text => !sentence.IsMatch(text.Value) || !Chinese[text.Key].EndsWith('。'))
            .Select(text => $"{text.Key}: {text.Value} / {Chinese[text.Key]}")
            .ToList();
        // One sentence in English is one in Chinese, whichever feature refuses.
        faults.AddRange(
            refusals
                .GroupBy(text => text.Value)
                .Where(same => same.Select(text => Chinese[text.Key]).Distinct().Count() > 1)
                .Select(same =>
                    $"{same.Key} reads {string.Join(" / ", same.Select(text => Chinese[text.Key]).Distinct())}"
                )
        );
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A cast refused in a fight says why in a sentence, whichever of its three reasons it is.</summary>
    [Fact]
    public void A_cast_refused_in_a_fight_says_why_in_a_sentence_in_both_languages()
    {
        // Only the last character is looked at: the ASCII full stop in English, the full-width one
        // in Chinese.
        var faults = new[] { 904, 905, 906 } // cooling down, short of energy, nothing in reach
            .Where(id => !English[id].EndsWith('.') || !Chinese[id].EndsWith('。'))
            .Select(id => $"{id}: {English[id]} / {Chinese[id]}");
        Assert.Equal("", string.Join("\n", faults));
    }

    [Fact]
    public void A_pass_shows_as_its_seasons_highlights_what_its_two_tracks_give_in_all()
    {
        var levels = Content.Rows<PassLevelColumn>();
        // Maps every item to its name's text id, not only the heroes' items. A hero's item is
        // recognised further down by sharing that id with a hero row's NameId.
        var heroItems = Content
            .Rows<ItemColumn>()
            .ToDictionary(row => row.GetInt(ItemColumn.Id), row => row.GetInt(ItemColumn.Name));
        var faults = new List<string>();
        foreach (var pass in Content.Rows<BattlePassColumn>())
        {
            // Begun anew for each pass: item id to the total over all levels with the pass's
            // RewardId and over both tracks. An item given 2 on the common track and 3 on the paid
            // one of the same level counts 5.
            var given = new Dictionary<int, int>();
            foreach (
                var level in levels.Where(level =>
                    level.GetInt(PassLevelColumn.RewardId) == pass.GetInt(BattlePassColumn.RewardId)
                )
            )
            foreach (
                var (item, count) in new[]
                {
                    (PassLevelColumn.CommonItem, PassLevelColumn.CommonCount),
                    (PassLevelColumn.PayItem, PassLevelColumn.PayCount),
                }
            )
                given[level.GetInt(item)] = given.GetValueOrDefault(level.GetInt(item)) + level.GetInt(count);
            // The showcase is written as "item,count" pairs parted by semicolons, such as
            // "12,3;15,1". Only what is shown is checked; an item that the tracks give but the
            // showcase omits is not reported.
            foreach (var entry in pass.GetString(BattlePassColumn.Showcase).Split(';'))
            {
                // An entry that is not exactly two parts becomes item 0, count 0. This lets a pass
                // with an empty showcase through, since splitting an empty text still yields one
                // entry.
                var (item, count) = entry.Split(',') is [var a, var b] ? (int.Parse(a), int.Parse(b)) : (0, 0);
                // A hero is shown once when the tracks give every stone that makes him.
                var madeWhole = Content
                    .Rows<HeroskinColumn>()
                    .Any(hero =>
                        heroItems.GetValueOrDefault(item) is var name
                        && name != 0
                        && hero.GetInt(HeroskinColumn.NameId) == name
                        && hero.GetInt(HeroskinColumn.NeedChipCount) is > 0 and var needed
                        && given.GetValueOrDefault(hero.GetInt(HeroskinColumn.NeedChipId)) >= needed
                    );
                // An entry holds if its count equals the total, or if it shows 1 of a hero whose
                // stones suffice. For a hero needing 50 stones, tracks that give 30 and 20 of them
                // justify "hero item,1" though the hero's item itself is never given.
                if (given.GetValueOrDefault(item) != count && !(madeWhole && count == 1))
                    faults.Add(
                        $"pass {pass.GetInt(BattlePassColumn.Id)} shows {count} of item {item}, its tracks give {given.GetValueOrDefault(item)}"
                    );
            }
        }
        Assert.Equal("", string.Join("\n", faults));
    }

    /// <summary>
    /// The hard mode's currency is told of by the mode that gives it, and its exchange is titled by its name, in both
    /// languages: the word on the seal itself, such as "Seal" of "Patron's Seal".
    /// </summary>
    [Fact]
    public void The_hard_modes_seals_are_told_of_by_the_mode_that_gives_them_and_name_its_exchange()
    {
        // Single throws unless exactly one row has this id, so a missing or doubled currency fails
        // here.
        var seal = Content.Rows<ItemColumn>().Single(row => row.GetInt(ItemColumn.Id) == ItemDefine.TopDollar);
        var (name, about) = (seal.GetInt(ItemColumn.Name), seal.GetInt(ItemColumn.Description));
        var (mode, exchange) = (TextId.Of("main.hard_mode"), TextId.Of("hard.shop.title"));
        Assert.Contains(English[mode], English[about], StringComparison.OrdinalIgnoreCase);
        Assert.Contains(Chinese[mode], Chinese[about]);
        // The last word of the English name is enough, in any case, so the exchange's title need
        // not repeat whose seal it is.
        Assert.Contains(English[name].Split(' ')[^1], English[exchange], StringComparison.OrdinalIgnoreCase);
        // Chinese has no spaces to split on, so the last two characters stand for the last word. A
        // name shorter than two characters would throw.
        Assert.Contains(Chinese[name][^2..], Chinese[exchange]);
    }

    [Fact]
    public void A_letter_names_what_it_encloses_as_the_game_names_it()
    {
        var items = Content.Rows<ItemColumn>().ToDictionary(row => row.GetInt(ItemColumn.Id));
        foreach (var mail in Content.Rows<SystemMailColumn>())
        {
            var content = mail.GetInt(SystemMailColumn.Content);
            // Each enclosed item must be named in the letter's own body, in full. A letter with
            // nothing enclosed asserts nothing, and the first mismatch ends the test, as there is
            // no list of faults here.
            foreach (var item in mail.GetInts(SystemMailColumn.ItemIds))
            {
                var name = items[item].GetInt(ItemColumn.Name);
                Assert.Contains(English[name].ToLowerInvariant(), English[content].ToLowerInvariant());
                Assert.Contains(Chinese[name], Chinese[content]);
            }
        }
    }

    [Fact]
    public void A_packs_words_name_the_diamonds_it_gives()
    {
        var items = Content.Rows<ItemColumn>().ToDictionary(row => row.GetInt(ItemColumn.Id));
        var diamonds = items[ItemDefine.Diamond].GetInt(ItemColumn.Name);
        // A Desc of 0 means that the pack has no text, so there is nothing to check; the same
        // holds for packs that give no diamonds.
        var faults = Content
            .Rows<MallProductColumn>()
            .Where(row => row.GetInt(MallProductColumn.Diamond) > 0 && row.GetInt(MallProductColumn.Desc) != 0)
            .Select(row => row.GetInt(MallProductColumn.Desc))
            .Where(desc =>
                !English[desc].Contains(English[diamonds], StringComparison.OrdinalIgnoreCase)
                || !Chinese[desc].Contains(Chinese[diamonds])
            )
            .Select(desc => $"{English[desc]} / {Chinese[desc]}");
        Assert.Equal("", string.Join("\n", faults));
    }

    [Fact]
    public void A_pack_or_box_that_names_what_it_holds_names_it_alike_in_both_languages()
    {
        var items = Content.Rows<ItemColumn>().ToDictionary(row => row.GetInt(ItemColumn.Id));
        // Brings two sources into one shape, a text id with the items it should speak of. A
        // product carries both in its own row; a box has one row for each item held, so its rows
        // are grouped and the text comes from the box's own item row.
        var held = Content
            .Rows<MallProductColumn>()
            .Select(row => (desc: row.GetInt(MallProductColumn.Desc), items: row.GetInts(MallProductColumn.ItemIds)))
            .Concat(
                Content
                    .Rows<GiftBoxColumn>()
                    .GroupBy(row => row.GetInt(GiftBoxColumn.BoxItemId))
                    .Select(box =>
                        (
                            desc: items[box.Key].GetInt(ItemColumn.Description),
                            items: box.Select(row => row.GetInt(GiftBoxColumn.ItemId)).ToArray()
                        )
                    )
            )
            .Where(pack => pack.desc != 0);
        var faults = new List<string>();
        foreach (var (desc, given) in held)
        foreach (var name in given.Select(item => items[item].GetInt(ItemColumn.Name)))
        {
            // A text may speak of what it holds in general ("forge supplies"), but what one language names by its
            // name the other names by its name too, and neither shortens it.
            var inEnglish = English[desc].Contains(English[name], StringComparison.OrdinalIgnoreCase);
            // Unequal answers are the fault: both languages naming the item passes, and so does
            // neither. If English has the full name and Chinese a shortened one, the pair is
            // reported.
            if (inEnglish != Chinese[desc].Contains(Chinese[name]))
                faults.Add($"{English[name]} / {Chinese[name]}: {English[desc]} / {Chinese[desc]}");
        }
        Assert.Equal("", string.Join("\n", faults));
    }

    [Fact]
    public void A_heros_hint_names_the_activity_that_offers_them_as_its_page_is_titled()
    {
        // Maps an activity's id to the key of the text that titles its page. A hero row with a
        // non-zero ActivityId that is not listed here throws at the lookup below, so a new
        // activity that offers a hero needs its entry.
        var titles = new Dictionary<int, string>
        {
            [GameConst.HuoDong_TianQue] = "PassCheck01",
            [GameConst.HuoDong_YouAi] = "carnival.title",
            [GameConst.HuoDong_XuanJi] = "spring.title",
            [GameConst.HuoDong_OrlixNIANG] = "labour.title",
        };
        var faults = Content
            .Rows<HeroskinColumn>()
            .Where(hero => hero.GetInt(HeroskinColumn.ActivityId) != 0)
            .Select(hero =>
                (
                    tip: hero.GetInt(HeroskinColumn.GetTip),
                    title: TextId.Of(titles[hero.GetInt(HeroskinColumn.ActivityId)])
                )
            )
            .Where(hero =>
                !English[hero.tip].Contains(English[hero.title], StringComparison.OrdinalIgnoreCase)
                || !Chinese[hero.tip].Contains(Chinese[hero.title])
            )
            .Select(hero =>
                $"{English[hero.tip]} / {Chinese[hero.tip]}: not {English[hero.title]} / {Chinese[hero.title]}"
            );
        Assert.Equal("", string.Join("\n", faults));
    }

    [Fact]
    public void A_heros_hint_names_the_letter_that_brings_them()
    {
        var items = Content.Rows<ItemColumn>().ToDictionary(row => row.GetInt(ItemColumn.Id));
        // Holds the name ids of whatever the letters enclose, not item ids, because hero rows are
        // matched to items by the name they share.
        var enclosed = Content
            .Rows<SystemMailColumn>()
            .SelectMany(mail => mail.GetInts(SystemMailColumn.ItemIds))
            .Select(item => items[item].GetInt(ItemColumn.Name))
            .ToHashSet();
        // The hint need only speak of mail in general, not of the particular letter: "mail" in any
        // case, also within a longer word, and 郵件 in Chinese.
        var faults = Content
            .Rows<HeroskinColumn>()
            .Where(hero => enclosed.Contains(hero.GetInt(HeroskinColumn.NameId)))
            .Select(hero => hero.GetInt(HeroskinColumn.GetTip))
            .Where(tip =>
                !English[tip].Contains("mail", StringComparison.OrdinalIgnoreCase) || !Chinese[tip].Contains("郵件")
            )
            .Select(tip => $"{English[tip]} / {Chinese[tip]}");
        Assert.Equal("", string.Join("\n", faults));
    }

    /// <summary>
    /// A thing goes by the name that the game gives it, whichever text speaks of it; and the Chinese game speaks as
    /// Taiwan does, so a word of the mainland's is another name too.
    /// </summary>
    [Theory]
    [InlineData("en", @"\b[Cc]hampions?\b", "a boss is a boss, as the fights and the attributes say")]
    [InlineData("en", @"\bcrow king\b", "the Crow King is a name")]
    [InlineData("en", @"(?i)\bgems?\b(?! dust)", "the game's dear currency is its diamonds")]
    [InlineData("en", @"(?i)\brefresh", "a new shelf of the exchange is a draw, as its count says")]
    [InlineData("en", "^Life$", "the profile's life is the HP of every other screen")]
    [InlineData("en", @"(?i)\brights\b", "what a level brings for good is its perks, as the level-up says")]
    [InlineData("tw", "最大生命", "生命上限 is max HP")]
    [InlineData("tw", "(?<!烏)鴉王", "烏鴉王 is the boss's name")]
    [InlineData("tw", "在線", "線上 is online")]
    [InlineData("tw", "月牙", "彎月 is the crescent that the skills throw")]
    [InlineData("tw", "年獸", "the spring fair's beast is the Lantern Lion, 燈籠獅, as its row and its bar name it")]
    [InlineData("tw", "本場演出|本局攻擊", "a run is 冒險, as the pause and the give-up say")]
    public void A_thing_goes_by_the_name_that_the_game_gives_it(string language, string other, string why)
    {
        // No options are passed, so case counts unless the pattern opens with (?i): "crow king" is
        // a fault and "Crow King" is not. The lookarounds spare the accepted forms, as "gem dust"
        // and 烏鴉王, and "^Life$" catches only a text that is that word alone.
        var named = new Regex(other);
        var faults = (language == "en" ? English : Chinese)
            .Where(text => named.IsMatch(text.Value))
            .Select(text => $"{text.Key}: {text.Value}");
        // The row's reason heads the message, so a failure tells which name to use and not only
        // which texts are at fault.
        Assert.True(!faults.Any(), $"{why}:\n{string.Join("\n", faults)}");
    }

    // The Simplified forms of the characters that the Chinese texts are written with, where they differ and are not
    // themselves Traditional characters as well (as 台, 后 and 里 are).
    const string SimplifiedOnly =
        "万与东丝丢两个临为丽乌乐习书买亲从仪们众优会伟传伤体侧储兑关兴兽内写军决冻减凑凭击则刚删别刽剑剧务动励劳勋区华单卖却厂厅压双发变号叹吓吗听启员响喷嘘团园围图场块坚坠墙声壶处备复头夹夺奖奥妇学宝实宽宾对寻将尔尘尽层属岁巅币师帐带帮广庆库应庙开弃张弯弹强归当录总悬惊戏战抛护拥择挂挡挤挥损换掷摇摊敌数断无旧时晕暂机杀杂权条来极枪枭标栏档桨检欢残毁毡气没泽浏涡渊温滚满潜灭灯炉炖点炼烁烟烧烫烬热爱独狮猎猫环现电画疗疮盏盖盘码确礼离种积称窍笔笼筝签紧红级纪纸线练组终经绒结绕绘给络绝统继续绯维绽绿缎缓缕编缝缠网联脏脑腾艺节药获萤蓝虫虽蛮补袭装见观规视览觉计认让记许论设诀证诅识词试诞该详语误诱说请诺读课谁谢负败货质贩贪购贯贴费资赋赌赛赞赠赢跃车转轮软轰轴轻载较辉输边达过运还这进远连选遗邮邻针钉钟钥钩钮钱钳钹钻铁铃铆铛铜银铸铺链锁锅锐错锡锤键锻镇镜镰长门闪闭问间闹闻阅阔队阳阵阶险随隐难雾页顶项顺须顾预领频颗题额风飞饰饿马验鲁鸟鸣鸦鹊鹰黄齐龙";

    [Fact]
    public void The_Chinese_texts_are_written_in_Traditional_characters()
    {
        // Each character of a text is looked up in the constant above, and one hit is enough to
        // report the text.
        var faults = Content
            .Texts("ProgramLanguage_tw")
            .Where(text => text.Value.Any(SimplifiedOnly.Contains))
            .Select(text => $"{text.Key}: {text.Value}");
        Assert.Equal("", string.Join("\n", faults));
    }

    /// <summary>A text that names a skill in one language names it in the other, as the skill's card is titled.</summary>
    [Fact]
    public void A_text_that_names_a_skill_names_it_in_both_languages()
    {
        // Passive and active skills are taken together. A name of 0 is no name, and Distinct keeps
        // a name id that several rows share from being reported once for each row.
        var skills = Content
            .Rows<PassiveSkillColumn>()
            .Select(row => row.GetInt(PassiveSkillColumn.Name))
            .Concat(Content.Rows<ActiveSkillColumn>().Select(row => row.GetInt(ActiveSkillColumn.Name)))
            .Where(name => name != 0)
            .Distinct();
        var faults = new List<string>();
        foreach (var skill in skills)
        {
            var (name, local) = (English[skill], Chinese[skill]);
            var named = new Regex($@"\b{Regex.Escape(name)}\b");
            // Texts of one or two words are passed over as titles. The Chinese text is read only
            // after the other conditions hold, but then it must exist, or the indexer throws.
            foreach (var (id, text) in English)
                if (id != skill && text.Split(' ').Length >= 3 && named.IsMatch(text) && !Chinese[id].Contains(local))
                    faults.Add($"text {id} names {name}, but its Chinese not {local}: {Chinese[id]}");
        }
        Assert.Equal("", string.Join("\n", faults));
    }
}
