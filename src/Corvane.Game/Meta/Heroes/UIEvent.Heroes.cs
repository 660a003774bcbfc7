namespace Corvane.Framework;

/// <summary>The events of heroes, skills, talents and stamina.</summary>
public static partial class UIEvent
{
    public const int UE_SHOW_SKILL_GARDE = 50151;
    public const int UE_SKILL_POS_LEVELUP = 50152;
    public const int UE_SHOW_ASKILL_INFO = 50153;
    public const int UE_SHOW_PSKILL_INFO = 50154;
    public const int UE_STC_SKILL_WEAR_MSG = 50155;
    public const int UE_STC_SKILL_POSSTRONG_MSG = 50156;
    public const int UE_SKILLSTRONG_ServerBack = 50157;
    public const int UE_SKILLSTRONG_UpdateUI = 50158;
    public const int UE_SHOW_TSKILL_INFO = 50159;

    public const int UE_ADD_STRENGTH = 50201;

    /// <summary>The server has told the count of today's advert refills: asked as their panel opens, or with a refusal.</summary>
    public const int UE_STRENGTH_ADVERTS_TOLD = 50202;

    public const int UE_ENTER_CLOSE_CHANGEHERO = 50256;
    public const int UE_REPLACE_SKILL = 50269;
    public const int UE_TALENTPOINT_CHANGE = 50275;
    public const int UE_TALENTACTIVE_CHANGE = 50276;
    public const int UE_TALENTACTIVE_ANIM = 50277;

    public const int UE_HeroSkinPanelOpen = 50699;
    public const int UE_HeroSkinChanged = 50700;
    public const int UE_HideCurHero = 50702;
    public const int UE_ShowCurHero = 50703;
    public const int UE_LookedCurHero = 50704;

    public const int UE_AddStrength = 50851;
}
