namespace Corvane.Framework;

/// <summary>The events of the link.</summary>
public static partial class UIEvent
{
    public const int UE_DItemSyncSkillPos = 50800;
    public const int UE_DItemSyncSkillIds = 50801;
    public const int UE_DSyncDCustomInfo = 50802;
    public const int UE_DItemSyncSkillInfor = 50803;
    public const int UE_DItemSyncGiftBoxInfor = 50804;

    /// <summary>The server's switches of the gift codes and of support, which the settings and the profile heed.</summary>
    public const int UE_ShowFift = 50104;

    public const int UE_ShowCustomer = 50105;
}
