namespace Corvane.Battle.Hud;

// What floats above the hero: the names of the skills that he gains, and his talents at the start.
public sealed partial class BattleInfoController
{
    /// <summary>The least time between two names.</summary>
    const float time_P_Internal = 0.1f;

    /// <summary>The time after the last name at which the rows start again from the lowest.</summary>
    const float time1_PSkillName = 2.5f;
    const float TalentTipHeight = 100;

    // A name, whether a completed group earned it, and whether it has a background.
    readonly Queue<string?> nameQue = [];
    readonly Queue<bool> bGroupQue = [];
    readonly Queue<bool> bShowBGQue = [];
    float timer_P_Internal;
    float timer_PSkillName;
    int pSkillIndex;
    bool bPSkillName;
    bool bTSkillName;
    float addTipPosY;

    void RegistNameEvents()
    {
        On<string?, bool, bool>(
            UIEvent.UE_SELECT_PSKILL,
            (name, isGroup, hasBackground) =>
            {
                nameQue.Enqueue(name);
                bGroupQue.Enqueue(isGroup);
                bShowBGQue.Enqueue(hasBackground);
            }
        );
        On<bool>(UIEvent.UE_SHOW_TALENTSKILLTIP, OnTalentTip);
    }

    void OnTalentTip(bool shown)
    {
        if (!shown)
        {
            StopTSkillName();
            return;
        }
        (bTSkillName, addTipPosY) = (true, TalentTipHeight);
        Mediator.tSkillNames.InitData(Mediator.goTNameEffect);
    }

    void PSkillNameUpdate(float deltaTime)
    {
        if (Time.Now - timer_P_Internal > time_P_Internal && nameQue.TryDequeue(out var name))
        {
            Mediator.pSkillNames[pSkillIndex].Show(pSkillIndex, name ?? "", bGroupQue.Dequeue(), bShowBGQue.Dequeue());
            pSkillIndex = (pSkillIndex + 1) % Mediator.pSkillNames.Length;
            (bPSkillName, timer_P_Internal, timer_PSkillName) = (true, Time.Now, 0);
        }
        if (!bPSkillName || (timer_PSkillName += deltaTime) < time1_PSkillName)
            return;
        (bPSkillName, pSkillIndex, timer_PSkillName) = (false, 0, 0);
        if (nameQue.Count == 0)
            addTipPosY = 0;
    }

    void OnBattleInfo_LateUpdate(float deltaTime)
    {
        Mediator.Threats.Update();
        if (!bPSkillName && !bTSkillName)
            return;
        var hero = GameLogic.Hero;
        if (hero == null)
        {
            StopPSkillName();
            StopTSkillName();
            return;
        }
        var feet = GameUtils.World2Screen(hero.Position).AsVector2();
        Mediator.rtPNameParent.AnchoredPosition = feet + new Vector2(0, addTipPosY);
        Mediator.rtTNameParent.AnchoredPosition = feet;
    }

    void StopPSkillName()
    {
        nameQue.Clear();
        bGroupQue.Clear();
        bShowBGQue.Clear();
        (bPSkillName, pSkillIndex, addTipPosY) = (false, 0, 0);
    }

    void StopTSkillName()
    {
        bTSkillName = false;
        Mediator.tSkillNames.StopTask();
        Mediator.goTNameEffect.SetActive(false);
    }
}
