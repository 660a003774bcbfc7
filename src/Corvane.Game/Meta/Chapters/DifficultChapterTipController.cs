/*
 * Shows the season's omen, taken from the fixed words that DifficultChapterModule holds. OnOpen
 * fills the text and then moves it back to its start; a change of language fills it again through
 * the same SetContent. HardModeText holds the language-table ids that this panel, the ranking and
 * the hard mode's page pass to GetLan.
 */
namespace Corvane.Meta.Chapters;

/// <summary>The hard mode's rules, and the omen that the season lays on every run.</summary>
public sealed class DifficultChapterTipController : UIController<DifficultChapterTipViewMediator>
{
    public override EMaskType MaskType => EMaskType.Default;

    public override void RegistEvents() => EventTriggerListener.BindClicked(Mediator.Close, _ => CloseSelf());

    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.SetContent(GameGlobal.GetModule<DifficultChapterModule>().GetFixWords());
        // Done on opening but not on a language change, which leaves the text where the reader had
        // moved it.
        Mediator.ResetContentPosition();
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        Mediator.SetContent(GameGlobal.GetModule<DifficultChapterModule>().GetFixWords());
    }
}

public sealed class DifficultChapterTipViewMediator : UIViewMediator
{
    Label txtContent2 = null!;

    public SceneObject Close { get; private set; } = null!;

    /// <summary>Only the first of the season's words is named.</summary>
    public void SetContent(IReadOnlyList<int> fixWords)
    {
        // The count is tested first, so index 0 is not read from an empty list; a word without a
        // row gets the same "no omen" text.
        if (fixWords.Count == 0 || GameGlobal.Data.GetPassiveSkillData(fixWords[0]) is not { } word)
        {
            txtContent2.Text = GameGlobal.Data.GetLan(HardModeText.NoOmen);
            return;
        }
        var passiveSkill = new PassiveSkillRow(word);
        // A missing name or description becomes an empty string, so Format is not given null.
        var name = GameGlobal.Data.GetLan(passiveSkill.Name) ?? "";
        var desc = GameGlobal.Data.GetLan(passiveSkill.Description) ?? "";
        txtContent2.Text = StrUtil.Format(GameGlobal.Data.GetLan(HardModeText.Omen), name, desc);
    }

    public void ResetContentPosition() => txtContent2.RectTransform.AnchoredPosition = default;

    protected override void OnBind() => (Close, txtContent2) = (Get("close"), Get<Label>("content2"));
}

/// <summary>The hard mode's nameless texts.</summary>
static class HardModeText
{
    public const int Omen = 604;
    public const int EmptyRanking = 607;
    public const int RetryResult = 608;
    public const int NoOmen = 611;
    /// <summary>
    /// Takes the season's number; shared by the ranking's title and the hard mode's page.
    /// </summary>
    public const int Season = 700047;
    public const int TopChapter = 700048;
    public const int EndsIn = 603037;
}
