/*
 * Adds the steps that make many things from one call: spread, timed or repeated bullets, strikes,
 * drops and summons. A call adds a single step to the timeline however large its count is; the
 * count, intervals and ranges are stored on the event, which has to do the spreading itself when
 * the action is played. The arguments are neither checked nor matched against one another on the
 * way. Many of them are neighbouring numbers of the same type, so scripts do best to name them,
 * which also means that renaming a parameter breaks such scripts.
 */
namespace Corvane.Battle.Actions;

public readonly partial struct Timeline
{
    /// <inheritdoc cref="RandomCreateBulletEvent"/>
    public Timeline RandomBullets(
        StepTime at,
        int count = 0,
        int bulletId = 0,
        float bulletTime = 0,
        int effectId = 0,
        float effectTime = 0,
        int promptType = 0,
        float promptTime = 0,
        float promptRange = 0,
        bool excudeAroundHero = true
    )
    {
        // Most settings fall back to zero, count among them, so RandomBullets(1f, bulletId: 5)
        // sends a count of 0. A script has to give the count as well as the id.
        var e = Add<RandomCreateBulletEvent>(ActionEventId.RandomCreateBullet, at);
        e.count = count;
        e.bulletId = bulletId;
        e.bulletTime = bulletTime;
        e.effectId = effectId;
        e.effectTime = effectTime;
        e.promptType = promptType;
        e.promptTime = promptTime;
        e.promptRange = promptRange;
        // This is the one switch here, and it is on by default; the spelling is the one that named
        // arguments must use.
        e.excudeAroundHero = excudeAroundHero;
        return this;
    }

    /// <inheritdoc cref="RandomMapLifeCreateBulletEvent"/>
    public Timeline RandomLifeBullets(
        StepTime at,
        int count = 0,
        int bulletId = 0,
        float height = 0,
        float minLife = 0,
        float maxLife = 0,
        bool beShowPrompt = false,
        float range = 1,
        bool bePromptTimeEqualRandom = false,
        float showPromptTime = 0,
        bool beNeedRecycle = false,
        bool beNeedSetSkill = false,
        bool beShowBulletAfterPrompt = false,
        float preShowPromptTime = 0,
        float timeInter = 0,
        bool beHaveTwo = false,
        int bulletIdTwo = 0,
        float bulletTwoTimeDelay = 0,
        float minLifeTwo = 0,
        float maxLifeTwo = 0
    )
    {
        // The class says Map where the id says Room; both names belong to this step. With
        // RandomLifeBullets(0, count: 3, bulletId: 7, minLife: 1, maxLife: 2) the event gets range
        // 1, while the prompt switches and times stay false and 0.
        var e = Add<RandomMapLifeCreateBulletEvent>(ActionEventId.RandomRoomLifeCreateBullet, at);
        e.count = count;
        e.bulletId = bulletId;
        e.height = height;
        // The two bounds are stored in the order given, with no swap if minLife is the larger, so
        // the script has to keep them in order.
        e.minLife = minLife;
        e.maxLife = maxLife;
        e.beShowPrompt = beShowPrompt;
        e.range = range;
        e.bePromptTimeEqualRandom = bePromptTimeEqualRandom;
        e.showPromptTime = showPromptTime;
        e.beNeedRecycle = beNeedRecycle;
        e.beNeedSetSkill = beNeedSetSkill;
        e.beShowBulletAfterPrompt = beShowBulletAfterPrompt;
        e.preShowPromptTime = preShowPromptTime;
        e.timeInter = timeInter;
        // The settings for the second bullet are sent whether or not this switch is on. Giving
        // bulletIdTwo does not turn it on: a script has to pass beHaveTwo as true too.
        e.beHaveTwo = beHaveTwo;
        e.bulletIdTwo = bulletIdTwo;
        e.bulletTwoTimeDelay = bulletTwoTimeDelay;
        e.minLifeTwo = minLifeTwo;
        e.maxLifeTwo = maxLifeTwo;
        return this;
    }

    /// <inheritdoc cref="RandomTopDownCreateBulletEvent"/>
    public Timeline ColumnBullets(
        StepTime at,
        int count = 0,
        int bulletId = 0,
        float waitTime = 0,
        float height = 0,
        int startX = 0,
        int endX = 0,
        float showPromptWidth = 0,
        float bulletDelayTime = 0
    )
    {
        // ColumnBullets is the script's name for the event class RandomTopDownCreateBulletEvent,
        // whose id has the same stem.
        var e = Add<RandomTopDownCreateBulletEvent>(ActionEventId.RandomTopDownCreateBullet, at);
        e.count = count;
        e.bulletId = bulletId;
        e.waitTime = waitTime;
        e.height = height;
        // The two ends are whole numbers, unlike the float heights and widths around them, so a
        // fractional value needs an explicit cast and loses its fraction: (int)2.7f gives 2.
        e.startX = startX;
        e.endX = endX;
        e.showPromptWidth = showPromptWidth;
        e.bulletDelayTime = bulletDelayTime;
        return this;
    }

    /// <inheritdoc cref="RandomPosXCreateBulletEvent"/>
    public Timeline LaneBullets(
        StepTime at,
        int count = 0,
        int bulletId = 0,
        float waitTime = 0,
        float[]? randomPosXes = null,
        bool beForceDir = false,
        bool beForeTop = false,
        float height = 0
    )
    {
        // waitTime is a setting of the event and does not shift the step: LaneBullets(2f,
        // waitTime: 1) still has start and end 2.
        var e = Add<RandomPosXCreateBulletEvent>(ActionEventId.RandomPosXCreateBullet, at);
        e.count = count;
        e.bulletId = bulletId;
        e.waitTime = waitTime;
        // Unlike ColumnBullets, which takes a pair of ends, this takes a list of positions. The
        // array goes over without a copy here, and is null when left out, so the event receives
        // null and not an empty list.
        e.randomPosXes = randomPosXes;
        e.beForceDir = beForceDir;
        e.beForeTop = beForeTop;
        e.height = height;
        return this;
    }

    /// <inheritdoc cref="CreateManyMeteoriteBulletEvent"/>
    public Timeline Meteorites(
        StepTime at,
        int count = 0,
        int bulletId = 0,
        float range = 0,
        float duration = 0,
        float interval = 0,
        float height = 0,
        float delayTime = 0,
        float prePromptTime = 0,
        float offset_x = 5,
        int posType = 0
    )
    {
        // count, duration and interval are three separate values, and none is worked out from the
        // others. With duration 3 and interval 0.5 a left-out count is still sent as 0.
        var e = Add<CreateManyMeteoriteBulletEvent>(ActionEventId.CreateManyMeteoriteBullet, at);
        e.count = count;
        e.bulletId = bulletId;
        e.range = range;
        e.duration = duration;
        e.interval = interval;
        e.height = height;
        e.delayTime = delayTime;
        e.prePromptTime = prePromptTime;
        // This is the one setting here with a default other than zero: a script that wants no
        // offset has to pass 0 itself.
        e.offset_x = offset_x;
        e.posType = posType;
        return this;
    }

    /// <inheritdoc cref="CreateManyCurveBulletEvent"/>
    public Timeline CurveVolleys(
        StepTime at,
        int count = 0,
        int times = 0,
        float[]? frames = null,
        int positionType = 0,
        int[]? weaponIndexs = null,
        float[]? angles = null,
        int bulletId = 0
    )
    {
        // count and times are both whole numbers and stand next to each other, so CurveVolleys(0,
        // 3, 2) means count 3 and times 2; the reverse order compiles just as well.
        var e = Add<CreateManyCurveBulletEvent>(ActionEventId.CreateManyCurve, at);
        e.count = count;
        e.times = times;
        // The three arrays of this method, frames, weaponIndexs and angles, are passed on as they
        // are and their lengths are not compared with count or times. Any agreement between them
        // is for the script to keep.
        e.frames = frames;
        e.positionType = positionType;
        e.weaponIndexs = weaponIndexs;
        e.angles = angles;
        e.bulletId = bulletId;
        return this;
    }

    /// <inheritdoc cref="CreateManyRangeRandomBulletEvent"/>
    public Timeline RangeStrikes(
        StepTime at,
        int effectId,
        float delayColliderTime = 0,
        int maxCount = 0,
        float range = 0,
        float interval = 0,
        float height = 0,
        float delayBulletTime = 0,
        int heroRoundGrid = 0,
        int randomRemoveCount = 0,
        int posType = 0
    )
    {
        // effectId has no default, so the compiler insists on it, while maxCount falls back to 0
        // and is easily forgotten. The method takes no bulletId.
        var e = Add<CreateManyRangeRandomBulletEvent>(ActionEventId.CreateManyRangeRandomBulletEvent, at);
        e.effectId = effectId;
        e.delayColliderTime = delayColliderTime;
        e.maxCount = maxCount;
        e.range = range;
        e.interval = interval;
        e.height = height;
        e.delayBulletTime = delayBulletTime;
        e.heroRoundGrid = heroRoundGrid;
        e.randomRemoveCount = randomRemoveCount;
        e.posType = posType;
        return this;
    }

    /// <inheritdoc cref="CreateRandomBigAxeBulletEvent"/>
    public Timeline BigAxes(StepTime at, int count = 0, int posType = 0, float interval = 0, bool forceClearHit = false)
    {
        // The step has no bullet or effect id to set, so what a script controls is the number, the
        // placing, the pace and the clearing of hits.
        var e = Add<CreateRandomBigAxeBulletEvent>(ActionEventId.CreateRandomBigAxeBulletEvent, at);
        e.count = count;
        e.posType = posType;
        e.interval = interval;
        e.forceClearHit = forceClearHit;
        return this;
    }

    /// <inheritdoc cref="ForwardAndBackEvent"/>
    public Timeline StrikeLine(
        StepTime at,
        float moveSpeed = 30,
        float count = 6,
        int effectId = 0,
        int phyOwnerId_1 = 0,
        int unitId_1 = 0,
        float promptInterval = 0,
        float effectInterval = 0,
        float bulletId = 0
    )
    {
        // This event has working defaults for its first two settings: StrikeLine(0) sends
        // moveSpeed 30 and count 6, with both intervals and the ids 0.
        var e = Add<ForwardAndBackEvent>(ActionEventId.ForwardAndBackEvent, at);
        e.moveSpeed = moveSpeed;
        // count and bulletId are floats in this method, though whole numbers in the others here
        // that take them. An int argument converts by itself, and a float holds whole numbers
        // exactly up to 16,777,216.
        e.count = count;
        e.effectId = effectId;
        e.phyOwnerId_1 = phyOwnerId_1;
        e.unitId_1 = unitId_1;
        e.promptInterval = promptInterval;
        e.effectInterval = effectInterval;
        e.bulletId = bulletId;
        return this;
    }

    /// <inheritdoc cref="CreateDropEvent"/>
    public Timeline Drops(
        StepTime at,
        int count = 0,
        float interval = 0,
        int effectId = 0,
        float range = 0,
        float duration = 0,
        bool showPrompt = true,
        int waveCount = 1,
        float waveInterval = 0,
        int positionType = 0,
        Vector3[,]? offsets = null,
        int randomRange = 1,
        int baseUnitId = 0,
        bool forceClearHit = false,
        float playEffectDelay = 0
    )
    {
        // Drops(0.5f, count: 4, effectId: 9) leaves the prompt on, waveCount 1, randomRange 1 and
        // waveInterval 0. The waves do not change the step's own span, which stays at 0.5.
        var e = Add<CreateDropEvent>(ActionEventId.CreateDrop, at);
        e.count = count;
        e.interval = interval;
        e.effectId = effectId;
        e.range = range;
        e.duration = duration;
        e.showPrompt = showPrompt;
        e.waveCount = waveCount;
        e.waveInterval = waveInterval;
        e.positionType = positionType;
        // This is a rectangular array, not an array of arrays, so its rows must have the same
        // length: a two by three table is new Vector3[2, 3]. Left out, it is sent as null.
        e.offsets = offsets;
        e.randomRange = randomRange;
        e.baseUnitId = baseUnitId;
        e.forceClearHit = forceClearHit;
        e.playEffectDelay = playEffectDelay;
        return this;
    }

    /// <inheritdoc cref="SummonEvent"/>
    public Timeline Summon(StepTime at, int[]? entityIds = null, int[]? counts = null, int[]? effectIds = null)
    {
        // The three arrays are separate and no lengths are compared here. Summon(1f, [11, 12], [2,
        // 3]) passes two ids and two counts and leaves effectIds null.
        var e = Add<SummonEvent>(ActionEventId.Summon, at);
        e.entityIds = entityIds;
        e.counts = counts;
        e.effectIds = effectIds;
        return this;
    }

    /// <inheritdoc cref="RandomSetSkillPosEvent"/>
    public Timeline AimAtRandom(StepTime at, int maxRadius = 5, int minRadius = 0)
    {
        // The larger bound comes first in the signature: AimAtRandom(0, 8, 2) means at most 8 and
        // at least 2. AimAtRandom(0, 3) keeps the lower bound at 0, and AimAtRandom(0) spans 0 to
        // 5.
        var e = Add<RandomSetSkillPosEvent>(ActionEventId.RandomSetSkillPos, at);
        e.maxRadius = maxRadius;
        e.minRadius = minRadius;
        return this;
    }
}
