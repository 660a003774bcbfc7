namespace Corvane.Meta.Equipment;

public static partial class EquipHelper
{
    // By result code, from -2.
    static readonly int[] ResultTexts = [3259, 3260, 3261, 3262, 3263, 3264, 3265, 3266];
    const int FirstResult = -2;

    /// <summary>The toast of a level-up's result code; an unknown code shows nothing.</summary>
    public static void ResultStr(int code)
    {
        var index = code - FirstResult;
        if (index < 0 || index >= ResultTexts.Length)
            return;
        var text = GameGlobal.Data.GetLan(ResultTexts[index]);
        if (code == -2)
            text = StrUtil.Format(text, GameGlobal.Data.GetIntParam(Param.UNLOCK_AUTO_UPGRADE_EQUIP_HOLE));
        SimpleTipController.OpenTip(text);
    }
}
