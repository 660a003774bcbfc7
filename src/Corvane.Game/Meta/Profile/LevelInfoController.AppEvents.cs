namespace Corvane.Meta.Profile;

// What the app tells the profile panel: an advert that paid out, a reply from support, and the server's switches for the
// gift codes and support, as the settings panel beside it hears them.
public sealed partial class LevelInfoController
{
    void AttachAppEvents()
    {
        AttachEvent(UIEvent.UE_AD_REWARD_SUCCESS);
        AttachEvent(UIEvent.UE_FeedBackNewReply);
        AttachEvent(UIEvent.UE_ShowFift);
        AttachEvent(UIEvent.UE_ShowCustomer);
    }

    void HandleAppEvent(int eventId, EventCommArg? arg)
    {
        switch (eventId)
        {
            case UIEvent.UE_AD_REWARD_SUCCESS when arg.TryGet(out EADType placement):
                AdFinsishBack(placement);
                break;
            case UIEvent.UE_FeedBackNewReply when arg.TryGet(out string state):
                OnFeedBackNewReply(state);
                break;
            case UIEvent.UE_ShowFift when arg.TryGet(out bool shown):
                OnShowGift(shown);
                break;
            case UIEvent.UE_ShowCustomer when arg.TryGet(out bool shown):
                OnShowServer(shown);
                break;
        }
    }
}
