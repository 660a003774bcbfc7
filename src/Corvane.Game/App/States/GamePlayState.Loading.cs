using System.Collections;

namespace Corvane.App;

// Building a battle behind the curtain, and the hero's entry once it has opened.
public sealed partial class GamePlayState
{
    const int LeftSlot = 1;
    const int RightSlot = 2;
    const float SettleSeconds = 0.8f;
    const string RunEndAtlas = "runs/";

    /// <summary>Whether this battle resumed a saved run.</summary>
    bool isNotFirstEnter;

    /// <summary>The hard-mode words that this run has just drawn, announced at the hero's entry.</summary>
    int[] newWords = [];

    static BattleModule Run => GameGlobal.GetModule<BattleModule>();
    static UserModule User => GameGlobal.GetModule<UserModule>();
    static EquipModule Equipment => GameGlobal.GetModule<EquipModule>();

    IEnumerator OnEnterLoading()
    {
        // The main screen's pages leave the device before the battle's are made ready, as the battle's leave it before
        // the main screen comes back: else those a player has looked at stay beside the battle's through its loading
        // and first rooms, until each has gone unused for a minute.
        RenderSystem.Current.ForgetsCopies = true;
        yield return null;
        User.ForgetLevelGain();
        GameLogic.Instance.Startup();
        // A resumed run keeps the rules that it was saved with.
        if (Run.IsDifficultType() && GameGlobal.DB.BattleTable.Get() == null)
            Run.SetDifficultRules(DifficultRun.RulesOfChosenLayer());
        PlayerCeater.CreateBattleInfo(Run, User, GameGlobal.GetModule<StrengthModule>());
        newWords = Run.IsDifficultType() ? DifficultRun.DrawWords(Run) : [];
        var left = WornSkill(LeftSlot, rpLeft);
        var right = WornSkill(RightSlot, rpRight);
        LogStep("6_1");
        PlayerCeater.CreatePlayer(left.Id, left.Level, right.Id, right.Level, Run, Equipment, User);
        GameLogic.BattleAdventure.TryUseAll();
        GameLogic.battleTemp.TryUseAll();
        LogStep("6_2");
        yield return GameLogic.Effect.PreLoad(GetCurrSkillEff(left.Id, right.Id));
        SpriteManager.KeepReady(UIHelper.ITEM_PRE);
        SpriteManager.KeepReady(SkillCard.IconAtlas);
        SpriteManager.KeepReady(RunEndAtlas);
        // The skill offers draw their cards' frames at full size: their page goes to the device so now, in the
        // loading's time, rather than in the frame where an offer first shows a grade.
        SpriteManager.KeepWhole(SkillCard.Frames);
        // The copies of the pooled steps, buffs and triggers are compiled here, and not in the frames that first use them.
        PooledFields.PrepareAll();

        User.ResetTempChapterId();
        PlayerCeater.RestorePSkillAndHp(Run);
        isNotFirstEnter = Run.GetHasBattleRecord();
        PlayerCeater.CreateGamePlayUI();
        GameLogic.RoomGenerator.InitGame();
        GameLogic.RoomGenerator.StartGame();
        AddAttByChapter();
        LogStep("6_3");
        yield return CoroutineTaskManager.Get(SettleSeconds);

        LogStep("6_4");
        PlayerPreferenceData.IsAppFirstRun = false;
        EnterStory();
    }

    static void OnEnterOver() => GameGlobal.Sound.PlayStateMusic();

    static void LogStep(string step) => SDKLogUtil.getInstance().LogTransformationNew(step, "");

    static (int Id, int Level) WornSkill(int slot, int replacement)
    {
        GameGlobal.GetModule<SkillModule>().GetASkillPosShortInfo(slot, out var level, out var id);
        return (replacement > 0 ? replacement : id, level + 1);
    }

    /// <summary>How many of each effect the two active skills need.</summary>
    static Dictionary<int, int> GetCurrSkillEff(int leftId, int rightId)
    {
        var effects = new Dictionary<int, int>();
        foreach (var id in (int[])[leftId, rightId])
            if (id != 0 && GameGlobal.Data.GetActiveSkillData(id) is { } skill)
                SkillActionManger.Instance.GetAcion(new ActiveSkillRow(skill).ActionId).GetNeedLoadEffectId(effects);
        return effects;
    }

