namespace Corvane.Battle.Scripts;

/// <summary>The figures that recur in the creatures' attacks.</summary>
public static class Moves
{
    /// <summary>One frame in, when most warnings appear.</summary>
    public const float Soon = 0.033333335f;

    extension(Timeline t)
    {
        /// <summary>Plays STATE_1, STATE_2 and so on, the last of which ends the action.</summary>
        public Timeline Phases(string state, params ReadOnlySpan<StepTime> phases)
        {
            for (var i = 0; i < phases.Length; i++)
                t.Anim(phases[i], $"{state}_{i + 1}", sendEndMsg: i == phases.Length - 1);
            return t;
        }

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
        public Timeline WarnStrip(StepTime at, float range, float width) =>
            t.Prompt(at, PromptType.Cube, range, width, PromptRangeType.Custom, PromptPosType.Self);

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
