/*
 * Keeps a state in the player's preferences that decides whether one hero's tip shows:
 * SetUAITipState makes it 1, and TryRemoveUAITip turns 1 into 2.
 */
namespace Corvane.Meta.Heroes;

/// <summary>The tip that points to the carnival's hero from her reveal until the player opens the hero list.</summary>
public static class TmpYouAiChecker
{
    public const int StateNoUAI = 0;
    public const int StateShowUAITip = 1;
    public const int StateGotUAI = 2;
    public const int UAIID = HeroHelper.Hero_YouAi;

    public static int GetUAIState() => PlayerPrefsEX.GetInt(PlayerPrefsExId.haveGotYouAi, StateNoUAI);

    public static bool NeedShowRedTip() => GetUAIState() == StateShowUAITip;

    public static void SetUAITipState(int heroId)
    {
        if (heroId == UAIID)
            PlayerPrefsEX.SetInt(PlayerPrefsExId.haveGotYouAi, StateShowUAITip);
    }

    public static void TryRemoveUAITip()
    {
        // Only a showing tip is retired. At state 0 nothing is written, so opening the list early
        // does not use the tip up.
        if (NeedShowRedTip())
            PlayerPrefsEX.SetInt(PlayerPrefsExId.haveGotYouAi, StateGotUAI);
    }

    public static void ClearStateWhenAddHero(int heroId)
    {
        if (heroId == UAIID)
            TryRemoveUAITip();
    }
}
