namespace Corvane.Meta.Heroes;

/// <summary>
/// The heroes that other code singles out, the poses of a hero's model on show, and the throw that frees the hero from
/// a boss that he is stuck in or behind.
/// </summary>
public static class HeroHelper
{
    /// <summary>The carnival's hero.</summary>
    public const int Hero_YouAi = 2;

    /// <summary>The spring festival's hero.</summary>
    public const int Hero_XuanJi = 7;

    /// <summary>The labour festival's hero.</summary>
    public const int Hero_OrlixNiang = 8;

    const int LandingTries = 5;
    const float ThrowSpeed = 8;

    /// <summary>Plays the pose of a model on show.</summary>
    public static void PlayAnimIdle(SceneObject model, bool isMan) =>
        PlayOn(model, isMan ? "change01" : "girl_change01");

    /// <summary>Plays the flourish of a model on show.</summary>
    public static void PlayAnim(SceneObject model, bool isMan) => PlayOn(model, isMan ? "change02" : "girl_change02");

    static void PlayOn(SceneObject model, string state)
    {
        var animator = model.GetComponentInChildren<Animator>();
        if (animator != null)
            animator.Play(state);
    }

    /// <summary>Throws the hero clear of a boss that he is stuck in or behind.</summary>
    /// <param name="forHero">
    /// The hero, standing at <paramref name="OwnerPos"/>, is thrown through the boss and out on its far side. Otherwise
    /// he is thrown straight away from <paramref name="Owner"/>.
    /// </param>
    /// <param name="exDis">Clearance to keep between the hero and the boss.</param>
    /// <param name="force">Throws him even if he is clear already.</param>
    public static void KeepHeroAway(
        bool forHero,
        EntityBase Owner,
        Vector3 OwnerPos,
        float exDis,
        float hitBackScale,
        float timeScale,
        bool force
    )
    {
        var (hero, boss) = (GameLogic.Hero, GameLogic.Entity.Boss);
        if (hero == null || forHero && boss == null)
            return;
        var (start, from, clearance, step, time) = forHero
            ? (boss!.FixedCenter, OwnerPos, Owner.Width + boss.Width + exDis, 0.5f, 0.7f)
            : (hero.Position, Owner.FixedCenter, Owner.Width + 0.5f, 0.25f, 0.5f);

        var away = (start - from) with { Y = 0 };
        var gap = away.Length();
        if (!force && gap >= clearance)
            return;
        var inwards = new Vector3(start.X >= 0 ? -1 : 1, 0, start.Z > 0 ? -1 : 1);
        away = (GameUtils.IsZero(gap) ? inwards : away).Normalized();
        var push = step + clearance - gap is >= 0 and var length ? length : 0.01f;

        foreach (var landing in Landings())
        {
            if (!GameLogic.MapCreator.IsEmpty(landing, true))
                continue;
            var flight = landing - start;
            var speed = flight.Length() * ThrowSpeed * hitBackScale;
            hero.SetHitBack(flight.Normalized(), speed, time * timeScale, 0, Vector3.Zero, true);
            return;
        }
        Log.Error("fail  for HitAway---");

        // Straight on, then ever further to the sides and behind, and at last anywhere around the other end.
        IEnumerable<Vector3> Landings() =>
            Along(0, push + 1)
                .Concat(Fan(0, 20, push + 1.5f))
                .Concat(Fan(100, 40, push + 1.5f + clearance))
                .Concat(Enumerable.Range(0, 8).Select(i => from + Turned(inwards, 45 * i) * (clearance + 1)));

        IEnumerable<Vector3> Fan(float firstAngle, float angleStep, float distance) =>
            Enumerable
                .Range(1, LandingTries)
                .Select(j => firstAngle + angleStep * j)
                .SelectMany(angle => Along(angle, distance).Concat(Along(-angle, distance)));

        IEnumerable<Vector3> Along(float angle, float distance) =>
            Enumerable.Range(0, LandingTries).Select(i => start + Turned(away, angle) * (distance + step * i));
    }

    static Vector3 Turned(Vector3 v, float degrees)
    {
        var (sin, cos) = (MathVoq.Sin(degrees), MathVoq.Cos(degrees));
        return new(v.X * cos - v.Z * sin, 0, v.X * sin + v.Z * cos);
    }
}
