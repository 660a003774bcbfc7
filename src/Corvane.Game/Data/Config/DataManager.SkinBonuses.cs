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
        var user = GameGlobal.GetModule<UserModule>();
        addHp = skin.GetInt(SkinHpIndex) + user.GetUserLifeAttrAddValue();
        addDef = skin.GetInt(SkinDefIndex) + user.GetUserDefAttrAddValue();
        addAttack = skin.GetInt(SkinAtkIndex) + user.GetUserAttackAttrAddValue();
    }

    /// <param name="index">An entity attribute: only maximum hit points, attack and defence have a bonus.</param>
    public int GetAddAttrByIndex(int heroId, int index)
    {
        GetAddAttrByHeroId(heroId, out var hp, out var attack, out var defence);
        return index switch
        {
            AttrDef.MaxHp => hp,
            AttrDef.Attack => attack,
            AttrDef.Defense => defence,
            _ => 0,
        };
    }
}
