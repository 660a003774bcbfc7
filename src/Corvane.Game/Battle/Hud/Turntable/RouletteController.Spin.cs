using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Battle.Hud;

// The running light, which presents a prize that has already been given. Times are milliseconds.
public sealed partial class RouletteController
{
    const int rewardStayTime = 2000;
    const int twinkleTime = 500;
    const float twinkWeight = 0.7f;
    const int firstSoundTime = 108;
    const float RestingLightSpeed = 0.5f;
    const float RewardLightSpeed = 5;

    /// <summary>Divided by a step's time, the speed of the bulbs.</summary>
    const float RunningLightSpeed = 80;

    // The modes of the parameter TurntableSkip.
    const int SkipByLevel = 0;
    const int SkipByChapter = 1;

    /// <summary>Ends the run of the light, for a skip.</summary>
    CancellationTokenSource? cts;

    /// <summary>The prize is on show, or no light is running.</summary>
    bool isSkip = true;

    /// <summary>The steps are too fast for a tick each, so the ticks keep their own time.</summary>
    bool isFirstSound;

    static bool CanSkipAnim =>
        NumberList.Parse(GameGlobal.Data.GetStrParam(Param.TurntableSkip), '&') switch
        {
            [SkipByLevel, var level, _] => GameGlobal.GetModule<UserModule>().GetUserLevel() >= level,
            [SkipByChapter, _, var chapter] => GameGlobal.GetModule<UserModule>().IsChapterUnLock(chapter),
            _ => false,
        };

    static int GetRealId(int cell) => (cell + RouletteBoard.CellCount) % RouletteBoard.CellCount;

    async Task Lottery(NpcTurnData prize)
    {
        SaveReward(prize);
        Mediator.ShowCanNotBtn();
        Mediator.ImageskipAnim.SetActive(CanSkipAnim);
        rouletteState = IsAdReward ? RouletteState.AdAniRun : RouletteState.FreeAniRun;
        battleModule.AddBattleTurntable(IsAdReward ? AdvertGroup : FreeGroup, prize.itemId);

        var spin = new RouletteSpin(prize.sortIndex, sliderValue);
        (sliderValue, isSkip) = (0, false);
        cts = CancellationTokenSource.CreateLinkedTokenSource(opening.Token);
        await Present(PlayLightAniAsync(spin, prize, cts.Token));
    }

    /// <summary>A show that fails still ends the spin. One that is cancelled does not: the skip has its own end.</summary>
    async Task Present(Task show)
    {
        try
        {
            await show;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error(failure.ToString());
            (isSkip, isFirstSound) = (true, false);
        }
        await PlayLightAniAsyncFinish();
    }

    async Task PlayLightAniAsync(RouletteSpin spin, NpcTurnData prize, CancellationToken token)
    {
        isFirstSound = true;
        Start(() => PlayTurnSound(token));
        var cell = 0;
        foreach (var phase in spin.Phases)
        {
            isFirstSound &= phase.StepTime <= firstSoundTime;
            Mediator.SetLightSpeed(RunningLightSpeed / phase.StepTime);
            for (var step = 0; step < phase.Steps; step++)
            {
                Mediator.ShowItem(cell++, phase.Lit);
                if (!isFirstSound)
                    PlaySound(Sound.roulette_slow);
                await Step(phase.StepTime, token);
            }
        }
        isFirstSound = false;
        await PlayLightAniCurve(spin, cell, token);
        ShowRewardAni(prize);
        await Delay(rewardStayTime, token);
    }

    /// <summary>The last slow steps, and the flash on the target.</summary>
    async Task PlayLightAniCurve(RouletteSpin spin, int cell, CancellationToken token)
    {
        Mediator.ShowItem(cell, 1);
        for (var step = 1; step <= RouletteSpin.minOneStep; step++)
        {
            var wait = spin.ApproachWait(step);
            Mediator.SetInLightSpeed(RunningLightSpeed / wait);
            await Tick(wait, token);
            Mediator.ShowItem(++cell, 1);
        }
        await Tick(twinkleTime, token);
        Mediator.ShowItem(++cell, 1);
        Mediator.rouletteArrs[GetRealId(cell)].Flash(twinkleTime / 1000f, twinkWeight);
        PlaySound(Sound.roulette_slow);
        await Step(twinkleTime, token);
    }

    /// <summary>A wait that also heeds a skip which came between its end and its continuation.</summary>
    static async Task Step(int time, CancellationToken token)
    {
        await Delay(time, token);
        token.ThrowIfCancellationRequested();
    }

    Task Tick(int time, CancellationToken token)
    {
        Mediator.SetLightNext();
        PlaySound(Sound.roulette_slow);
        return Step(time, token);
    }

    async Task PlayTurnSound(CancellationToken token)
    {
        while (isFirstSound)
        {
            PlaySound(Sound.roulette_fast);
            await Step(firstSoundTime, token);
        }
    }

    void ShowRewardAni(NpcTurnData prize)
    {
        isSkip = true;
        PlaySound(Sound.roulette_reward);
        Mediator.SetLightSpeed(RewardLightSpeed);
        Mediator.ImageskipAnim.SetActive(false);
        Mediator.ShowReward(prize);
    }

    void OnSkipAnimUp()
    {
        if (isSkip || targetNpcTurnData is not { } prize)
            return;
        cts?.Cancel();
        Start(() => Present(JumpTo(prize)));
    }

    async Task JumpTo(NpcTurnData prize)
    {
        ShowRewardAni(prize);
        Mediator.ShowItem(prize.sortIndex, 1);
        await Delay(rewardStayTime, opening.Token);
    }
}
