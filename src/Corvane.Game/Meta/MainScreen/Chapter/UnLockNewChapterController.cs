using System.Collections;

namespace Corvane.Meta.MainScreen;

/// <summary>Announces the chapter that a won run has opened, and after a pause the skills that come with it.</summary>
public sealed class UnLockNewChapterController : UIController<UnLockNewChapterViewMediator>
{
    const float fadeInTimeDelay = 3.5f;

    public override int OpenSoundId => Sound.new_story_unlock;

    public override void RegistEvents() => EventTriggerListener.BindClicked(Mediator.goBg, _ => CloseSelf());

    public override void OnOpen()
    {
        base.OnOpen();
        var id = GameGlobal.GetModule<UserModule>().GetUserChapterPId();
        if (GameGlobal.Data.GetChapterData(id) is not { } chapter)
        {
            Log.Error($"chapter don't have id:{id}");
            return;
        }
        Mediator.ShowChapter(chapter);
        Mediator.InitAllSkillItem(ChapterDataHelper.GetSkillUnlockId(chapter));
        // On the view, so that the wait ends when the popup closes.
        Mediator.View.GetSelfComponent<KeyedView>()!.StartRoutine(PlayItemFade());
    }

    public override void OnClose()
    {
        Mediator.Recicle();
        base.OnClose();
        Dispatch(UIEvent.UE_UNLOCK_NEW_CHAPTER_ANI);
    }

    IEnumerator PlayItemFade()
    {
        yield return Wait.RealSeconds(fadeInTimeDelay);
        Mediator.PlayFade();
    }
}
