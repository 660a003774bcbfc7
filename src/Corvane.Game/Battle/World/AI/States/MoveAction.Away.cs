namespace Corvane.Battle.AI;

// Keeping away: the monster backs off once, and waits; after that it runs for a far corner whenever the hero attacks.
public sealed partial class MoveAction
{
    const float DistanceMargin = 0.1f;
    const float FarEnough = 0.02f;

    /// <summary>The cosine beyond which a way counts as leading to the hero.</summary>
    const float TowardsHero = 0.4f;

    EMoveAwayState away_state;
    Vector3 away_dir;

    /// <summary>The corner that it runs for; zero for none.</summary>
    Vector3 away_target_pos;
    float m_Distance;

    /// <summary>How many cells it keeps from the room's edge.</summary>
    int checkLen;

    enum EMoveAwayState
    {
        MoveDir,
        MoveToSelectFar,
        WaitHeroAttack,
    }

    bool IsWaitHeroAttack => away_state == EMoveAwayState.WaitHeroAttack;

    bool IsSelectFar =>
        away_state == EMoveAwayState.MoveToSelectFar && (away_dir == Vector3.Zero || away_target_pos == Vector3.Zero);

    bool IsAtEdge => GameLogic.MapCreator.IsNearMapOutSide(Position, checkLen, away_dir);

    bool IsFarEnough =>
        EntityHelper.IsTargetAlive(Target) && Vector3.Distance(Target.Position, Position) - m_Distance > FarEnough;

    public override void OnReset() =>
        (away_state, away_dir, away_target_pos, m_Distance) = (EMoveAwayState.MoveDir, default, default, 0);

    void OnSetMoveDistance(int hundredths) => m_Distance = hundredths * Ground.Hundredth - DistanceMargin;

    // Waiting, and choosing a corner, each take the whole update.
    bool IsReadyToFlee()
    {
        if (IsWaitHeroAttack)
        {
            // The last input stays in force until the move is ended.
            Stand();
            CheckHeroAttack();
        }
        else if (IsSelectFar)
            GetNewAwayTargetPosAndDir();
        else
            return true;
        return false;
    }

    void CheckHeroAttack()
    {
        if (Target.mState is { attacking: true })
            away_state = EMoveAwayState.MoveToSelectFar;
    }

    void GetNewAwayTargetPosAndDir()
    {
        away_target_pos = GameLogic.MapCreator.GetFarEmptyWorldPosition(Target.Position);
        away_dir = (away_target_pos - Position).Normalized();
    }

    void MoveAwayPlayer()
    {
        if (away_state == EMoveAwayState.MoveToSelectFar)
            RunForCorner();
        else
            BackOff();
    }

    void BackOff()
    {
        away_dir = (Position - Target.Position).Normalized();
        SetMoveDir(away_dir);
        if (!IsAtEdge && !IsFarEnough)
            return;
        away_state = EMoveAwayState.WaitHeroAttack;
        RotateToHero();
        ResetJoyData();
    }

    // A run that ends by distance keeps its corner for the next.
    void RunForCorner()
    {
        FixAwayDirByHero((Target.Position - Position).Normalized());
        FixLastFramePos();
        SetMoveDir(away_dir);
        if (IsAtEdge)
            (away_target_pos, away_state) = (Vector3.Zero, EMoveAwayState.WaitHeroAttack);
        if (IsFarEnough)
            away_state = EMoveAwayState.WaitHeroAttack;
    }

    void FixAwayDirByHero(Vector3 toHeroDir)
    {
        if (Vector3.Dot(away_dir, toHeroDir) <= TowardsHero)
            return;
        if (MathF.Abs(away_dir.X) >= MathF.Abs(away_dir.Z))
            away_dir.X = 0;
        else
            away_dir.Z = 0;
    }

    // Not normalised: a monster that sidles past the hero is slower.
    void SetMoveDir(Vector3 dir) => m_MoveData = m_AIBaseEntity.Steer(dir) with { direction = dir };

    void RotateToHero()
    {
        if (Target != null)
            Controller.ForceRotateTo(Target);
    }
}
