namespace Corvane.Battle.Scripts;

/// <summary>The figures that recur in the creatures' attacks.</summary>
public static class Moves
{
    /// <summary>One frame in, when most warnings appear.</summary>
    public const float Soon = 0.033333335f;

    /// <summary>As an animation's end: that of its clip.</summary>
    public const float ClipEnd = -0.00033333525f;

    extension(Timeline t)
    {
        /// <summary>An effect that plays once and moves with the attacker.</summary>
        public Timeline Flare(StepTime at, int effectId) => t.Effect(at, effectId, once: true);

        /// <summary>An effect that plays once and stays where it began.</summary>
        public Timeline Leave(StepTime at, int effectId) => t.Effect(at, effectId, detach: true, once: true);

        /// <summary>An effect that lasts as long as its step.</summary>
        public Timeline Sustain(StepTime at, int effectId, bool detach = false) =>
            t.Effect(at, effectId, detach, needRelease: true);

        /// <summary>An effect that plays once on a weapon.</summary>
        public Timeline WeaponFlare(StepTime at, int effectId, int weapon = 0) =>
            t.Effect(at, effectId, once: true, bindParentType: 1, weaponIndex: weapon);

        /// <summary>An effect on a weapon that lasts as long as its step.</summary>
        public Timeline WeaponGlow(StepTime at, int effectId, int weapon = 0) =>
            t.Effect(at, effectId, needRelease: true, bindParentType: 1, weaponIndex: weapon);

        /// <summary>Warns of a circle round the attacker.</summary>
        public Timeline MarkSelf(StepTime at, float radius) =>
            t.Prompt(at, range: radius, rangeType: PromptRangeType.Custom, positionType: PromptPosType.Self);

        /// <summary>Warns of a circle where the hero stands.</summary>
        public Timeline MarkHero(StepTime at, float radius) =>
            t.Prompt(at, range: radius, rangeType: PromptRangeType.Custom);

        /// <summary>Warns of a lane that starts at the attacker.</summary>
        public Timeline MarkLane(
            StepTime at,
            int shape,
            float range = 0,
            float width = 0,
            bool walls = true,
            bool stones = false,
            bool aims = true,
            Vector3 offset = default,
            float angle = 0
        ) =>
            t.Prompt(
                at,
                shape,
                range,
                width,
                PromptRangeType.Custom,
                PromptPosType.Self,
                needSetSkill: aims,
                checkOutWall: walls,
                checkStone: stones,
                offset: offset,
                angleOffset: angle
            );

        /// <summary>Plays STATE_1, STATE_2 and so on, the last of which ends the action.</summary>
        public Timeline Phases(string state, params ReadOnlySpan<StepTime> phases)
        {
            for (var i = 0; i < phases.Length; i++)
                t.Anim(phases[i], $"{state}_{i + 1}", sendEndMsg: i == phases.Length - 1);
            return t;
        }

        /// <summary>Turns to the hero and plays the three phases of a plain attack, the first for a frame only.</summary>
        public Timeline Snap(float held, StepTime strike) =>
            t.Turn(0).Phases("attack", (0, ClipEnd), (0.033f, held), strike);

        /// <summary>Hits within a box that stands at a point in the attacker's frame.</summary>
        public Timeline Stamp(float at, Vector3 offset, Vector3 size) =>
            t.Carrier(at, offset: offset).SetCollider(at, size: size).Collider(at);

        /// <summary>Hurts, and knocks back even a hero who stands firm.</summary>
        public Timeline Shoves() => t.Hurts(hitBackSpeed: 100, hitBackTime: 0.2f, forceHitBack: true);

        /// <summary>Warns of an aimed shot: a thin line as far as the first wall or stone.</summary>
        public Timeline WarnAim(float until, Vector3 offset = default, float angle = 0) =>
            t.MarkLane((Soon, until), PromptType.Line, stones: true, aims: false, offset: offset, angle: angle);

        /// <summary>Hits with a weapon's first box.</summary>
        public Timeline Swing(float from, float to, int weapon = 0, int id = 0) =>
            t.Collider(from, id, phyOwnerId: weapon).ColliderOff(to, id);

        /// <summary>Hits everything within a radius of the attacker.</summary>
        public Timeline Slam(float from, float to, float radius) =>
            t.Carrier(from)
                .SetCollider(from, colliderType: ColliderCode.Sphere, radius: radius)
                .Collider(from, colliderType: ColliderCode.Sphere)
                .ColliderOff(to);

        /// <summary>Warns of a blow: a strip from the attacker towards the hero.</summary>
        public Timeline WarnStrip(StepTime at, float range, float width, float behind = 0) =>
            t.MarkLane(at, PromptType.Cube, range, width, walls: false, offset: new(0, 0, 0 - behind));

        /// <summary>Warns of a shot: a strip along the attacker's facing, as far as the first wall.</summary>
        public Timeline WarnShot(StepTime at, float width, bool checkStone, float angle = 0, float ahead = 0) =>
            t.Prompt(
                at,
                PromptType.Cube,
                width: width,
                rangeType: PromptRangeType.Custom,
                positionType: PromptPosType.Self,
                checkOutWall: true,
                checkStone: checkStone,
                offset: new(0, 0, ahead),
                angleOffset: angle,
                dirType: PromptDirType.Forward
            );

        /// <summary>Warns of what goes towards the hero for the skill's effect range, or to a wall or stone.</summary>
        public Timeline WarnReach(StepTime at, int promptType, float width) =>
            t.Prompt(
                at,
                promptType,
                width: width,
                positionType: PromptPosType.Self,
                checkOutWall: true,
                checkStone: true
            );

        /// <summary>The whole of a stronger creature's fan of embers.</summary>
        public Timeline QuickFan(float end, params ReadOnlySpan<float> angles) =>
            t.Turn(0)
                .Phases("attack", (0, 0.89966667f), (0.933f, 1.2996668f), (1.3330001f, end))
                .Fan(1.3330001f, 700600, angles)
                .EndsAttack();

        /// <summary>Warns of a shot at each angle from the start, and fires them together.</summary>
        public Timeline Fan(float strike, int bulletId, params ReadOnlySpan<float> angles)
        {
            foreach (var angle in angles)
                t.WarnShot((Soon, strike), width: 2, checkStone: false, angle, ahead: 1)
                    .Bullet(strike, bulletId, angle);
            return t;
        }
    }
}
