using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Battle.Hud;

// The running light, which presents a prize that has already been given. Times are milliseconds.
public sealed partial class RouletteController
{
    const int rewardStayTime = 2000;
    const int twinkleTime = 500;
    const float twinkWeight = 0.7f;
    const int twinkleCount = 1;
    const int firstSoundTime = 108;

    // The speeds of the rim's bulbs and of the lamps within: at rest, and while the prize is on show.
    const float outLightStartSpeed = 0.5f;
    const float inLightstartSpeed = 0.5f;
    const float outLightendSpeed = 5;
    const float inLightendSpeed = 5;

    // Divided by a step's time, their speeds while the light runs.
    const float outLightSpeed = 80;
    const float inLightSpeed = 80;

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

    void TryShowSkipAnimButton() => Mediator.ImageskipAnim.SetActive(CanSkipAnim);

    static int GetRealId(int cell) => (cell + RouletteBoard.CellCount) % RouletteBoard.CellCount;

    async Task Lottery(NpcTurnData prize)
    {
        SaveReward(prize);
        Mediator.HideReward();
        TryShowSkipAnimButton();
        Mediator.ShowCanNotBtn();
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
            ChrckPlayTurn2Sound(phase.StepTime);
            cell = await PlayLightSingleAniAsync(cell, phase, token);
        }
        isFirstSound = false;
        await PlayLightAniCurve(spin, cell, token);
        ShowRewardAni(prize);
        await Delay(rewardStayTime, token);
    }

    /// <returns>The cell where the window of light will begin next.</returns>
    async Task<int> PlayLightSingleAniAsync(int cell, RouletteSpin.Phase phase, CancellationToken token)
    {
        Mediator.SetOutLightSpeed(outLightSpeed / phase.StepTime);
        Mediator.SetInLightSpeed(inLightSpeed / phase.StepTime);
        for (var step = 0; step < phase.Steps; step++)
        {
            Mediator.ShowItem(cell++, phase.Lit);
            if (!isFirstSound)
                PlayTurn2Sound();
            await Step(phase.StepTime, token);
        }
        return cell;
    }

    /// <summary>Steps too fast for a tick each leave the ticks to keep their own time; once they stop, they stay so.</summary>
    void ChrckPlayTurn2Sound(int stepTime) => isFirstSound &= firstSoundTime >= stepTime;

    /// <summary>The last slow steps, and the flash on the target.</summary>
    async Task PlayLightAniCurve(RouletteSpin spin, int cell, CancellationToken token)
    {
        Mediator.ShowItem(cell, 1);
        for (var step = 1; step <= RouletteSpin.minOneStep; step++)
        {
            var wait = spin.ApproachWait(step);
            Mediator.SetInLightSpeed(inLightSpeed / wait);
            await Tick(wait, token);
            Mediator.ShowItem(++cell, 1);
        }
        for (var flash = 0; flash < twinkleCount; flash++)
        {
            await Tick(twinkleTime, token);
            ShowSingleId(++cell, twinkleTime, twinkWeight);
        }
        PlayTurn2Sound();
        await Step(twinkleTime, token);
    }

    /// <summary>Lights one cell alone, and flashes it over so many milliseconds.</summary>
    void ShowSingleId(int cell, int flashTime, float flashWeight)
    {
        Mediator.ShowItem(cell, 1);
        if (flashTime >= 1)
            Mediator.rouletteArrs[GetRealId(cell)].Flash(flashTime / 1000f, flashWeight);
    }

    void PlayTurn2Sound() => PlaySound(Sound.roulette_slow);

    void PlayShowRewSound() => PlaySound(Sound.roulette_reward);

    void SetLightSpeed(float outSpeed, float inSpeed)
    {
        Mediator.SetOutLightSpeed(outSpeed);
        Mediator.SetInLightSpeed(inSpeed);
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
        PlayTurn2Sound();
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
        // The run's gold moved at the release; the bar shows it now, as the prize that brought it is told.
        if (prize.itemId == ItemDefine.Coin)
            Dispatch(UIEvent.UE_REFRESH_GOLD);
        PlayShowRewSound();
        SetLightSpeed(outLightendSpeed, inLightendSpeed);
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
