/*
 * Builds an item's card from the item tables, its name followed by a localised suffix, and draws
 * that card's grade frame and icon.
 */
namespace Corvane.Battle.Hud;

/// <summary>How a weapon on loan is shown.</summary>
static class LentWeapon
{
    public static SkillCard Card(int itemId) =>
        new(
            ItemHelper.GetName(itemId) + GameGlobal.Data.GetLan(LoanText.tip1_id),
            ItemHelper.GetGrade(itemId),
            ItemHelper.GetDes(itemId),
            ItemHelper.GetIconName(itemId)
        );

    public static void ShowIcon(Image frame, Image icon, SkillCard weapon)
    {
        // The grade completes the frame's sprite name, so it has to match a sprite under that
        // prefix.
        UIHelper.SetAtlasImageSprite(frame, UIHelper.EQUIP_QULITY_BG_PRE + weapon.Grade);
        UIHelper.SetAtlasImageSprite(icon, UIHelper.ITEM_PRE + weapon.Icon);
    }

    static class LoanText
    {
        public const int tip1_id = 2604;
    }
}
