/*
 * Places the lines of one set on the map grid and tracks which rows and columns are taken. Start
 * sizes the grid, creates a wave for each table row and gathers the totals that the placing rules
 * need; Update then passes the set's clock to the waves. A wave whose time has come calls back
 * CreateLine, which picks a place by rule, sends the bullet from the boss and marks the place, and
 * OnPosDisappear frees it again. Start must run before anything else, and Clear returns the waves
 * to their pool.
 */
namespace Corvane.Battle.Abyss;

/// <summary>
/// A set of lines in play. It keeps which rows and columns its lines hold, so that lines placed by rule never overlap.
/// </summary>
public sealed class SpringLines : IRecyclable
{
    /// <summary>The line's bullet by direction: from the left, the right, the top and the bottom edge.</summary>
    public static readonly int[] allBullets = [1000, 1001, 1002, 1003];

    const string NoPlaceError = "随机line 位置出错，检查配置:  ";
    const float LineHeight = 0.5f;

    readonly List<SpringLineWave> _allWaves = [];
    /// <summary>
    /// Both arrays are indexed by direction, so a wave's Direction must be 0 to 3; any other value
    /// throws in Start.
    /// </summary>
    readonly int[] linesForDir = new int[4];
    readonly int[] activeLinesForDir = new int[4];

    /// <summary>
    /// Column flags, one per cell of the map's width; HPoses holds the row flags, one per cell of
    /// its height. 0 is free and 1 is taken.
    /// </summary>
    public List<int> WPoses { get; } = [];
    public List<int> HPoses { get; } = [];
    /// <summary>
    /// The highest fixed row, although the row flags are in HPoses; maxHPos is likewise the highest
    /// fixed column. Both stay 0 when no wave has a fixed place.
    /// </summary>
    public int maxWPos { get; private set; }
    public int maxHPos { get; private set; }
    public int mapW { get; private set; }
    public int mapH { get; private set; }
    /// <summary>
    /// The set's position among those that suited the round, not its row in the table. It is shown
    /// in the placing error.
    /// </summary>
    public int _index { get; private set; }
    public float aliveTime { get; private set; }
    public float curTime { get; private set; }

    public IReadOnlyList<SpringLineWave> Waves => _allWaves;

    public void Start(int round, XData row, int index, int width, int height)
    {
        _index = index;
        (mapW, mapH) = (width, height);
        WPoses.Clear();
        WPoses.AddRange(Enumerable.Repeat(0, mapW));
        HPoses.Clear();
        HPoses.AddRange(Enumerable.Repeat(0, mapH));
        Array.Clear(linesForDir);
        Array.Clear(activeLinesForDir);
        (maxWPos, maxHPos) = (0, 0);
        _allWaves.Clear();
        (aliveTime, curTime) = (0, 0);

        foreach (var waveRow in new LinesRow(row).Waves)
        {
            var wave = RecyclableObject.Create<SpringLineWave>();
            wave.Init(round, waveRow, this);
            _allWaves.Add(wave);
            if (!wave.SuitForRound)
                continue;
            // The set lasts as long as its latest line: a delay of 2 with a warning of 1 gives 2 +
            // 0.5 + 1 = 3.5. If no wave suits the round, this stays 0 and the set ends at the
            // first update that moves the clock.
            aliveTime = Math.Max(aliveTime, wave.AliveTime);
            linesForDir[wave.Direction]++;
            if (wave.posRule != PosRule.UsePos)
                continue;
            if (IsRows(wave.Direction))
                maxWPos = Math.Max(maxWPos, wave.Pos);
            else
                maxHPos = Math.Max(maxHPos, wave.Pos);
        }
        // Waves without a delay come out here, in a second pass, because the auto rule needs the
        // full count for its direction and the follow rule the highest fixed place. Starting them
        // in the first loop would place them by half-made totals.
        foreach (var wave in _allWaves)
            wave.Update(0);
    }

    /// <returns>Whether the set still runs.</returns>
    public bool Update(float delta)
    {
        curTime += delta;
        foreach (var wave in _allWaves)
            wave.Update(curTime);
        return curTime <= aliveTime;
    }

    public void Clear()
    {
        foreach (var wave in _allWaves)
        {
            wave.Clear();
            RecyclableObject.Recycle(wave);
        }
        _allWaves.Clear();
    }

    /// <returns>The row or column taken, or <see cref="SpringLineWave.NoPos"/>.</returns>
    public int CreateLine(int direction, int pos, int rule) =>
        CreateLineInPos(
            direction,
            rule switch
            {
                PosRule.AutoPos => GetPosForAutoPos(direction),
                PosRule.RanPos => GetPosForRandomPos(direction),
                PosRule.Follow => GetPosForFollowPos(direction),
                PosRule.Near => GetPosForNearPos(direction),
                _ => pos,
            }
        );

