using System.Collections;

namespace Corvane.Battle.Session;

/// <summary>The way of the player's experience bar from before a gain to just short of its end.</summary>
public static class LevelBar
{
    const int StepsPerLevel = 20;

    /// <summary>A full bar is a level gained. The last level has no bar to fill, so the steps end there.</summary>
    public static IEnumerable<(int Level, long Exp, bool IsFull)> Steps(UserLevelExpChangeData gain)
    {
        var (level, exp) = (gain.oldLv, gain.oldExp);
        while (UserLevelExpChangeData.ExpToLeave(level) is { } need)
        {
            exp += Math.Max(need / StepsPerLevel, 1);
            if (level >= gain.newLv && exp >= gain.newExp)
                yield break;
            yield return (level, Math.Min(exp, need), exp > need);
            if (exp > need)
                (level, exp) = (level + 1, exp - need);
        }
    }
}

/// <summary>
/// The player's level and experience bar that a result panel shows, and its filling with what the run gave: the plain
/// result and the hard mode's each hold one, on a node made from the same template.
/// </summary>
public sealed class LevelBarViewMediator : UIViewMediator
{
    const string LastLevelProgress = "0/999999";
    const float BarStepSeconds = 0.05f;
    const float LevelUpSeconds = 0.8f;

    Label txtLevelNum = null!;
    SceneObject levelUpEffect = null!;
    SceneObject levelProgressEff = null!;
    Slider levelProgress = null!;
    Label levelProgressValue = null!;

    /// <summary>The bar flashes with the badge at each level gained.</summary>
    public bool FlashesBar { get; set; }

    public void SetLevelProgress(int level, long exp)
    {
        var need = UserLevelExpChangeData.ExpToLeave(level);
        SetLevelNum(level);
        levelProgress.Value = (float)exp / need ?? 1;
        levelProgressValue.Text = need != null ? $"{exp}/{need}" : LastLevelProgress;
    }

    public void HideLevelEffects()
    {
        levelUpEffect.SetActive(false);
        levelProgressEff.SetActive(false);
    }

    public void ShowLevelUpEffect()
    {
        HideLevelEffects();
        levelUpEffect.SetActive(true);
        levelProgressEff.SetActive(FlashesBar);
    }

    /// <summary>Fills the bar from the gain's old level and experience to its new ones, a level a second.</summary>
    public IEnumerator DoLevelProgressAnim(UserLevelExpChangeData gain)
    {
        HideLevelEffects();
        SetLevelProgress(gain.oldLv, gain.oldExp);
        foreach (var (level, exp, isFull) in LevelBar.Steps(gain))
        {
            SetLevelProgress(level, exp);
            if (isFull)
            {
                ShowLevelUpEffect();
                yield return CoroutineTaskManager.Get(LevelUpSeconds);
            }
            yield return CoroutineTaskManager.Get(BarStepSeconds);
        }
        SetLevelProgress(gain.newLv, gain.newExp);
    }

    void SetLevelNum(int level) => txtLevelNum.Text = StrUtil.GetNumStr(level);

    protected override void OnBind()
    {
        (txtLevelNum, levelProgressValue) = (Get<Label>("LevelNum"), Get<Label>("levelProgressValue"));
        (levelUpEffect, levelProgressEff) = (Get("LevelUpEffect"), Get("levelProgressEff"));
        levelProgress = Get<Slider>("levelProgress");
    }
}
