namespace Corvane.Battle.Abyss;

/// <summary>One line of a set: when it comes out, from which edge, and how it finds its row or column.</summary>
public sealed class SpringLineWave : IRecyclable
{
    /// <summary>A line stays out for its warning and this much more.</summary>
    public const float MinLineTime = 0.5f;

    public const int NoPos = -1;

    SpringLines _manager = null!;

    public bool isActive { get; private set; }
    public bool isDisappear { get; private set; }
    public float realDelay { get; private set; }
    public float curActiveTime { get; private set; }
    public int ActiveRound { get; private set; }
    public float DelayTime { get; private set; }
    public float DelayChange { get; private set; }
    public float MinDelay { get; private set; }
    public int Direction { get; private set; }
    public int Pos { get; private set; }
    public int posRule { get; private set; }

    /// <summary>Where its line went; <see cref="NoPos"/> when it found no free place.</summary>
    public int realPos { get; private set; } = NoPos;

    /// <summary>It takes part in this round.</summary>
    public bool SuitForRound { get; private set; }

    /// <summary>Set seconds until its line is gone.</summary>
    public float AliveTime => realDelay + MinLineTime + SpringLineCreater.AtkDelay;

    public void Init(int round, LineWaveRow lineWave, SpringLines set)
    {
        Direction = lineWave.Direction;
        Pos = lineWave.Pos;
        posRule = lineWave.PosRule;
        DelayTime = lineWave.DelayTime;
        DelayChange = lineWave.DelayChange;
        MinDelay = lineWave.MinDelay;
        ActiveRound = lineWave.ActiveRound;
        realDelay = Math.Max(DelayTime - DelayChange * round, MinDelay);
        SuitForRound = round >= ActiveRound;
        _manager = set;
        (isActive, isDisappear, curActiveTime, realPos) = (false, false, 0, NoPos);
    }

    /// <param name="time">Seconds since the set began.</param>
    public void Update(float time)
    {
        if (!SuitForRound || isDisappear)
            return;
        if (isActive)
        {
            if (time - curActiveTime < SpringLineCreater.AtkDelay + MinLineTime)
                return;
            (isActive, isDisappear) = (false, true);
            _manager.OnPosDisappear(Direction, realPos, posRule);
        }
        else if (time >= realDelay)
            Active(time);
    }

    public void Active(float time)
    {
        (isActive, isDisappear, curActiveTime) = (true, false, time);
        realPos = _manager.CreateLine(Direction, Pos, posRule);
    }

    public void Clear() => (isActive, isDisappear) = (false, false);

    public void Reset()
    {
        Clear();
        _manager = null!;
        realPos = NoPos;
    }
}
