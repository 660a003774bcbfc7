namespace Corvane.Meta.Heroes;

public sealed partial class HeroModule
{
    const int ForShards = 1;

    /// <summary>The hero whose shards were last handed in, so that two pieces of news before the reply ask once.</summary>
    int joiningHero;

    /// <summary>
    /// A hero of the limited pass comes as shards on its paid track, and joins once all of them are held; the server
    /// spends them. Every piece of news of the passes looks again, so that a game closed between a claim and the unlock
    /// loses nothing, and so does the close of every reward popup, for shards that came by mail after a season. While a
    /// popup shows what a claim gave, the reveal waits for it to close.
    /// </summary>
    void ListenForPassHeroes(bool listen)
    {
        if (listen)
        {
            GameGlobal.EVDispatcher.AddListener(UIEvent.UE_PASSCHECK_REFRESHDATA, OnPassNews);
            GameGlobal.EVDispatcher.AddListener(UIEvent.UE_CLOSE_REWARD, OnRewardClosed);
        }
        else
        {
            GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_PASSCHECK_REFRESHDATA, OnPassNews);
            GameGlobal.EVDispatcher.RemoveListener(UIEvent.UE_CLOSE_REWARD, OnRewardClosed);
        }
    }

    void OnPassNews(EventCommArg? _)
    {
        if (!GameGlobal.UIController.IsOpenOrWillOpen(UIConst.BattleRewardPanel))
            JoinPassHeroes();
    }

    void OnRewardClosed(EventCommArg? _) => JoinPassHeroes();

    void JoinPassHeroes()
    {
        var bag = GameGlobal.GetModule<BagModule>();
        foreach (var hero in heroList)
        {
            if (
                hero is { activityId: GameConst.HuoDong_TianQue, has: false, needChipid: > 0, needChiCount: > 0 }
                && hero.id != joiningHero
                && bag.GetCurrencyCount(hero.needChipid) >= hero.needChiCount
            )
            {
                joiningHero = hero.id;
                RequestActiveHeroSkin(hero.id, ForShards, "");
            }
        }
    }
}
