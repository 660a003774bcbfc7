/*
 * Shows the HP of one followed boss, and passes a survival room's state and time on to the view,
 * all driven by UI events. FollowBoss takes on a boss's id, HP and name and sets the fill;
 * HideBossHp clears them, after which the next boss added can be followed. ShowFullBossHp only
 * fills and shows the bar, without choosing a boss. Showing and hiding both go through
 * SetBossHpState, which does nothing in a survival room.
 */
using static Corvane.Battle.Hud.BattleInfoViewMediator;

namespace Corvane.Battle.Hud;

// The bars that take the experience bar's place: a boss's HP, and the time of a survival room.
public sealed partial class BattleInfoController
{
    const int NoBoss = 0;
    const float BlurSeconds = 1;

    // The bar follows one boss at a time.
    int bossId;
    int bossCurHp;
    int bossMaxHp;
    string bossName = "";

    static bool IsSurvivalRoom => GameLogic.RoomGenTaskManager.IsFixedTimeType();

    void RegistBossEvents()
    {
        AttachEvent(UIEvent.UE_CHECK_POINT_TYPE, _ => OnCheckPointType());
        AttachEvent(UIEvent.UE_GM_SHOW_BOSS_HP, _ => ShowFullBossHp());
        AttachEvent(UIEvent.UE_SHOW_BOSS_LIHUI, _ => Mediator.ShowBossLihui());
        On<int, int>(UIEvent.UE_ADD_BOSS_HP, OnAddBoss);
        On<int, int>(UIEvent.UE_CHANGE_BOSS_HP, OnBossHpChange);
        On<int, int, bool>(UIEvent.UE_CHANGE_BOSS_HP_WILL_DEAD, OnBossWillDie);
        On<int, int, int>(UIEvent.UE_SELECT_BOSS_CHANGE_HP, FollowBoss);
    }

    void RegistSurvivalEvents()
    {
        On<bool>(UIEvent.UE_SET_SURIVIE_STATE, Mediator.SetSurivieState);
        On<int, float>(UIEvent.UE_SET_SURIVIE_TIME, Mediator.SetSurivieTime);
        AttachEvent(UIEvent.UE_SHOW_SURIVIE_LIHUI, _ => AnnounceSurvival());
    }

    void OnCheckPointType()
    {
        // In the difficult type a change of room leaves the bar as it is.
        if (battleModule.IsDifficultType())
            return;
        if (GameLogic.RoomGenerator.IsBossRoom())
            ShowFullBossHp();
        else
            HideBossHp();
    }

    void OnAddBoss(int id, int hp)
    {
        // A boss added while another is followed does not replace it; it only makes sure that the
        // bar shows.
        if (bossId == NoBoss)
        {
            // Following comes first because it sets bossName, which the entrance's callback reads
            // when it runs.
            FollowBoss(id, hp, hp);
            var boss = GameLogic.Entity.GetBossByUniqueId(id);
            if (boss != null && GameLogic.RoomGenerator.IsBossRoom())
                CameraControlM.Instance.StageEntrance(boss, () => Mediator.ShowBossEntrance(bossName));
        }
        if (Mediator.NotHasBossHp)
            SetBossHpState(true);
    }

    void OnBossHpChange(int id, int change)
    {
        // The change is signed and added: 500 HP of 800 with a change of -120 gives 380, a fill of
        // 0.475. Changes to a boss that is not followed are dropped.
        if (id == bossId)
            FollowBoss(id, bossCurHp + change, bossMaxHp);
    }

    void OnBossWillDie(int id, int hp, bool isLast)
    {
        if (id == bossId)
            FollowBoss(id, hp, bossMaxHp);
        // The fall has to be shown before HideBossHp below, which empties bossName.
        if (isLast && bossName != "")
        {
            Mediator.ShowBossFall(bossName);
            CameraControlM.Instance.StageFall();
        }
        // A followed boss that dies while others live also gives up the place, so that another can
        // be followed.
        if (isLast || (id == bossId && hp <= 0))
            HideBossHp();
    }

    /// <summary>The boss's own name; a stronger one bears the name of the boss it is of, 10000 below it.</summary>
    static string BossName(EntityBase? boss)
    {
        const int Stronger = 10000;
        var data = GameGlobal.Data;
        if (boss != null)
        {
            // The boss's own text wins: class 15003 tries boss.15003, then boss.5003, and falls
            // back to hud.boss.
            foreach (var id in (int[])[boss.classId, boss.classId - Stronger])
            {
                if (data.HasLan(TextId.Of("boss." + id)))
                    return data.GetLan(TextId.Of("boss." + id)) ?? "";
            }
        }
        return data.GetLan(TextId.Of("hud.boss")) ?? "";
    }

    void FollowBoss(int id, int hp, int maxHp)
    {
        // A boss tells of itself while it is being made: it is listed as a boss, but not yet among the monsters.
        if (id != bossId)
            Mediator.BossName = bossName = BossName(GameLogic.Entity.GetBossByUniqueId(id));
        (bossId, bossCurHp, bossMaxHp) = (id, hp, maxHp);
        // The cast keeps the division from being a whole-number one, and a maximum of zero divides
        // by 1 instead.
        Mediator.BossFill = (float)hp / Math.Max(maxHp, 1);
    }

    void ShowFullBossHp()
    {
        Mediator.BossFill = 1;
        SetBossHpState(true);
    }

    void HideBossHp()
    {
        (bossId, bossCurHp, bossMaxHp, bossName) = (NoBoss, 0, 0, "");
        SetBossHpState(false);
    }

    /// <summary>A survival room's bar keeps the place, whatever the bosses do.</summary>
    void SetBossHpState(bool shown)
    {
        if (IsSurvivalRoom)
            return;
        if (shown)
        {
            Mediator.FadeInBoss();
            return;
        }
        if (battleModule.IsKillBoss())
            Mediator.HidePowerTime();
        // With the boss's bar gone, the place goes back to the bar that belongs to the battle
        // type.
        Mediator.FadeToBar(
            battleModule.GetBattleType() switch
            {
                EBattleType.Normal => Bar.Level,
                EBattleType.Difficult => Bar.Power,
                _ => Bar.None,
            }
        );
    }

    void AnnounceSurvival()
    {
        Mediator.ShowSurivieLihui();
        SetRadialBlur(true);
        // The blur ends by this timer alone, not by the announcement closing.
        GameGlobal.TimeTask.CreateTimeTask(() => SetRadialBlur(false), BlurSeconds);
    }

    static void SetRadialBlur(bool on)
    {
        if (on)
        {
            CameraControlM.DisableUseBoxBlur();
            CameraControlM.DisableBloom();
            CameraControlM.EnableRadialBlur();
        }
        else
        {
            // Undoes the three switches above in reverse order; a switch added to one branch needs
            // its opposite in the other.
            CameraControlM.DisableRadialBlur();
            CameraControlM.EnableBloom();
            CameraControlM.EnableUseBoxBlur();
        }
    }
}
