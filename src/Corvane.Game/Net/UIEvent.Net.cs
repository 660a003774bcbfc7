namespace Corvane.Framework;

/// <summary>The events of the link.</summary>
public static partial class UIEvent
{
    public const int UE_DItemSyncSkillPos = 50800;
    public const int UE_DItemSyncSkillIds = 50801;
    public const int UE_DSyncDCustomInfo = 50802;
    public const int UE_DItemSyncSkillInfor = 50803;
    public const int UE_DItemSyncGiftBoxInfor = 50804;
}
