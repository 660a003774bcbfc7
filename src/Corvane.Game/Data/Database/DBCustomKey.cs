namespace QVMainDB;

/// <summary>The keys of <see cref="DBCustomTable"/>. Saved games hold these texts, so they never change.</summary>
public static class DBCustomKey
{
    public const string STRENGTH_COUNT = "STRENGTH_COUNT";
    public const string STRENGTH_RECOVER_TIME = "STRENGTH_RECOVER_TIME";
    public const string RAND_SEED = "RAND_SEED";
    public const string RAND_COUNT = "RAND_COUNT";
    public const string RAND_COUNT_MONSTER = "RAND_COUNT_MONSTER";
    public const string ITEM_ID = "ITEM_ID";
    public const string BATTLE_ID = "BATTLE_ID";
    public const string FORCE_SEND_SYNC_BAG = "FORCE_SEND_SYNC_BAG";
    public const string Force_Sync_All_Datas = "Force_Sync_All_Datas";
    public const string STRENGTH_AD_LEFT_COUNT = "STRENGTH_AD_LEFT_COUNT";
    public const string LAST_LOGIN_TIME = "LAST_LOGIN_TIME";
    public const string LAST_LOGIN_MAIN_TIME = "LAST_LOGIN_MAIN_TIME";
    public const string Get_Chater_Reward_Index = "Get_Chater_Reward_Index";
    public const string COSTMER_SELECT_CHAPTER = "COSTMER_SELECT_CHAPTER";
    public const string Guide_Finished_Step = "Guide_Finished_Step";
    public const string Action_SeqMax_Value = "Action_SeqMax_Value";
    public const string User_First_Logined = "User_First_Logined";
    public const string ShakePhone = "ShakePhone";
    public const string Guide_HasFinishedStepList = "Guide_HasFinishedStepList";
    public const string Guide_Send_BattleExp_Count = "Guide_Finished_OnceBattle";
    public const string Guide_FailLevel_Num = "Guide_FailLevel_Num";
    public const string Guide_OpenFunction = "Guide_OpenFunction";
    public const string Guide_OpenFunctionV1_1 = "Guide_OpenFunctionV1_1";
    public const string Guide_ClickedMainStartPlayBtn = "Guide_ClickedMainStartPlayBtn";
    public const string Guide_ClickedMainSkillBtn = "Guide_ClickedMainSkillBtn";
    public const string Guide_ClickedMainHookBtn = "Guide_ClickedMainHookBtn";
    public const string Guide_FreeAdSpeedUp = "Guide_FreeAdSpeedUp";
    public const string Guide_NeedSync = "Guide_NeedSync";
    public const string Action_And_BAG_FLAG = "sendActonAndGetBag";
    public const string NPC_SHOP_RATE = "NPC_SHOP_RATE";
    public const string NPC_SHOP_LEFT_COUNT = "NPC_SHOP_LEFT_COUNT";
    public const string NPC_SHOP_SHOW_COUNT = "NPC_SHOP_SHOW_COUNT";
    public const string NPC_SHOP_CREATE_TIME = "NPC_SHOP_CREATE_TIME";
    public const string NPC_SHOP_OVER_TIME = "NPC_SHOP_OVER_TIME";
    public const string NPC_SHOP_FIRST_TIME = "NPC_SHOP_FIRST_TIME";
    public const string ShopModule_New_Id_List = "Shop_New_Id_List";
    public const string ShopModule_Reset_Id_List = "Shop_Reset_Id_List";
    public const string ShopModule_MonthCard_ExpireTime = "ShopModule_MonthCard_ExpireTime";
    public const string HAD_WATCH_ROULETTE_AD = "HAD_WATCH_ROULETTE_AD";
    public const string DIFF_SELECT_LAYER = "DIFF_SELECT_LAYER";
    public const string DIFF_UNLOCK_ANIM_OVER = "DIFF_UNLOCK_ANIM_OVER";
    public const string BATTLE_ADVENTURE_UPDATE = "BATTLE_ADVENTURE_UPDATE";
    public const string BATTLE_ADVENTURE_GROUP = "BATTLE_ADVENTURE_GROUP";
    public const string BATTLE_TEMP_UPDATE = "BATTLE_TEMP_UPDATE";
    public const string Battle_Cur_ChapterAndPoint = "Battle_Cur_ChapterAndPoint";

    /// <summary>A prefix, completed with a chapter id. It has no default.</summary>
    public const string FAIL_COUNT_CHAPTER = "FAIL_COUNT_CHAPTER_";

    /// <summary>Has no default.</summary>
    public const string START_CHAPTER_TIME = "START_CHAPTER_TIME";

    /// <summary>Gives each missing key its default. It follows every open, and needs the config tables.</summary>
    public static void GenDefaultValue()
    {
        var table = GameGlobal.DB.CustomTable;
        foreach (var (key, value) in Defaults())
        {
            if (!table.Has(key))
                table.SetStringValue(key, value);
        }
    }

