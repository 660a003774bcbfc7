namespace Corvane.Battle.Actions;

/// <summary>Sets up a row of emitters, fanning out to both sides of the first.</summary>
public sealed class CreateBulletEmitterEvent : ActionEvent<CreateBulletEmitterEvent>
{
    const float CellDepth = 1.23f;

    /// <summary>At the skill's chosen point, or on the first free line at the room's entrance.</summary>
    public int pos;

    /// <summary>Used in turn.</summary>
    public int[]? emitterId;
    public int emitterCount;

    /// <summary>Starts the turn at any of the ids.</summary>
    public bool random;
    public float offsetX;
    public float offsetZ;

    protected override void OnStart()
    {
        if (emitterId is not { Length: > 0 } ids || emitterCount < 1)
            return;
        var first = random ? MathVoq.RandomInt(0, ids.Length) : 0;
        var (origin, line) = pos == ActionConfig.EmitterPosDoor ? TakeLine() : (Skill.selectPos, 0);
        for (var i = 0; i < emitterCount; i++)
        {
            var rank = (i + 1) / 2;
            var side = i % 2 == 1 ? 1 : -1;
            Place(ids[(first + i) % ids.Length], line, origin + new Vector3(side * offsetX * rank, 0, offsetZ * rank));
        }
    }

    static (Vector3 Origin, int Line) TakeLine()
    {
        var line = BulletEmitterManager.Instance.GetSuitPos();
        return (new(0, 0, GameLogic.RoomGenerator.GetRoomPlayerY() - 1 + (line - 1) * CellDepth), line);
    }

    void Place(int id, int line, Vector3 position)
    {
        var emitter = BulletEmitterManager.Instance.GetBulletEmitter(id, Skill.quality, true);
        if (emitter == null)
            return;
        emitter.posIndx = line;
        emitter.SetOwner(Owner);
        emitter.SetSourceSkill(Skill);
        emitter.Transform.Position = position;
        emitter.OnCreate();
    }
}
