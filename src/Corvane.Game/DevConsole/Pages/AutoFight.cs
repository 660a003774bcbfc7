/*
 * Plays by a coroutine that runs Leave when the door can open and Fight otherwise, for as long as
 * there is a hero. Both spread a walk over several rounds: one calls SetOut, which has af_path
 * filled and sets isMoving, and a later one steps along the path with AF_MoveingFull and finishes
 * with EndMove. The flags and the path are fields because they must outlast a round.
 */
using System.Collections;

namespace Corvane.DevConsole;

/// <summary>Plays the battle with an invincible hero: it chases the nearest enemy, stands to fight, and walks to the door.</summary>
public sealed class AutoFight
{
    const float checkDis = 20;

    /// <summary>Seconds without movement that count as being stuck.</summary>
    const float checkInterval = 0.5f;
    const float ArrivedSquared = 0.1f;
    const float RangeOffset = -1;

    readonly List<Vector3> af_path = [];
    readonly HashSet<AStarGrid> emptyGridSet = [];
    CoroutineTask? af_task;
    bool isMoving;
    bool isAttack;
    bool isDoor;
    JoyData data;
    Vector3 lastPos;
    float lastTime;

    static bool HasHero => GameLogic.InGame && GameLogic.Hero != null;
    static EntityHero Hero => GameLogic.Hero!;
    static bool IsCleared => GameLogic.RoomGenerator.CanOpenDoor();
    static float Now => GameTimer.Instance.logicTime;

    public void Start()
    {
        // Takes back the invincibility of an earlier run before it is added again, and keeps two
        // coroutines from moving the hero at once. The caller must make sure that there is a hero.
        Stop();
        (GameLogic.AutoGame, SDKManager.GmShowAD) = (true, false);
        Hero.mState.AddInvincible();
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AUTO_FIGHT, true);
        af_task = GameGlobal.CoroutineTask.CreatCoroutineTask(Play());
    }

    public void Stop()
    {
        // The task stays set when Play ends by itself, so a later Stop still restores the flags
        // and tells the listeners.
        if (af_task is null)
            return;
        if (HasHero)
        {
            EndMove();
            Hero.mState.RemoveInvincible();
        }
        af_task.Stop();
        af_task = null;
        GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_AUTO_FIGHT, false);
        (GameLogic.AutoGame, SDKManager.GmShowAD) = (false, true);
    }

    static EntityBase? Nearest() =>
        GameLogic.Entity.GetNearTarget(Hero, checkDis, checkWidth: true) is var enemy && !EntityHelper.IsDead(enemy)
            ? enemy
            : null;

    static bool InRange(EntityBase? target) => Hero.logicController.IsTargetInAttackRange(target, RangeOffset);

    IEnumerator Play()
    {
        while (HasHero)
        {
            foreach (var wait in IsCleared ? Leave() : Fight())
                yield return wait;
        }
        GameLogic.AutoGame = false;
    }

    IEnumerable<Wait> Leave()
    {
        var door = GameLogic.RoomGenerator.GetRoomControl()!.Collider_Door!.Position;
        var start = Hero.Position;
        // A walk to the door takes three rounds: set out for its fixed position, follow the path
        // and then head for the door itself, and, once that last stretch has begun, wait a second
        // before another try.
        if (isDoor)
        {
            yield return CoroutineTaskManager.OneSecond;
            isDoor = false;
        }
        else if (!isMoving)
            SetOut(GameLogic.MapCreator.GetFixedPos(door));
        else
        {
            while (HasHero && IsCleared)
            {
                if (af_path.Count == 0)
                {
                    af_path.Add(door);
                    (isDoor, lastPos, lastTime) = (true, start, Now);
                }
                if (AF_MoveingFull())
                    break;
                yield return CoroutineTaskManager.Zero;
            }
            EndMove();
        }
        yield return CoroutineTaskManager.PointOneSecond;
    }

    IEnumerable<Wait> Fight()
    {
        var target = Nearest();
        // Standing lasts only while the nearest enemy is in range. When it moves off, this same
        // round goes on to set out after it.
        isAttack &= target != null && InRange(target);
        if (target == null || isAttack)
        {
            yield return CoroutineTaskManager.PointFiveSecond;
            yield break;
        }
        if (InRange(target))
        {
            // A hero who stands attacks by himself.
            EndMove();
            isAttack = true;
        }
        else if (!isMoving)
            SetOut(target.Position);
        else
        {
            // The order matters: HasHero guards the calls that read the hero, and the count guards
            // AF_MoveingFull, which reads the first waypoint. A change of nearest enemy also ends
            // the chase, so that the next round can plan a new path.
            while (
                HasHero
                && Nearest() == target
                && !InRange(target)
                && !IsCleared
                && af_path.Count > 0
                && !AF_MoveingFull()
            )
                yield return CoroutineTaskManager.Zero;
            EndMove();
        }
        yield return CoroutineTaskManager.PointOneSecond;
    }

    void SetOut(Vector3 goal)
    {
        AIManager.Instance.FindingPath(Hero.Position, goal, af_path, AIManager.Instance.GetGird(goal), emptyGridSet);
        Hero.logicController.OnMoveStart();
        (isMoving, isAttack) = (true, false);
    }

    void EndMove()
    {
        isMoving = false;
        af_path.Clear();
        // The path and the flag are reset even without a hero, so that nothing of the old walk is
        // left.
        if (!HasHero)
            return;
        Hero.logicController.EndMove();
        Hero.logicController.TrySetIdle();
    }

    /// <summary>One frame's step towards the first waypoint.</summary>
    /// <returns>Whether the hero is stuck.</returns>
    bool AF_MoveingFull()
    {
        var here = Hero.Position;
        var way = (af_path[0] - here) with { Y = 0 };
        // Height is ignored and the distance is squared, so a waypoint counts as reached from
        // about 0.32 away. This frame only removes it, and a zero vector never gets to Normalize.
        if (way.LengthSquared() <= ArrivedSquared)
        {
            af_path.RemoveAt(0);
            return false;
        }
        var stuck = Now - lastTime > checkInterval && here == lastPos;
        lastPos = here;
        if (stuck)
        {
            lastTime = Now;
            return true;
        }
        (data.direction, data.angle) = (Vector3.Normalize(way), GameUtils.getAngle(way.X, way.Z));
        Hero.logicController.Moving(data);
        return false;
    }
}
