/*
 * Names talent message numbers as constants, so that callers refer to a text by its purpose.
 */
namespace Corvane.Meta.Heroes;

/// <summary>The talent page's fixed texts.</summary>
static class TalentTexts
{
    public const int UnlockHint = 2121;
    public const int Activated = 2127;
    public const int ActivatedOnly = 2128;
    public const int GroupReset = 2129;
    public const int NoPoint = 2130;
    public const int AtMaximum = 2131;
}