    public int CreateLineInPos(int direction, int pos)
    {
        var flags = Flags(direction);
        // This also catches the NoPos of a rule that found nothing free. Only the bounds are
        // tested: the random, follow and near rules look at the flags themselves, while fixed and
        // auto places come as they are.
        if (pos < 0 || pos >= flags.Count)
        {
            // Nothing is placed, so nothing may be freed later: another line's place would go with it.
            Log.Error(NoPlaceError + _index);
            return SpringLineWave.NoPos;
        }
        // The line starts in the edge cell of its row or column: on a map 10 wide, direction 1 at
        // place 3 starts in cell (9, 3).
        var (x, y) = direction switch
        {
            0 => (0, pos),
            1 => (mapW - 1, pos),
            2 => (pos, mapH - 1),
            _ => (pos, 0),
        };
        CreateLineInMapXY(direction, x, y);
        // The place counts as taken even when there was no boss to send a bullet.
        flags[pos] = 1;
        return pos;
    }

    public void CreateLineInMapXY(int direction, int x, int y)
    {
        var boss = SpringAbyss.AbyssBoss;
        if (boss != null)
            SendLine(boss, direction, GameLogic.MapCreator.GetWorldPosition(x, y));
    }

    /// <summary>
    /// The beast's line from a cell's place. Its rows are bound to the world, so the line lies where its cell is,
    /// whichever way the beast faces.
    /// </summary>
    internal static Bullet SendLine(EntityBase boss, int direction, Vector3 place)
    {
        var attack = PoolHelper.Get<AttackData>();
        attack.Init(boss);
        boss.FillAtkData(attack);
        (attack.blockHurt, attack.countHit) = (true, false);
        var bullet = HitBulletHelper.CreateBullet(
            allBullets[direction],
            boss,
            attack,
            boss.GetCheckLayer(),
            new(place.X, LineHeight, place.Z),
            onGround: false,
            angle: 0,
            sourceSkill: null
        );
        // Only a ZodiacBullet receives the direction and the warning time; a bullet of another
        // type is returned as created.
        if (bullet is ZodiacBullet line)
            line.Send(direction, SpringLineCreater.AtkDelay);
        return bullet;
    }

    public void OnPosDisappear(int direction, int position, int rule) => SetPosFlag(direction, position, 0);

    public void SetPosFlag(int direction, int position, int flag)
    {
        var flags = Flags(direction);
        // A wave that found no place reports NoPos, which is -1, and so frees nothing.
        if (position >= 0 && position < flags.Count)
            flags[position] = flag;
    }

    /// <summary>Lines of one direction spread evenly across the grid, counting each of its waves in this round.</summary>
    public int GetPosForAutoPos(int direction)
    {
        var n = linesForDir[direction];
        if (n < 1)
            return 0;
        // The counter only goes up while the set runs, so waves take their places in the order in
        // which they come out.
        var k = activeLinesForDir[direction]++;
        var length = IsRows(direction) ? mapH : mapW;
        // Integer division leaves a remainder, half of which shifts the lines toward the middle.
        // With length 10 and 3 lines, the step is 10 / 4 = 2 and the shift 2 / 2 = 1, giving
        // places 3, 5 and 7.
        return (k + 1) * (length / (n + 1)) + length % (n + 1) / 2;
    }

    public int GetPosForRandomPos(int direction)
    {
        var flags = Flags(direction);
        if (flags.Count == 0)
            return SpringLineWave.NoPos;
        // A random start with wrap-around finds a free place whenever there is one: of 5 places, a
        // start at 3 tries 3, 4, 0, 1, 2.
        var start = MathVoq.RandomInt(0, flags.Count);
        for (var i = 0; i < flags.Count; i++)
        {
            var at = (start + i) % flags.Count;
            if (flags[at] == 0)
                return at;
        }
        return SpringLineWave.NoPos;
    }

    /// <summary>
    /// Searches upward from just past the highest fixed place, without wrapping: after a fixed row
    /// 3 it starts at row 4, and with no fixed row at row 1.
    /// </summary>
    public int GetPosForFollowPos(int direction) =>
        FirstFree(Flags(direction), (IsRows(direction) ? maxWPos : maxHPos) + 1);

    public int GetPosForNearPos(int direction) => FirstFree(Flags(direction), 0);

    public void Reset()
    {
        Clear();
        WPoses.Clear();
        HPoses.Clear();
    }

    // Directions 0 and 1 run along rows; 2 and 3 along columns.
    static bool IsRows(int direction) => direction is 0 or 1;

    List<int> Flags(int direction) => IsRows(direction) ? HPoses : WPoses;

    /// <summary>
    /// Returns the lowest free index at or after the given one, or NoPos when the rest is taken or
    /// the start lies past the end.
    /// </summary>
    static int FirstFree(List<int> flags, int from)
    {
        for (var i = Math.Max(from, 0); i < flags.Count; i++)
            if (flags[i] == 0)
                return i;
        return SpringLineWave.NoPos;
    }
}
