using System.Globalization;

namespace Corvane.UI;

public static partial class UIHelper
{
    const int Minute = 60;
    const int Hour = 60 * Minute;
    const int Day = 24 * Hour;

    /// <summary>Days, rounded up, from one day on; below that a clock such as 01:02:05, or 02:05 under an hour.</summary>
    /// <param name="isAddSurplus">Says "left" after the days.</param>
    /// <param name="isShow4">Drops the seconds when there are hours.</param>
    public static string FormatTimeLeft(
        int totalSeconds,
        string seperator = ":",
        bool isAddSurplus = false,
        bool isShow4 = false
    )
    {
        if (totalSeconds >= Day)
            return FormatDays(totalSeconds, isAddSurplus ? Language.TimeDes01 : Language.TimeDes02);
        var (hours, minutes, seconds) = (totalSeconds / Hour, totalSeconds / Minute % 60, totalSeconds % 60);
        if (hours < 1)
            return $"{minutes:00}{seperator}{seconds:00}";
        return isShow4
            ? $"{hours:00}{seperator}{minutes:00}"
            : $"{hours:00}{seperator}{minutes:00}{seperator}{seconds:00}";
    }

    /// <summary>Only the largest unit.</summary>
    public static string FormatTimeLeftOnlyOne(int totalSeconds) =>
        totalSeconds switch
        {
            >= Day => FormatDays(totalSeconds, Language.TimeDes02),
            >= Hour => FormatText(Language.TimeDes03, totalSeconds / Hour),
            >= Minute => FormatText(Language.TimeDes04, totalSeconds / Minute),
            >= 1 => FormatText(Language.TimeDes05, totalSeconds),
            _ => "",
        };

    public static int GetChineseCount(string str) => str.Count(letter => letter is >= '\u4E00' and <= '\u9FA5');

    /// <summary>Says that the player has too little of an item.</summary>
    public static string GetNoEnough2BuyTipById(int id) =>
        FormatText(
            Language.currencyNotEnoughTip,
            GameGlobal.Data.GetItemData(id) is { } item ? GameGlobal.Data.GetLan(new ItemRow(item).Name) : ""
        );

    /// <summary>A Unix time in milliseconds, in the device's time zone.</summary>
    public static string GetTimeContent(long timeStamp) =>
        TimeZoneInfo
            .ConvertTime(DateTimeOffset.FromUnixTimeSeconds(timeStamp / 1000), World.Current.Clock.LocalTimeZone)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static string GetShopIconName(int tableId) => "shop/shop_tab_icon_0" + tableId;

    static string FormatDays(int totalSeconds, int textId) => FormatText(textId, (totalSeconds - 1) / Day + 1);

    static string FormatText(int textId, object? value) => StrUtil.Format(GameGlobal.Data.GetLan(textId), value);
}
