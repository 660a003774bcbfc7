/*
 * Runs the playing field by moving the two strips while the bird keeps the start marker's x.
 * InitData copies the start message's rules and must come before ResetPipe, which spaces the pipes
 * by them; BackPipMove then sets the strips going, and RecycleTiles carries tiles from the left
 * end to the right. Each strip is a ring in a fixed array, with indexes for its two ends and a
 * counter that hands out ids. The bird's contacts come back through WudiResetPos, and Score turns
 * a pipe's id into points.
 */
using Corvane.Engine.Physics2D;

namespace Corvane.Meta.Festivals;

// The field: two strips of tiles that scroll left and come back in at the right, and the bird between them.
public sealed partial class FlyBirdController
{
    static readonly Vector2 BackRangeX = new(750, 750);
    static readonly Vector2 BackRangeY = Vector2.Zero;

    Pipe[] pipesArray = [];
    /// <summary>
    /// Indexes into pipesArray of the leftmost and rightmost pipe, not ids; pipCount is the next id
    /// to give out.
    /// </summary>
    int startPipeId;
    int endPipeId;
    int pipCount;
    Vector2 pipeRangeX = new(250, 250);
    Vector2 pipeRangeY = new(-100, 100);

    BirdScrollMoveBase[] backArray = [];
    int startBackId;
    int endBackId;
    int backCount;

    /// <summary>The pipes in strip order, for tests and tours.</summary>
    public Pipe[] PipeTiles => pipesArray;

    public BirdScrollMoveBase[] BackTiles => backArray;

    void InitData()
    {
        // Needs the start message to have come. Speeds are sent in hundredths, so 450 becomes 4.5,
        // while distances are taken as they are.
        var rules = flyBirdUIModule.DftzStartMsg!;
        Mediator.Bird.InitData(rules.UpDis, rules.UpSpeed / 100f, rules.DownSpeed / 100f);
        pipeRangeX = new(rules.ObstacleInterval, rules.ObstacleInterval);
        pipeRangeY = new(rules.VoidDistance[0], rules.VoidDistance[1]);
    }

    void ResetPipe()
    {
        pipCount = 0;
        pipesArray = Tiles<Pipe>(Mediator.Pipes);
        (startPipeId, endPipeId) = (0, pipesArray.Length - 1);
        // SetPosition subtracts the strip's offset, so the strip goes home first; moved
        // afterwards, it would drag the laid tiles with it.
        Mediator.Pipes.Transform.LocalPosition = Vector3.Zero;
        ResetPos(pipesArray, Mediator.pipeStart, pipeRangeX, pipeRangeY, ref pipCount);
    }

    void ResetBack()
    {
        backCount = 0;
        backArray = Tiles<BirdScrollMoveBase>(Mediator.Ground);
        (startBackId, endBackId) = (0, backArray.Length - 1);
        Mediator.Ground.Transform.LocalPosition = Vector3.Zero;
        ResetPos(backArray, Mediator.backStart, BackRangeX, BackRangeY, ref backCount);
    }

    // The panel may still be on its way in, so its own switch does not count; a tile switched off is no tile.
    static T[] Tiles<T>(SceneObject strip)
        where T : BirdScrollMoveBase =>
        [.. strip.GetComponentsInChildren<T>(includeInactive: true).Where(tile => tile.SceneObject.ActiveSelf)];

    static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    static void ResetPos<T>(T[] tiles, Transform start, Vector2 rangeX, Vector2 rangeY, ref int counter)
        where T : BirdScrollMoveBase
    {
        if (tiles.Length == 0)
            return;
        tiles[0].SetPosition(start.LocalPosition.X, start.LocalPosition.Y + Draw(rangeY));
        tiles[0].InitData(counter++);
        // With the start marker at 400 and a spacing of 250, three tiles stand at 400, 650 and
        // 900, with ids 0, 1 and 2.
        for (var k = 1; k < tiles.Length; k++)
        {
            var x = tiles[k - 1].PosX + Draw(rangeX);
            tiles[k].SetPosition(x, Draw(rangeY));
            tiles[k].InitData(counter++);
        }
    }

    void RecycleTiles()
    {
        if (State == FlyBirdUIModule.BirdSateEnum.Dead)
            return;
        Recycle(pipesArray, Mediator.pipeReset, pipeRangeX, pipeRangeY, ref startPipeId, ref endPipeId, ref pipCount);
        Recycle(backArray, Mediator.backReset, BackRangeX, BackRangeY, ref startBackId, ref endBackId, ref backCount);
    }

