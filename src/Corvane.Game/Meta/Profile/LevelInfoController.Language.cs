/*
 * Shows, fills and hides the language list of the profile panel. Opening activates the sub-panel,
 * draws a row for each configured language and plays the motion in; closing plays it out and hides
 * the view when the motion is over. A choice goes to LanguageUtil, whose LanguageIndex then
 * decides both the marked row and the text on the language button.
 */
using System.Collections;

namespace Corvane.Meta.Profile;

// The language sub-panel, whose list the parameter LanguageArr gives as "id,name" entries.
public sealed partial class LevelInfoController
{
    /// <summary>
    /// Rows by language id. They outlive a closing, so a later opening finds its row here and
    /// allocates a view just for an id it has not met.
    /// </summary>
    readonly Dictionary<int, LevelInfoChangeLanInfoViewMediator> changeLunInfoViewList = [];

    LevelInfoChangeLanViewMediator LevelInfoChangeLan => Mediator.LevelInfoChangeLan;

    /// <summary>The languages on offer; an entry that is not an id and a name is passed over.</summary>
    public static List<(int Id, string Name)> Languages() =>
        [
            .. GameGlobal
                .Data.GetStrParam(Param.LanguageArr)
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(',', 2))
                .Where(parts => parts.Length == 2 && int.TryParse(parts[0], out _))
                .Select(parts => (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1])),
        ];

    UiAniCurveBase ChangeLanMotion => LevelInfoChangeLan.View.GetSelfComponent<UiAniCurveBase>()!;

    void OnChangeLanCreat()
    {
        LevelInfoChangeLan.ActivateView(false);
        RegistChangeLanEvent();
    }

    void RegistChangeLanEvent() =>
        EventTriggerListener.BindClicked(LevelInfoChangeLan.languageMask, _ => OnChangeLanClose());

    void OnChangeLanOpen()
    {
        LevelInfoChangeLan.ActivateView(true);
        RefreshLanView();
        PlayChangeLanAniCurveInOut(true);
    }

    void RefreshLanView()
    {
        foreach (var (id, name) in Languages())
        {
            if (!changeLunInfoViewList.TryGetValue(id, out var entry))
                changeLunInfoViewList[id] = entry = LevelInfoChangeLan.AllocateChangeLanInfoView();
            entry.RefreshDes(name);
            entry.selectGo.SetActive(id == LanguageUtil.LanguageIndex);
            EventTriggerListener.BindClicked(entry.View.ThisGameObject, _ => Choose(id), single: true);
        }
    }

    /// <summary>
    /// The change comes first, because the button text and the marks are both read from
    /// LanguageUtil.LanguageIndex. The sub-panel stays open.
    /// </summary>
    void Choose(int id)
    {
        LanguageUtil.ForceChange(id);
        RefreshLanguageBtnDes();
        RefreshSelectLan();
    }

    void RefreshSelectLan()
    {
        foreach (var (id, entry) in changeLunInfoViewList)
            entry.selectGo.SetActive(id == LanguageUtil.LanguageIndex);
    }

    /// <summary>
    /// The view must stay active while the motion plays out, so hiding it is left to the routine.
    /// </summary>
    void OnChangeLanClose()
    {
        PlayChangeLanAniCurveInOut(false);
        GameGlobal.TimeTask.StartRoutine(UiChangeLanAniCurveFinish());
    }

    void PlayChangeLanAniCurveInOut(bool inOut) => ChangeLanMotion.Run(inOut);

    // Not a timer: a change of state discards those, and the sub-panel would stay up for good.
    IEnumerator UiChangeLanAniCurveFinish()
    {
        yield return Wait.RealSeconds(ChangeLanMotion.GetLeftCurTime());
        LevelInfoChangeLan.ActivateView(false);
    }

    void RefreshLanguageBtnDes() => Mediator.SetLanguageBtnDes(GetCurLanDes());

    /// <summary>
    /// With no entry for the current id, FirstOrDefault gives a default tuple whose Name is null,
    /// and the button gets an empty text.
    /// </summary>
    static string GetCurLanDes() =>
        Languages().FirstOrDefault(language => language.Id == LanguageUtil.LanguageIndex).Name ?? "";
}
