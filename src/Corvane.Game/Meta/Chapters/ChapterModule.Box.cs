namespace Corvane.Meta.Chapters;

public sealed partial class ChapterModule
{
    /// <summary>One box on the road through the chapters, as its panel shows it.</summary>
    public sealed class ChapterRewData
    {
        const string Atlas = "chapter_rew/";
        const string ReachedFrame = Atlas + "cd_d_01";
        const string NextFrame = Atlas + "cd_d_02";
        const string LockedFrame = Atlas + "cd_d_03";

        readonly XData data;
        ChapterStageRewardRow chapterStageReward => new(data);

        public ChapterRewData(XData row)
        {
            data = row;
            InitItem(chapterStageReward.ItemIds.ToArray(), chapterStageReward.Counts.ToArray());
            RefreshData();
        }

        public int id => chapterStageReward.Id;
        public int chapter => chapterStageReward.ChapterId;
        public int arrivestage => chapterStageReward.Stage;

        /// <summary>Counts by item, in the table's order.</summary>
        public Dictionary<int, int> itemDic { get; } = [];

        /// <summary>The boss's picture, or empty.</summary>
        public string icon => chapterStageReward.BossIcon is not "" and var name ? Atlas + name : "";
        public string iconBg =>
            !isCanReceive ? LockedFrame
            : isArriveReceive ? NextFrame
            : ReachedFrame;
        public string iconGrayBg => LockedFrame;
        public string stateBg => isCanReceive ? Atlas + chapterStageReward.ReachedBackground : stateGrayBg;
        public string stateGrayBg => Atlas + chapterStageReward.LockedBackground;
        public int stateType => chapterStageReward.StateType - 1;
        public Vector3 statePos => chapterStageReward.StatePosition is [var x, var y, ..] ? new(x, y, 0) : default;
        public string playerImg { get; private set; } = "";

        /// <summary>It is claimed.</summary>
        public bool isHadReceive { get; private set; }

        /// <summary>The player has come this far.</summary>
        public bool isCanReceive { get; private set; }

        /// <summary>It is the next to claim, whether reached or not.</summary>
        public bool isArriveReceive { get; private set; }

        /// <summary>An advert can claim it a second time.</summary>
        public bool isCanAgainReceive { get; private set; }

        /// <summary>The hero's marker stands here.</summary>
        public bool isShowPlayer { get; private set; }

        public void InitItem(int[] idarr, int[] numarr)
        {
            foreach (var (item, count) in idarr.Zip(numarr))
                itemDic[item] = itemDic.GetValueOrDefault(item) + count;
        }

        public void RefreshData() => playerImg = GameGlobal.GetModule<HeroModule>().GetCurHeroIconImg();

        /// <returns>Whether the marker is placed, on this box or an earlier one.</returns>
        public bool SetState(
            int hasGetRewardIndex,
            int chaptermax,
            int chapterpointmax,
            bool ishadshowplayer,
            bool iscanagainreceive
        )
        {
            isHadReceive = hasGetRewardIndex >= id;
            isCanAgainReceive = iscanagainreceive && isHadReceive && ADHelper.OpenBattaleHYPAndQDY;
            isCanReceive = chapter < chaptermax || (chapter == chaptermax && chapterpointmax >= arrivestage);
            isArriveReceive = id == hasGetRewardIndex + 1;
            isShowPlayer = !isCanReceive && !ishadshowplayer;
            return ishadshowplayer || isShowPlayer;
        }

        public void SetIsShowPlayer(bool isshowplayer) => isShowPlayer = isshowplayer;
    }
}
