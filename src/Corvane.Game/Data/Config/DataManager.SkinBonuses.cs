namespace Corvane.Data;

// What a hero's skin and the player's own upgrades add to the base attributes.
public sealed partial class DataManager
{
    public const int SkinHpIndex = 5;
    public const int SkinDefIndex = 6;
    public const int SkinAtkIndex = 7;

    /// <summary>A hero without a skin row gets nothing, not even the player's upgrades.</summary>
    public void GetAddAttrByHeroId(int heroId, out int addHp, out int addAttack, out int addDef)
    {
        addHp = addAttack = addDef = 0;
        if (GetHeroSkinData(heroId) is not { } skin)
            return;
        // TODO(account): add UserModule's GetUserLifeAttrAddValue, GetUserDefAttrAddValue and GetUserAttackAttrAddValue.
        addHp = skin.GetInt(SkinHpIndex);
        addDef = skin.GetInt(SkinDefIndex);
        addAttack = skin.GetInt(SkinAtkIndex);
    }

    /// <param name="index">An entity attribute: only maximum hit points, attack and defence have a bonus.</param>
    public int GetAddAttrByIndex(int heroId, int index)
    {
        const int MaxHp = 5;
        const int Attack = 8;
        const int Defence = 9;

        GetAddAttrByHeroId(heroId, out var hp, out var attack, out var defence);
        return index switch
        {
            MaxHp => hp,
            Attack => attack,
            Defence => defence,
            _ => 0,
        };
    }
}