    /// <summary>At most one tile a frame: the leftmost, once it has passed the reset marker, goes after the rightmost.</summary>
    static void Recycle<T>(
        T[] tiles,
        Transform reset,
        Vector2 rangeX,
        Vector2 rangeY,
        ref int start,
        ref int end,
        ref int counter
    )
        where T : BirdScrollMoveBase
    {
        if (tiles.Length == 0 || tiles[start].PosX > reset.LocalPosition.X)
            return;
        // Only the indexes turn; the array keeps its order. With tiles at -500, -250 and 0, a
        // marker at -450 and a spacing of 250, tile 0 goes to 250, end becomes 0 and start 1.
        var tile = tiles[start];
        tile.InitData(counter++);
        var x = tiles[end].PosX + Draw(rangeX);
        tile.SetPosition(x, Draw(rangeY));
        end = start;
        start = (start + 1) % tiles.Length;
    }

    void BackPipMove()
    {
        var rules = flyBirdUIModule.DftzStartMsg!;
        Strip(Mediator.Ground).Velocity = new(-rules.BackSpeed / 100f, 0);
        Strip(Mediator.Pipes).Velocity = new(-rules.ObstacleSpeed / 100f, 0);
    }

    void BackPipStop()
    {
        Strip(Mediator.Ground).Velocity = Vector2.Zero;
        Strip(Mediator.Pipes).Velocity = Vector2.Zero;
    }

    static Body2D Strip(SceneObject strip) => strip.GetComponent<Body2D>()!;

    void ResetBird()
    {
        var home = Mediator.birdStart.LocalPosition;
        Mediator.Bird.SetPos(home.X, home.Y, hold: true);
        Mediator.Bird.ResetAni();
    }

    void RunBird()
    {
        Mediator.Bird.Run();
        Mediator.Bird.ApplyDownSpeed(true);
    }

    /// <summary>
    /// The second switch is reached only if the coroutine runs to its end; stopped sooner, it
    /// leaves the effect on, and the bird's invincibility with it.
    /// </summary>
    System.Collections.IEnumerator ShowBirdGod()
    {
        SetBirdGod(true);
        yield return CoroutineTaskManager.Get(flyBirdUIModule.DftzStartMsg?.InvincibaleTime ?? 0);
        SetBirdGod(false);
    }

    void SetBirdGod(bool on) => Mediator.Bird.ShowWudiEff(on);

    /// <summary>The middle of the opening of the pipe nearest the bird along the field; the first of equals wins.</summary>
    public Vector2 GetBirdStopPos()
    {
        var birdX = Mediator.Bird.Transform.LocalPosition.X;
        var best = float.MaxValue;
        Pipe? nearest = null;
        foreach (var pipe in pipesArray)
        {
            var distance = MathF.Abs(pipe.PosX - birdX);
            if (distance < best)
                (best, nearest) = (distance, pipe);
        }
        if (nearest == null)
            return Vector2.Zero;
        // Adds the pipe's place within its strip but not the strip's own scroll, so X is no place
        // along the field; SetBirdNextHeight uses Y alone.
        return (nearest.center.LocalPosition + nearest.Transform.LocalPosition).AsVector2();
    }

    void SetBirdNextHeight(bool hold) =>
        Mediator.Bird.SetPos(Mediator.birdStart.LocalPosition.X, GetBirdStopPos().Y, hold);

    public void WudiResetPos()
    {
        // SetPos stops the bird, so the fall is set after it; the idle animation then replaces the
        // hit one that Die started.
        SetBirdNextHeight(hold: false);
        Mediator.Bird.ApplyDownSpeed(true);
        Mediator.Bird.ResetAni();
    }

    public void Score(int pipeId)
    {
        flyBirdUIModule.HaveXunZhangCount += flyBirdUIModule.GetPipScore(pipeId);
        Mediator.xunzhangText.Text = Decimal(flyBirdUIModule.HaveXunZhangCount);
        flyBirdUIModule.HavePipCount++;
        Mediator.scoreText.Text = Decimal(flyBirdUIModule.HavePipCount);
        // The count jumps as each post is passed.
        var count = Mediator.scoreText.Transform;
        // A tween still running from the last pipe would go on writing the scale over the new
        // jump.
        count.KillTweens();
        count.LocalScale = new(1.35f, 1.35f, 1);
        count.TweenScale(1, 0.25f).WithEase(Ease.OutBack);
        var sound = flyBirdUIModule.BeGold(pipeId) ? FlyBirdSounds.GoldPass : FlyBirdSounds.Pass;
        UISounds.PlayScaled(sound);
    }
}
