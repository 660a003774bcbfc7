using static Corvane.Battle.Actions.MoveDistanceEvent;

namespace Corvane.Battle.Scripts.Bosses;

/// <summary>The figures that the bosses share.</summary>
public static class BossMoves
{
    /// <summary>One frame, as a length of time.</summary>
    public const float Tick = Moves.Soon;

    /// <summary>The eight points of the compass, clockwise from straight ahead, on each of some rings.</summary>
    public static Vector3[,] Compass(params ReadOnlySpan<(float Axis, float Diagonal)> rings)
    {
        var points = new Vector3[rings.Length, 8];
        for (var ring = 0; ring < rings.Length; ring++)
        {
            var (r, d) = rings[ring];
            (float X, float Z)[] around = [(0, r), (d, d), (r, 0), (d, -d), (0, -r), (-d, -d), (-r, 0), (-d, d)];
            for (var i = 0; i < around.Length; i++)
                points[ring, i] = new(around[i].X, 0, around[i].Z);
        }
        return points;
    }

    extension(Timeline t)
    {
        /// <summary>Turns to the hero again, unless this is an attack's first pass.</summary>
        public Timeline Reaim(int pass, float at) => pass > 0 ? t.Turn(at) : t;

        /// <summary>Gives the attacker a buff, without fail.</summary>
        public Timeline Gain(float at, int buffId, bool removeAllBuff = false) =>
            t.Buff(at, buffId: buffId, addRate: ActionTool.FloatToFixFactor, removeAllBuff: removeAllBuff);

        /// <summary>Warns of the skill's effect range round the attacker.</summary>
        public Timeline MarkReach(StepTime at) => t.Prompt(at, positionType: PromptPosType.Self);

        /// <summary>Warns of a charge, as far as the first wall or stone.</summary>
        public Timeline MarkCharge(float until, float width = 4, float range = 0) =>
            t.MarkLane((Tick, until), PromptType.Direction, range, width, stones: true);

        /// <summary>Runs straight on, through the hero. A range of 0 reaches the wall.</summary>
        public Timeline Stampede(StepTime at, float range = 20) =>
            t.MoveDistance(
                at,
                range,
                RangeType_Custom,
                AngleType_Forward,
                needStopWhenHitWall: true,
                needStopWhenAttack: false
            );

        /// <summary>Dashes over the skill's attack range, or a given one, and stops at the first hit.</summary>
        public Timeline Pounce(StepTime at, float range = 0) =>
            t.MoveDistance(
                at,
                range,
                range > 0 ? RangeType_Custom : RangeType_AttackRange,
                AngleType_ToHero,
                needRotate: false,
                needStopWhenHitWall: true
            );

        /// <summary>Winds up, and marches down a warned strip. The blows and their <see cref="Slashes"/> follow.</summary>
        public Timeline Advance(
            (float Raise, float Hold, float Strike) playSpeeds,
            float range,
            float until,
            float speed
        ) =>
            t.Turn(0)
                .Anim((0, 0.1f), "skill1_1", playSpeed: playSpeeds.Raise)
                .Anim((0.1f, 1.3000001f), "skill1_2", playSpeed: playSpeeds.Hold)
                .Anim((1.3000001f, 3.033f), "skill1_3", sendEndMsg: true, playSpeeds.Strike)
                .MarkLane((Tick, 1.3000001f), PromptType.Cube, range, width: 6, walls: false, offset: new(0, 0, -3))
                .MoveForward((1.3000001f, until), speed);

        /// <summary>The effects of an advance's three blows, whose ids follow each other.</summary>
        public Timeline Slashes(int effectId) =>
            t.Leave(1.3000001f, effectId).Leave(1.7f, effectId + 1).Leave(2.0333333f, effectId + 2);

        /// <summary>Hits within a radius of a point in the attacker's frame.</summary>
        public Timeline Crush(float from, float to, float radius, Vector3 offset, int id = 0) =>
            t.Carrier(from, id, offset: offset)
                .SetCollider(from, id, ColliderCode.Sphere, radius: radius)
                .Collider(from, id, ColliderCode.Sphere, phyOwnerId: id)
                .ColliderOff(to, id);

        /// <summary>Hurts, and throws the hero aside whatever he is doing.</summary>
        public Timeline Tramples(float time, float speed = 150) =>
            t.Hurts(hitBackSpeed: speed, hitBackTime: time, forceHitBack: true);

        /// <summary>Drops one strike after another on wherever the hero then stands.</summary>
        public Timeline Hound(int count, float from, float interval, int effectId, float warning, float effectDelay = 0)
        {
            for (var i = 0; i < count; i++)
                t.Drops(
                    i * interval + from,
                    count: 1,
                    effectId: effectId,
                    range: 1.5f,
                    duration: warning,
                    positionType: CreateDropEvent.PosType_Hero,
                    baseUnitId: i,
                    playEffectDelay: effectDelay
                );
            return t;
        }

        /// <summary>Scatters bullets that appear as their warnings end, even at the hero's feet.</summary>
        public Timeline Shower(float at, int count, int bulletId, float warning, float radius) =>
            t.RandomBullets(
                at,
                count,
                bulletId,
                bulletTime: warning,
                promptTime: warning,
                promptRange: radius,
                excudeAroundHero: false
            );

        /// <summary>Scatters thin bolts, sparing the ground round the hero.</summary>
        public Timeline Bolts(float at, int count, int bulletId) =>
            t.RandomBullets(
                at,
                count,
                bulletId,
                bulletTime: 1,
                907713,
                effectTime: 1,
                promptTime: 1,
                promptRange: 0.65f
            );
    }
}
