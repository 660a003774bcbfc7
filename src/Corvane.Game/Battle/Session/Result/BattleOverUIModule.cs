namespace Corvane.Battle.Session;

/// <summary>What the result screen's cards hold, and which of them may still be turned.</summary>
public sealed class BattleOverUIModule : UIModule
{
    public const int CARD_COUNT = 4;
    public const float CARD_OPEN_ANIM_LENGTH = 1;

    public int DropId;
    public int DropNum;
    public int DropAdId;
    public int DropAdNum;

    // What the other two cards are said to have held.
    public int FakeDropId;
    public int FakeDropNum;
    public int FakeDropAdId;
    public int FakeDropAdNum;

    public bool CanOpen { get; set; }
    public bool CanWatchAd { get; set; }

    /// <summary>The card that last asked for an advert, and so the only one that a reward opens.</summary>
    public BattleOverController.CardController? AdvertCard { get; set; }

    /// <summary>In the order in which they are turned: the free one, the advert's, and the two decoys.</summary>
    public (int Id, int Num)[] Cards =>
        [(DropId, DropNum), (DropAdId, DropAdNum), (FakeDropId, FakeDropNum), (FakeDropAdId, FakeDropAdNum)];

    public override void Startup() { }

    public override void Destruct() { }

    public void Roll(int chapterPId, bool won)
    {
        var chapter = new ChapterRow(GameGlobal.Data.GetChapterData(chapterPId)!);
        var free = won ? chapter.WinDrop : chapter.LoseDrop;
        var advert = won ? chapter.WinAdDrop : chapter.LoseAdDrop;
        DropHelper.GetDropDataByWeightGroup(free, out DropId, out DropNum, out FakeDropId, out FakeDropNum);
        DropHelper.GetDropDataByWeightGroup(advert, out DropAdId, out DropAdNum, out FakeDropAdId, out FakeDropAdNum);
        (CanOpen, CanWatchAd, AdvertCard) = (true, false, null);
    }
}
