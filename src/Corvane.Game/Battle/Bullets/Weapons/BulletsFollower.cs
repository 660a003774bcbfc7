/*
 * Runs one curve bullet per post, with BulletIds and Bullets as parallel arrays indexed by post.
 * SetBulletId and the source skill must be set before the start delay ends; _Update then fills all
 * the posts once and goes on with two separate timers, one for sending and one for refilling.
 * Sending empties a post's slot, which is what lets it be refilled. Between OnEnterDoor and
 * OnEnterRoom nothing is sent, but refilling goes on.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Keeps a curve bullet hovering at each of its posts, and sends them at the enemies in a steady rhythm.</summary>
public sealed class BulletsFollower : Follower
{
    public Transform[] BulletPoses = [];

    readonly XList<EntityBase> allTarget = new();
    int[] BulletIds = [];
    BulletRef<CurveBullet>[] Bullets = [];
    float curCreateBulletTime;
    float curSendBulletTime;
    bool hasInit;
    bool sendBlock;

    /// <summary>Seconds until the first bullets appear.</summary>
    public float delayActiveTime { get; set; }

    /// <summary>Seconds between two refills, each of one post.</summary>
    public float createBulletTime { get; set; }
    public float sendBulletTime { get; set; }

    int bulletCount => BulletIds.Length;

    /// <param name="ids">A curve row for each post.</param>
    public void SetBulletId(int[] ids)
    {
        // Must come before the arrays are replaced, since the old array is the way to the bullets
        // still held.
        ReleaseHeldBullets();
        BulletIds = ids;
        Bullets = new BulletRef<CurveBullet>[ids.Length];
    }

    public override void _Update(float delta)
    {
        UpdateRotate(delta);
        if (Owner == null)
            return;
        if (!hasInit)
        {
            // The property itself is counted down, so it has to be set again before the follower
            // is reused with a delay.
            delayActiveTime -= delta;
            if (delayActiveTime > 0)
                return;
            Init();
        }
        // Sending comes first, so a post emptied in this frame can be refilled in the same frame
        // if a refill is due.
        UpdateBulletSend(delta);
        UpdateBulletCreate(delta);
    }

    public override void OnEnterDoor()
    {
        sendBlock = true;
        foreach (var held in Bullets)
        {
            if (held.Live != null)
                held.Live.OnEnterDoor();
        }
    }

    public override void OnEnterRoom() => sendBlock = false;

    public override void OnRecycled()
    {
        base.OnRecycled();
        // Releases the held bullets and leaves no posts.
        SetBulletId([]);
        hasInit = sendBlock = false;
    }

    void Init()
    {
        hasInit = true;
        curCreateBulletTime = curSendBulletTime = 0;
        CreateAllBullet();
    }

    void CreateAllBullet()
    {
        for (var post = 0; post < bulletCount; post++)
            CreateBullet(post);
    }

    void CreateBullet(int post)
    {
        var info = new CurveBulletInfo { owner = Owner };
        info.InitByXData(BulletIds[post]);
        info.SetSourceSkill(sourceSkill!);
        var bullet = BulletHelper.CreateCurveBullet(info);
        // Holds the bullet at its post until TrySendBullet clears both flags.
        bullet.NotClear = bullet.BlockUpdate = true;
        bullet.Index = post;
        // Posts share transforms when there are more ids than transforms: with 3 transforms, post
        // 4 uses number 1. There must be at least one transform.
        bullet.OnCreate(BulletPoses[post % BulletPoses.Length]);
        Bullets[post] = new(bullet);
    }

    void UpdateBulletCreate(float delta)
    {
        curCreateBulletTime += delta;
        if (curCreateBulletTime < createBulletTime)
            return;
        curCreateBulletTime = 0;
        // The search starts at a random post and wraps round, so no post is favoured. With 4 posts
        // and a start at 2 the order is 2, 3, 0, 1, and the first empty one is filled.
        var first = MathVoq.RandomInt(0, bulletCount);
        for (var i = 0; i < bulletCount; i++)
        {
            var post = (first + i) % bulletCount;
            if (Bullets[post].Live != null)
                continue;
            CreateBullet(post);
            return;
        }
    }

    void UpdateBulletSend(float delta)
    {
        curSendBulletTime += delta;
        if (curSendBulletTime < sendBulletTime)
            return;
        TrySendBullet();
        // Keeps the surplus, so the rhythm does not drift: at an interval of 2 seconds, 2.1 leaves
        // 0.1. The interval is spent even if nothing was sent.
        curSendBulletTime -= sendBulletTime;
    }

    void TrySendBullet()
    {
        if (sendBlock)
            return;
        allTarget.Clear();
        GameLogic.Entity.FillAliveEnemyList(allTarget);
        if (allTarget.Count == 0)
            return;
        var sent = 0;
        for (var post = 0; post < bulletCount; post++)
        {
            var bullet = Bullets[post].Live;
            if (bullet == null || !bullet.Ready)
                continue;
            // Deals the enemies out in turn: 5 ready bullets and 2 enemies give 0, 1, 0, 1, 0. A
            // post that is skipped uses up no enemy.
            bullet.SetTarget(allTarget[sent++ % allTarget.Count]);
            bullet.NotClear = bullet.BlockUpdate = false;
            // From here on the bullet is on its own, and ReleaseHeldBullets no longer reaches it.
            Bullets[post] = default;
        }
    }

    void ReleaseHeldBullets()
    {
        foreach (var held in Bullets)
        {
            if (held.Live != null)
                BulletManager.Instance.ReleaseBullet(held.Live, true);
        }
    }
}
