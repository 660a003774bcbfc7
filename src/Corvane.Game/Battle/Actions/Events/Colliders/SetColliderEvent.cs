namespace Corvane.Battle.Actions;

/// <summary>Sizes one shape of a weapon or a carrier.</summary>
public sealed class SetColliderEvent : ActionEvent<SetColliderEvent>
{
    const float RangeOffset = 0.15f;

    public int phyOwnerId;
    public int colliderType;
    public int index;
    public Vector3 center;
    public Vector3 size;
    public float height;
    public float radius;

    /// <summary>A sphere takes the skill's effect range for its radius.</summary>
    public bool usSkillRange;

    /// <summary>A sphere reaches a little further than its radius.</summary>
    public bool addRangeOffset = true;

    float SphereRadius =>
        usSkillRange ? Skill.EffectRange
        : addRangeOffset ? radius + RangeOffset
        : radius;

    protected override void OnStart()
    {
        var holder = OwnerAction.GetPhysicalOwner(phyOwnerId);
        switch (colliderType)
        {
            case ActionConfig.Collider_Box:
                holder?.SetBoxCollider(index, center, size);
                break;
            case ActionConfig.Collider_Capsule:
                holder?.SetCapsuleCollider(index, center, height, radius);
                break;
            case ActionConfig.Collider_Sphere:
                holder?.SetSphereCollider(index, center, SphereRadius);
                break;
        }
    }
}
