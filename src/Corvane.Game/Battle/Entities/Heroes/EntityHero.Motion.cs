/*
 * Drives the dodge blur through a shader keyword and vector, and about once a second puts right a
 * hero who has left the room's cells or is pinned by the boss. UpdateJinkEnd and UpdateRightPos
 * run from the hero's update. needRestBossCollider remembers that collision with bosses is off
 * until RestHeroCollider turns it on again.
 */
namespace Corvane.Battle.Entities;

// The blur of a dodge, and keeping the hero inside the room and out of the boss.
public partial class EntityHero
{
    const string MotionKeyword = "Motion";
    const float BlurStrength = 60;
    const float checkRightPosInterval = 1;
    const float OnTheGround = 0.001f;

    static readonly int motionKey = ShaderProperty.Id("_Movedirection");

    bool inMotion;
    bool needRestBossCollider;
    float checkRightPosTimer;

    public override void OnJinkStart()
    {
        inMotion = true;
        SetShaderKeyword(MotionKeyword, true);
    }

    /// <summary>
    /// The direction is reversed and the strength follows half a sine wave: pre 0 gives 0, 0.5
    /// gives the full 60 and 1 gives about 0 again. Capping pre at 1 keeps the strength from
    /// swinging negative.
    /// </summary>
    public override void OnJinkUpdate(Vector3 dir, float pre) =>
        SetShaderValue(motionKey, new(-dir, MathF.Sin(MathF.Min(pre, 1) * MathF.PI) * BlurStrength));

    public override void OnJinkEnd()
    {
        if (!inMotion)
            return;
        inMotion = false;
        SetShaderKeyword(MotionKeyword, false);
        logicController?.ResetTarget();
    }

    /// <summary>Takes the blur off the model.</summary>
    public void ForceEndJink()
    {
        SetShaderKeyword(MotionKeyword, false);
        SetShaderValue(motionKey, Vector4.Zero);
    }

    public void RestHeroCollider()
    {
        if (needRestBossCollider)
            BattleLayers.SetHeroMeetsBosses(true);
        needRestBossCollider = false;
    }

    // A hero who is thrown clear of a boss may have to pass through it.
    protected override void OnForceHitBack()
    {
        needRestBossCollider = true;
        BattleLayers.SetHeroMeetsBosses(false);
        mState.ForceHitBakAction = RestHeroCollider;
    }

    void UpdateJinkEnd(float delta)
    {
        // Time counts only while he moves, so a hero standing still keeps InJinkEnding, which
        // holds back rushes in HeroAttackController, until an attack clears it.
        if (mState is not { InJinkEnding: true, IsMoving: true })
            return;
        mState.JinkEndTime += delta;
        if (mState.JinkEndTime >= ActionConfig.JinKEndMaxTime)
            (mState.InJinkEnding, mState.JinkEndTime) = (false, 0);
    }

    void UpdateRightPos(float delta)
    {
        if (!GameGlobal.GameState.IsInGame() || (checkRightPosTimer += delta) <= checkRightPosInterval)
            return;
        checkRightPosTimer = 0;

        var map = GameLogic.MapCreator;
        var cell = map.GetRoomXYNoSide(Position);
        // X is held on both sides but Y only from below: in a room 10 wide, cell (12, -1) becomes
        // (9, 0), while a Y beyond the far end stays as it is.
        var inside = new Vector2Int(Math.Clamp(cell.X, 0, map.GetWidth() - 1), Math.Max(cell.Y, 0));
        var isCorner = (cell.X == 0 || cell.X == map.GetWidth() - 1) && (cell.Y == 0 || cell.Y == map.GetHeight() - 1);
        if (inside != cell)
            SetPosition(map.GetWorldPosition(inside));
        else if (IsPinnedBy(GameLogic.Entity.Boss, isCorner))
            HeroHelper.KeepHeroAway(true, this, Position, exDis: 0.1f, hitBackScale: 2, timeScale: 0.75f, force: false);
    }

    bool IsPinnedBy(EntityBase? boss, bool isCornered)
    {
        if (boss == null || boss.mState == null || mState.InForceHitBack || GameUtils.IsZero(boss.mState.MoveSpeed))
            return false;
        var gap = (boss.Position - Position) with { Y = 0 };
        // In a corner a moving boss counts at any distance; elsewhere both must be on the ground
        // and closer than their widths added, height left out.
        return isCornered
            || Position.Y <= OnTheGround && boss.Position.Y <= OnTheGround && gap.Length() < Width + boss.Width;
    }
}
