/*
 * Drives the energy bar of the hard mode, which shares its place and fading with the other top
 * bars through SwitchBar. SetPowerNum takes a share from 0 to 1 and moves the fill, its marker and
 * its sparks together in one sequence, then reports through a callback when the bar is full. A
 * second marker shows the time used on the same horizontal scale, placed by PlacePowerTime and
 * then run to the end by SetPowerTimeNumAnim. BindPower has to run first, since it fills the
 * fields that the rest use.
 */
namespace Corvane.Battle.Hud;

// The hard mode's bar: the hero's energy races the clock from left to right.
public sealed partial class BattleInfoViewMediator
{
    const float PowerStepTime = 0.2f;
    const float PowerNearlyFull = 0.998f;
    const float MarkerStartX = -225;
    const float MarkerEndX = 235;
    const float ClockStartX = -222;

    // Below these shares the bar is too short for its marker, and for its sparks.
    const float MarkerFrom = 0.03f;
    const float SparksFrom = 0.095f;
    const float SparksUpTo = 0.98f;

    Image imgPowerProgress = null!;
    RectTransform rtPowerBg = null!;
    SceneObject goPowerEffJindu = null!;
    SceneObject goPowerEffJinduShan = null!;
    SceneObject goPowerEffMan = null!;
    SceneObject goPowerTime = null!;
    Label txtPowerTime = null!;
    RectTransform rtPowerTimeBg = null!;
    SceneObject goDifficultLihui = null!;
    SceneObject goDifficultLihuiBoss = null!;

    // For one name, for two, and for more.
    Label txtDifficultName_1 = null!;
    Label txtDifficultName_2 = null!;
    Label txtDifficultName_3 = null!;
    /// <summary>
    /// The sequence that moves the fill now. It is killed before another starts, so that two never
    /// drive the same fill.
    /// </summary>
    Sequence? powerSeq;

    public void SetPowerState(bool shown)
    {
        // Hiding fades to the experience bar, whichever bar showed before.
        SwitchBar(Bar.Power, shown);
        goPowerTime.SetActive(shown);
        if (!shown)
            ShowPowerEffects(sparks: false, full: false);
    }

    public void HidePower()
    {
        // Killed before the fill is emptied, or a running tween would go on to fill it again.
        powerSeq?.Kill();
        imgPowerProgress.FillAmount = 0;
        SetPowerState(false);
        SetX(rtPowerBg, MarkerStartX);
        rtPowerTimeBg.KillTweens();
        SetX(rtPowerTimeBg, ClockStartX);
    }

    public void SetPowerNum(float share, Action onFull)
    {
        var old = imgPowerProgress.FillAmount;
        // Returns before the kill below: with the fill at 0.999 on its way to 1, another call with
        // 1 leaves the running sequence to finish and call its onFull.
        if (share > old && old >= PowerNearlyFull)
            return;
        powerSeq?.Kill();
        if (share == 0)
        {
            imgPowerProgress.FillAmount = 0;
            return;
        }

        powerSeq = new Sequence(imgPowerProgress).Append(
            imgPowerProgress.TweenFill(share, PowerStepTime).WithEase(Ease.Linear)
        );
        if (share > MarkerFrom)
            Slide(powerSeq, rtPowerBg, GetIconPosX(old), GetIconPosX(share));
        if (share > SparksFrom)
        {
            foreach (var spark in (SceneObject[])[goPowerEffJindu, goPowerEffJinduShan])
            {
                spark.SetActive(true);
                Slide(
                    powerSeq,
                    (RectTransform)spark.Transform,
                    GetEffPosX(old),
                    GetEffPosX(Math.Min(share, SparksUpTo))
                );
            }
        }
        if (share >= 1)
            powerSeq.OnComplete(() =>
            {
                // The effects change before onFull runs, so that whatever the callback hides stays
                // hidden.
                ShowPowerEffects(sparks: false, full: true);
                onFull();
            });
    }

    public void SetPowerTime(long secondsLeft)
    {
        // Zero or less hides the clock, and a later call with time left shows it again, even after
        // HidePowerTime.
        goPowerTime.SetActive(secondsLeft > 0);
        txtPowerTime.Text = GameUtils.FormatTimeLeftTip_NoHour((int)secondsLeft);
    }

    public void HidePowerTime() => goPowerTime.SetActive(false);

    public void PlacePowerTime(float shareUsed) => SetX(rtPowerTimeBg, GetIconPosX(shareUsed));

    /// <summary>Lets the clock's marker reach the end just as the time runs out.</summary>
    public void SetPowerTimeNumAnim(long secondsLeft)
    {
        // The new tween starts from where the marker stands, so a clock joined part-way needs
        // PlacePowerTime first.
        rtPowerTimeBg.KillTweens();
        rtPowerTimeBg.TweenAnchoredX(MarkerEndX, secondsLeft).WithEase(Ease.Linear);
    }

    public void ShowDifficultBossLihui() => Replay(goDifficultLihuiBoss);

    public void ShowDifficultWords(string[] names)
    {
        var text = string.Join(' ', names.Select((name, i) => i == 2 ? '\n' + name : name));
        Label[] labels = [txtDifficultName_1, txtDifficultName_2, txtDifficultName_3];
        // One name gives 0, two give 1, three or more give 2; an empty array gives -1, which
        // leaves no label shown.
        var used = Math.Min(names.Length, labels.Length) - 1;
        foreach (var (index, label) in labels.Index())
        {
            label.Text = text;
            label.Transform.Parent!.SceneObject.SetActive(index == used);
        }
        Replay(goDifficultLihui);
    }

    /// <summary>
    /// Half gives about -2.9. Up to a share of about 0.032 the result is held at -225, so the
    /// marker rests at its start.
    /// </summary>
    static float GetIconPosX(float share) => Math.Clamp(share * 460 / 0.97f - 240, MarkerStartX, MarkerEndX);

    static float GetEffPosX(float share) => share * 425 / 0.885f + 15;

    static void SetX(RectTransform rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    static void Slide(Sequence sequence, RectTransform rect, float from, float to)
    {
        // Set at once, so that the tween inserted at time 0 starts from the old share's place, in
        // step with the fill.
        SetX(rect, from);
        sequence.Insert(0, rect.TweenAnchoredX(to, PowerStepTime));
    }

    void ShowPowerEffects(bool sparks, bool full)
    {
        goPowerEffJindu.SetActive(sparks);
        goPowerEffJinduShan.SetActive(sparks);
        goPowerEffMan.SetActive(full);
    }

    void BindPower()
    {
        imgPowerProgress = Get<Image>("power_progress");
        rtPowerBg = (RectTransform)Get("power").Transform.Find("bg")!;
        (goPowerEffJindu, goPowerEffJinduShan) = (Get("Effect_jindu"), Get("Effect_jindushan"));
        goPowerEffMan = Get("Effect_man");
        (goPowerTime, txtPowerTime) = (Get("power_time"), Get<Label>("power_time"));
        rtPowerTimeBg = Get<RectTransform>("bg_time");
        (goDifficultLihui, goDifficultLihuiBoss) = (Get("lihui_difficult"), Get("lihui_difficult_boss"));
        txtDifficultName_1 = Get<Label>("lihui_difficult_name_1");
        txtDifficultName_2 = Get<Label>("lihui_difficult_name_2");
        txtDifficultName_3 = Get<Label>("lihui_difficult_name_3");
    }
}
