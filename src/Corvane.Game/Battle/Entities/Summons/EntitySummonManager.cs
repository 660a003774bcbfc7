/*
 * Creates a summon from the prefab of its id and readies it in a fixed order. Owner is set before
 * Init because team and layers are read through it, and SummonStart comes last because it uses the
 * attack controller made during set-up.
 */
namespace Corvane.Battle.Entities;

public sealed class EntitySummonManager : Singleton<EntitySummonManager>
{
    public const string Path_FORMAT = "Prefabs/Pet/{0}.prefab";

    EntitySummonManager() { }

    /// <param name="parent">Who calls it.</param>
    public EntitySummonBase SummonEntity(int id, Vector3 position, EntityBase parent, int level)
    {
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(string.Format(Path_FORMAT, id))!;
        var summon = SceneObject.Instantiate(template).GetComponent<EntitySummonBase>()!;
        summon.Transform.SetParentNormal(GameNode.MonsterNode);
        summon.SetPosition(position);
        summon.Owner = parent;
        summon.Init(id, EntityIdGenerator.NextEntityId(), level, weaponId: 0);
        summon.SummonStart();
        return summon;
    }

    public override void Destruct() { }
}
