namespace Corvane.Battle.Bullets;

/// <summary>Gives each of the hero's drones a point to follow. The emitter manager runs the drones themselves.</summary>
public sealed class EmitterFollower : Follower
{
    const int Foursome = 4;

    /// <summary>Further emitters share the points again from the first.</summary>
    public Transform[] EmitterPoses = [];

    /// <summary>The third point is in the middle, so four emitters leave it empty.</summary>
    public bool modifyPos;

    readonly List<BulletEmitter> _emitters = [];

    int emitterCount => _emitters.Count;

    // One whose life has run out may by now be somebody else's.
    IEnumerable<BulletEmitter> LiveEmitters => _emitters.Where(emitter => emitter.notRelease);

    public void AddOrUpdateEmitter(int emitterId)
    {
        if (sourceSkill is not { } skill || LiveEmitters.Any(known => known.emitterId == emitterId))
            return;
        var emitter = BulletEmitterManager.Instance.GetBulletEmitter(emitterId, skill.quality, true);
        emitter.SetOwner(skill.Owner);
        emitter.SetSourceSkill(skill);
        emitter.SetTarget(PointAt(emitterCount));
        emitter.OnCreate();
        emitter.notRelease = true;
        _emitters.Add(emitter);
        if (!modifyPos || emitterCount != Foursome)
            return;
        _emitters[2].SetTarget(PointAt(3));
        _emitters[3].SetTarget(PointAt(4));
    }

    public override void _Update(float delta) { }

    public override void OnOwnerRelive(EntityBase entity)
    {
        base.OnOwnerRelive(entity);
        foreach (var emitter in LiveEmitters)
            emitter.SetOwner(entity);
    }

    public override void OnEnterRoom()
    {
        foreach (var emitter in LiveEmitters)
            emitter.OnEnterRoom();
    }

    public override void OnEnterDoor()
    {
        foreach (var emitter in LiveEmitters)
            emitter.OnEnterDoor();
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        _emitters.Clear();
    }

    Transform PointAt(int index) => EmitterPoses[index % EmitterPoses.Length];
}
