/*
 * Hands each chapter reply from the server to ChapterModule, field by field, and reports it
 * handled whatever its error code. The handlers keep no state and judge nothing; the module
 * decides what a refusal means.
 */
namespace Corvane.Meta.Chapters;

public sealed class STC_CHAPTERCHOOSE_MSGHandler : PacketHandler<STC_ChapterChoose_MSG>
{
    protected override PACKET_EXE Handle(STC_ChapterChoose_MSG msg)
    {
        GameGlobal.GetModule<ChapterModule>().OnChapterChooseRespond(msg.ErrorCode, msg.ChapterPid);
        return Handled;
    }
}

public sealed class STC_CHAPTERBOXINFO_MSGHandler : PacketHandler<STC_ChapterBoxInfo_MSG>
{
    protected override PACKET_EXE Handle(STC_ChapterBoxInfo_MSG msg)
    {
        // No error code is passed here, so the module takes these claims as they come.
        GameGlobal.GetModule<ChapterModule>().OnChapterBoxInfoRespond(msg.RewardIdx, msg.AppendAwards);
        return Handled;
    }
}

public sealed class STC_CHAPTERBOXAWARD_MSGHandler : PacketHandler<STC_ChapterBoxAward_MSG>
{
    protected override PACKET_EXE Handle(STC_ChapterBoxAward_MSG msg)
    {
        // The claim index and second-claim words go along even with an error, because the module
        // takes them from a refusal too.
        GameGlobal
            .GetModule<ChapterModule>()
            .OnChapterBoxRewardRespond(msg.ErrorCode, msg.RewardIdx, msg.ItemSync, msg.Ad, msg.AppendAwards);
        return Handled;
    }
}

public sealed class STC_CHAPTERAPPENDAWARD_MSGHandler : PacketHandler<STC_ChapterAppendAward_MSG>
{
    protected override PACKET_EXE Handle(STC_ChapterAppendAward_MSG msg)
    {
        GameGlobal
            .GetModule<ChapterModule>()
            .OnChapterAppendRewardRespond(msg.ErrorCode, msg.RewardIdx, msg.ItemSync, msg.AppendAwards);
        return Handled;
    }
}
