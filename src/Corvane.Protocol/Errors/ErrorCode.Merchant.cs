/*
 * Fills 513 to 519 for the merchant; with 512 and 520 both taken by timed rewards, another code
 * needs a number elsewhere.
 */
namespace Corvane.Protocol;

/// <summary>The refusals of the merchant.</summary>
public static partial class ErrorCode
{
    public const int NPCSHOP_TIMEOUT_ERROR = 513;
    public const int NPCSHOP_GOODS_ERROR = 514;
    public const int NPCSHOP_SOLDOUT_ERROR = 515;
    public const int NPCSHOP_CONFIG_ERROR = 516;
    public const int NPCSHOP_CURRENCY_ERROR = 517;
    public const int NPCSHOP_PERDAY_ERROR = 518;
    public const int NPCSHOP_OTHER_ERROR = 519;
}
