namespace Corvane.Meta.Heroes;

/// <summary>The heroes on offer, which of them the player owns, and which one fights.</summary>
public sealed class HeroModule : IGameModule, IHeroShowcase
{
    public const int SexBoy = 1;
    public const int SexGirl = 2;

    const int ForShards = 1;

    readonly List<HeroSkin> heroList = [];
    string bagItemChangeReason = "";

    /// <summary>The hero whose shards were last handed in, so that two closes before the reply ask once.</summary>
    int joiningHero;

    static DBHeroTable Table => GameGlobal.DB.HeroTable;

    void IHeroShowcase.ShowHero(int heroId) => RoleChangeController.OpenOn(heroId);

    // Opening selects the battle hero, and so forgets the hero shown last: he is taken first.
    void IHeroShowcase.ShowLastHero() => RoleChangeController.OpenOn(RoleChangeController.curHeroId);

    public void Startup()
    {
        Init();
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_CLOSE_REWARD, OnRewardClosed);
    }

    public void Destruct()
    {
        heroList.Clear();
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_CLOSE_REWARD, OnRewardClosed);
    }

    public void SetDataByServer(DUserInfo serverUserData)
    {
        var heroes = serverUserData.SkinsInfo;
        foreach (var hero in heroes?.HeroSkins ?? [])
            Table.SaveByServer(
                hero.HeroSkinId,
                has: 1,
                (hero.HeroSkinId == heroes!.CurHeroSkin?.HeroSkinId).IntValue()
            );
    }

    public void AddToRecord(DUserInfo record)
    {
        var owned = Table.Rows.Where(hero => hero.Has == 1).OrderBy(hero => hero.Id).ToList();
        record.SkinsInfo = new DHeroSkins
        {
            HeroSkins = { owned.Select(hero => new DHeroSkin { HeroSkinId = hero.Id }) },
            // The game shows the first of its list when none was chosen, which the server needs named.
            CurHeroSkin = (owned.Find(hero => hero.IsBattled == 1) ?? owned.FirstOrDefault()) is { } battled
                ? new DHeroSkin { HeroSkinId = battled.Id }
                : null,
        };
    }

    public void Init() =>
        heroList.AddRange(
            GameGlobal
                .Data.GetHeroSkinDataDic()
                .Values.Select(row => new HeroSkin(row))
                .Where(hero => !hero.hide)
                .OrderBy(hero => hero.sortOrder)
        );

    public List<HeroSkin> GetHeroList() => heroList;

    /// <summary>Null for a hidden hero too.</summary>
    public HeroSkin? GetHeroSkinById(int heroId) => heroList.Find(hero => hero.id == heroId);

    /// <summary>The first of the list when none was chosen.</summary>
    public HeroSkin GetBattledHero() => heroList.FindLast(hero => hero.battled) ?? heroList[0];

    public int GetBattledHeroId() => GetBattledHero().id;

    public string GetCurHeroIconImg() => GetBattledHero().iconRes;

    /// <summary>The hero who fights, whole: every picture of him standing is this one. None before the heroes are known.</summary>
    public string GetCurHeroFigure() => heroList.Count == 0 ? "" : GetBattledHero().figureRes;

    public string GetHeroIconImg(int heroId) => GetHeroSkinById(heroId)?.iconRes ?? "";

    public bool IsHasHero(int heroId) => GetHeroSkinById(heroId) is { has: true };

    public bool HeroIsMan(int heroId) => GetHeroSkinById(heroId) is { isMan: true };

    public bool ShowRedPoint() => Table.GetHeroTable().Values.Any(row => row.hasLooked == 0);

    /// <param name="type">1 for the hero's shards, 2 for his price.</param>
    public void RequestActiveHeroSkin(int heroId, int type, string reason)
    {
        var packet = CTS_HEROSKINACTIVE_MSG_PF.CreatePacket();
        packet.GetMessage().HeroSkinId = heroId;
        packet.GetMessage().Type = type;
        packet.syncBagOnFail = true;
        packet.SendPacket();
        bagItemChangeReason = reason;
    }

    public void OnActiveHeroSkinRespond(int errorCode, int heroId, DItemSync? change)
    {
        if (NetHelper.ShowsError(errorCode))
            return;
        GameGlobal.GetModule<BagModule>().SyncItemChanged(change, bagItemChangeReason, true);
        AddOneHero(heroId);
        ShowHero(heroId);
    }

    public void RequestChangeHeroSkin(int oldHeroId, int newHeroId)
    {
        var packet = CTS_HEROSKINCHANGE_MSG_PF.CreatePacket();
        packet.GetMessage().OldHeroSkin = oldHeroId;
        packet.GetMessage().NewHeroSkin = newHeroId;
        // The hero who fights is the record's: should its answer be lost, even to a kill, only a resync brings it back.
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>
    /// The battle flag moves before anyone hears of the switch, so that every listener, and the next run, sees the new
    /// hero whether or not the selection panel was ever built.
    /// </summary>
    public void OnChangeHeroSkinRespond(int newHeroId)
    {
        UpdateOneHero(newHeroId, 1);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_HeroSkinChanged, newHeroId);
    }

    /// <summary>
    /// A refused switch names the hero who still fights on the server. Where the game has another in battle, it takes
    /// the server's, who is the record's; a hero that the game does not hold, or none, waits for the next resync.
    /// </summary>
    public void OnChangeHeroSkinRefused(int fightingHeroId)
    {
        if (fightingHeroId != GetBattledHeroId() && IsHasHero(fightingHeroId))
            OnChangeHeroSkinRespond(fightingHeroId);
    }

    /// <summary>The battle hero stays so when he is granted again.</summary>
    public void AddOneHero(int heroId) => Table.Add(heroId, has: 1, Table.BattleHero(heroId).IntValue());

    /// <summary>Reveals a hero who was just gained.</summary>
    public void ShowHero(int heroId)
    {
        if (GetHeroSkinById(heroId) is not { } hero)
            return;
        if (
            GameGlobal.UIController.OpenUI(UIConst.CarnivalHeroPanel, EUILayerType.Dialog2)
            is CarnivalHeroController reveal
        )
            reveal.Show(hero);
        TmpYouAiChecker.SetUAITipState(heroId);
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_HeroSkinActived, heroId);
    }

    public void UpdateOneHero(int heroId, int battled) => Table.UpdateHero(heroId, battled);

    public void UpdateOneHeroLooked(int heroId, bool looked)
    {
        Table.UpdateHeroLooked(heroId, looked.IntValue());
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_LookedCurHero);
    }

    /// <summary>
    /// A hero of the limited pass comes as shards on its paid track, and joins once all of them are held; the server
    /// spends them. Shards come with a popup that shows them, by a claim or by the mail of a season's leftovers, so the
    /// close of every popup looks: he is revealed after what brought him, and a game closed before the unlock loses
    /// nothing.
    /// </summary>
    void OnRewardClosed(EventCommArg? _)
    {
        var bag = GameGlobal.GetModule<BagModule>();
        foreach (var hero in heroList)
        {
            if (
                hero is { activityId: GameConst.HuoDong_TianQue, has: false, needChipid: > 0, needChiCount: > 0 }
                && hero.id != joiningHero
                && bag.GetCurrencyCount(hero.needChipid) >= hero.needChiCount
            )
            {
                joiningHero = hero.id;
                RequestActiveHeroSkin(hero.id, ForShards, "");
            }
        }
    }
}