    public static void SetDataByServer(DUserInfo serverUserData)
    {
        var table = GameGlobal.DB.CustomTable;
        var info = serverUserData.CustomInfo ?? new();
        var merchant = info.Npcshop ?? new();
        table.SetIntValue(STRENGTH_COUNT, info.StrengthCount);
        table.SetLongValue(STRENGTH_RECOVER_TIME, info.StrengthRecoverTime / TimeSpan.MillisecondsPerSecond);
        table.SetLongValue(STRENGTH_AD_LEFT_COUNT, info.StrengthAdCount);
        table.SetIntValue(RAND_SEED, info.RandSeed);
        table.SetIntValue(RAND_COUNT_MONSTER, info.RandNumMonsterDrop);
        table.SetIntValue(RAND_COUNT, info.Randcount);
        table.SetLongValue(ITEM_ID, info.ItemId);
        table.SetLongValue(BATTLE_ID, info.BattleId);
        table.SetStringValue(LAST_LOGIN_TIME, info.LastLoginTime);
        table.SetStringValue(LAST_LOGIN_MAIN_TIME, info.LastLoginMainTime);
        table.SetIntValue(COSTMER_SELECT_CHAPTER, info.SelectChapter);
        table.SetIntValue(Guide_Finished_Step, info.GuideFinishedStep);
        table.SetLongValue(Action_SeqMax_Value, info.ActionSeqMax - 1L);
        table.SetBoolValue(User_First_Logined, info.FirstLogin);
        table.SetIntValue(NPC_SHOP_RATE, merchant.NpcShopRate);
        table.SetIntValue(NPC_SHOP_LEFT_COUNT, merchant.NpcShopLeftCount);
        table.SetIntValue(NPC_SHOP_SHOW_COUNT, merchant.NpcShopShowCount);
        table.SetLongValue(NPC_SHOP_CREATE_TIME, merchant.NpcShopCreateTime);
        table.SetLongValue(NPC_SHOP_OVER_TIME, merchant.NpcShopOverTime);
        table.SetLongValue(NPC_SHOP_FIRST_TIME, merchant.NpcShopFirstTime);
    }

    static (string Key, string Value)[] Defaults() =>
        [
            (STRENGTH_COUNT, GameGlobal.Data.GetIntParam(Param.TILI_MAX).ToString()),
            (STRENGTH_RECOVER_TIME, "0"),
            (RAND_SEED, "0"),
            (RAND_COUNT, "0"),
            (RAND_COUNT_MONSTER, "0"),
            (ITEM_ID, "0"),
            (BATTLE_ID, "0"),
            (FORCE_SEND_SYNC_BAG, DBCustomTable.FALSE),
            (Force_Sync_All_Datas, DBCustomTable.FALSE),
            (STRENGTH_AD_LEFT_COUNT, GameGlobal.Data.GetIntParam(Param.TILI_AD_TIMES_DAILY).ToString()),
            (LAST_LOGIN_TIME, "-1"),
            (LAST_LOGIN_MAIN_TIME, "-1"),
            (Get_Chater_Reward_Index, "0"),
            (COSTMER_SELECT_CHAPTER, "-1"),
            (Guide_Finished_Step, "0"),
            (Action_SeqMax_Value, "-1"),
            (User_First_Logined, DBCustomTable.FALSE),
            (ShakePhone, DBCustomTable.TRUE),
            (Guide_HasFinishedStepList, ""),
            (Guide_Send_BattleExp_Count, "0"),
            (Guide_FailLevel_Num, "0"),
            (Guide_OpenFunction, "0"),
            (Guide_OpenFunctionV1_1, "0"),
            (Guide_ClickedMainStartPlayBtn, "0"),
            (Guide_ClickedMainSkillBtn, "0"),
            (Guide_ClickedMainHookBtn, "0"),
            (Guide_FreeAdSpeedUp, "0"),
            (Guide_NeedSync, DBCustomTable.FALSE),
            (Action_And_BAG_FLAG, DBCustomTable.FALSE),
            (NPC_SHOP_RATE, "0"),
            (NPC_SHOP_LEFT_COUNT, "0"),
            (NPC_SHOP_SHOW_COUNT, "0"),
            (NPC_SHOP_CREATE_TIME, "0"),
            (NPC_SHOP_OVER_TIME, "0"),
            (NPC_SHOP_FIRST_TIME, "0"),
            (ShopModule_New_Id_List, ""),
            (ShopModule_Reset_Id_List, ""),
            (ShopModule_MonthCard_ExpireTime, "0"),
            (HAD_WATCH_ROULETTE_AD, "0"),
            (DIFF_SELECT_LAYER, "0"),
            (DIFF_UNLOCK_ANIM_OVER, DBCustomTable.FALSE),
            (BATTLE_ADVENTURE_UPDATE, ""),
            (BATTLE_ADVENTURE_GROUP, ""),
            (BATTLE_TEMP_UPDATE, ""),
            (Battle_Cur_ChapterAndPoint, ""),
        ];
}