    /// <summary>Gives the hero the chapter's bonus. Until it is won, its monsters keep pace with strong equipment.</summary>
    static void AddAttByChapter()
    {
        EntityManager.ExEnemyLevel = 0;
        var chapterId = Run.GetBattleChapterPId();
        if (!Run.IsNormalType() || GameGlobal.Data.GetChapterData(chapterId) is not { } chapter)
            return;
        var isReplay = User.IsChapterHadGetPass(chapterId);
        var limit = ChapterDataHelper.GetQualityLimit(chapter);
        if (!isReplay && limit > 0 && Equipment.GetAllHoleQuality() - limit is > 0 and var excess)
            EntityManager.ExEnemyLevel = new ChapterRow(chapter).LevelUpPercent * excess;

        var (index, value) = isReplay
            ? (ChapterDataHelper.GetExAttr1(chapter), ChapterDataHelper.GetExAttrValue1(chapter))
            : (ChapterDataHelper.GetExAttr(chapter), ChapterDataHelper.GetExAttrValue(chapter));
        if (index > 0 && value > 0)
            GameLogic.Hero!.mState.AddAttr(AttrDef.AttrIndexBuff, index, value, 0, true);
    }

    void EnterStory()
    {
        var hero = GameLogic.Hero;
        if (hero == null)
            return;
        hero.OnStoryOver = OnStoryReset;
        hero.ShowEnterEffect();
    }

    void OnStoryReset()
    {
        if (!bState)
            return;
        GameLogic.Hero!.logicController.RemoveAtkBlock();
        if (Run.IsAbyssType())
            SpringAbyss.OnHeroEnter();
        else
            TryEnterSelectPSkill(restored: RestoreSkillChoose());
        if (!isNotFirstEnter && User.GetTalentActiveData().Count > 0)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TALENTSKILLTIP, true);
    }

    /// <summary>Takes up the offer that was on screen when the run was left, and says whether there was one.</summary>
    static bool RestoreSkillChoose()
    {
        if (!Run.HasInitPassiveSkills())
            return false;
        OpenSkillOffer(Run.GetRemainSelectCount());
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_START_SELECT_PSKILL);
        return true;
    }

    /// <summary>
    /// The opening offer, for a hero who has no skill but his own. One taken up again is that offer already: a second
    /// start would spin its reels once more.
    /// </summary>
    void TryEnterSelectPSkill(bool restored)
    {
        var held = Run.GetPassiveSkillCount();
        var own = PlayerCeater.heroSkillId;
        var opening = held == 0 || (held == 1 && own > 0 && Run.HasPassiveSkill(own));
        if (opening && (!restored || Run.IsDifficultType()))
        {
            OpenSkillOffer(picks: 1);
            if (Run.IsDifficultType())
                GameGlobal.EVDispatcher.Dispatch(
                    UIEvent.UE_START_SELECT_DIFFICULT_PSKILL,
                    GameGlobal.Data.GetIntParam(Param.DifficultSkillNumber)
                );
            else
                GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_START_SELECT_PSKILL);
        }
        if (Run.IsDifficultType())
            ApplyWords();
    }

    static void OpenSkillOffer(int picks)
    {
        GameGlobal.UIController.OpenUI(UIConst.BattleSelectPanel, EUILayerType.Normal3);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SET_REMAIN_SELECT_COUNT, picks);
    }

    void ApplyWords()
    {
        if (newWords.Length > 0)
            GameGlobal.CoroutineTask.CreatCoroutineTask(AnnounceWords(newWords));
        newWords = [];
        foreach (var word in Run.GetWords())
            EntityHelper.TryAddSpecialWordToPlayer(word.id, word.lv);
    }

    /// <summary>The omens are told once the opening picks are made, since the board would cover them.</summary>
    static IEnumerator AnnounceWords(int[] words)
    {
        while (GameGlobal.UIController.IsOpenOrWillOpen(UIConst.BattleSelectPanel))
            yield return null;
        if (GameLogic.InGame)
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_ADD_DIFFICULT_WORD, words);
    }
}
