namespace Corvane.Meta.Account;

/// <summary>The player's profile between battles. It can be used only from <c>Startup</c> to <c>Destruct</c>.</summary>
public sealed partial class UserModule : IGameModule
{
    public const int AttrAttack = 1;
    public const int AttrDefence = 2;
    public const int AttrLife = 3;

    const long NewPlayerId = 6666;

    public UserData userData { get; private set; } = null!;

    // The server's record held no talents, and is told the stored ones once the action log has started.
    bool talentsOwed;

    /// <summary>The name shown. It comes with each login and each resync, and is not stored.</summary>
    public string UserName { get; set; } = "";

    /// <summary>
    /// A name as the player reads it. Every new player is given one stored name, which is the same in any language; he
    /// reads it, as he does no name at all, as the hero's name in the game's language.
    /// </summary>
    public static string ShownName(string name) =>
        name == "" || name == GameGlobal.Data.GetStrParam(Param.USER_NAME_DEFAULT)
            ? GameGlobal.Data.GetLan(Language.DefaultPlayerName) ?? name
            : name;

    /// <summary>The last battle since the game started was beyond the first chapter.</summary>
    public bool isHasBattleMoreOne { get; private set; }

    /// <summary>The last battle of this run of the game ended with the hero fallen.</summary>
    public bool LastBattleLost { get; private set; }

    public void Startup()
    {
        TryCreateUserData();
        RefreshRightsDataDic();
        GameGlobal.EVDispatcher.AddListener(UIEvent.UE_DItemSyncSkillIds, OnDItemSyncSkillIdsEvent);
    }

    public void Destruct()
    {
        userData = null!;
        GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_DItemSyncSkillIds, OnDItemSyncSkillIdsEvent);
    }

    /// <summary>
    /// The server's talents replace the stored ones; a record of a server that has not kept them yet leaves them, and
    /// they are logged for it.
    /// </summary>
    public void SetDataByServer(DUserInfo serverUserData)
    {
        var talents = StoredTalents(serverUserData);
        talentsOwed = talents == null;
        // A rename whose reply was lost shows once the record comes.
        UserName = serverUserData.Name;
        PlayerPrefsEX.SetString(PlayerPrefsExId.userName, UserName);
        GameGlobal.DB.UserTable.Save(
            serverUserData.Name,
            serverUserData.Level,
            serverUserData.Exp,
            serverUserData.ChapterId,
            serverUserData.PointId,
            UserData.ListText(serverUserData.AskillIds, ','),
            serverUserData.Attack,
            serverUserData.Defence,
            serverUserData.Hp,
            unlockTalentTypeStr: "",
            atalentDatasStr: talents ?? "",
            isInitBag: talents == null
        );
    }

    public void AddToRecord(DUserInfo record)
    {
        // The counters and flags are the whole account's, and the profile is where they meet.
        (record.CustomInfo ??= new()).MergeFrom(DBCustomKey.GetDataForServer());
        if (GameGlobal.DB.UserTable.Get() is not { } row)
            return;
        (record.Name, record.Level, record.Exp, record.ChapterId, record.PointId) = (
            row.Name,
            row.Level,
            row.Exp,
            row.ChapterPId,
            row.PointId
        );
        (record.Attack, record.Defence, record.Hp) = (row.AttackAttrLv, row.DefAttrLv, row.LifeAttrLv);
        foreach (var piece in row.ASkillIdsStr.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(piece, out var skillId))
                record.AskillIds.Add(skillId);
        var stored = new UserData();
        stored.ParseATalentData(row.ATalentDataStr);
        record.Talents = RecordOf(stored.aTalentDatas);
    }

    /// <summary>
    /// Loads the stored profile, or makes and stores a new player's. The last gain of levels stays, which no record
    /// holds: a resync between a run's end and the return from it must not take the level-up away; the next run's
    /// loading clears it. One that an earlier start left unseen comes back.
    /// </summary>
    public void TryCreateUserData()
    {
        if (GameGlobal.DB.UserTable.Get() is not { } row)
        {
            userData = new()
            {
                id = NewPlayerId,
                name = GameGlobal.Data.GetStrParam(Param.USER_NAME_DEFAULT),
                level = 1,
                chapterPId = 1,
                pointId = 1,
            };
            SaveDBUser();
            return;
        }

        userData = new();
        userData.Create(
            row.Id,
            row.Name,
            row.Level,
            row.Exp,
            row.ChapterPId,
            row.PointId,
            row.ASkillIdsStr,
            row.AttackAttrLv,
            row.DefAttrLv,
            row.LifeAttrLv,
            row.UnlockTalentTypeStr,
            row.ATalentDataStr
        );
        TakeUnseenLevelGain();
    }

    public void SaveDBUser() =>
        GameGlobal.DB.UserTable.Save(
            userData.name,
            userData.level,
            userData.exp,
            userData.chapterPId,
            userData.pointId,
            userData.ConvertASkillIds(),
            userData.attackAttrLv,
            userData.defAttrLv,
            userData.lifeAttrLv,
            userData.ConvertUnLockTalentType(),
            userData.ConvertATalentDatas(),
            isInitBag: false
        );

    public long GetUserId() => userData.id;

    public int GetUserAttackAttrLv() => userData.attackAttrLv;

    public int GetUserDefAttrLv() => userData.defAttrLv;

    public int GetUserLifeAttrLv() => userData.lifeAttrLv;

    /// <summary>Sets the level of a bought upgrade: <see cref="AttrAttack"/>, defence or life.</summary>
    public void SetUserAttr(int type, int value)
    {
        switch (type)
        {
            case AttrAttack:
                userData.attackAttrLv = value;
                break;
            case AttrDefence:
                userData.defAttrLv = value;
                break;
            case AttrLife:
                userData.lifeAttrLv = value;
                break;
            default:
                return;
        }
        SaveDBUser();
    }

    public int GetUserAttackAttrAddValue() => UpgradeBonus(userData.attackAttrLv, HeroLevelAttributeColumn.Attack);

    public int GetUserDefAttrAddValue() => UpgradeBonus(userData.defAttrLv, HeroLevelAttributeColumn.Defense);

    public int GetUserLifeAttrAddValue() => UpgradeBonus(userData.lifeAttrLv, HeroLevelAttributeColumn.Life);

    static int UpgradeBonus(int level, HeroLevelAttributeColumn column) =>
        level < 1 ? 0 : GameGlobal.Data.GetHeroLevelAttributeData(level)?.GetInt(column) ?? 0;
}
