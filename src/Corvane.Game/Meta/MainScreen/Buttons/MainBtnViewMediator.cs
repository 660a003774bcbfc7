using Dot = Corvane.UI.RedPointManager.Define;

namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>The side buttons of the chapter page, and the groups that hold them.</summary>
    public sealed partial class MainBtnViewMediator : UIViewMediator
    {
        const float HalfTurn = 180;

        static readonly (FunctionType Type, string Key, int RedPoint)[] Bindings =
        [
            (FunctionType.OnHookType, "OnHookBtnGo", Dot.OnHook),
            (FunctionType.CarnivalType, "CarnivalBtnGo", Dot.Carnival),
            (FunctionType.MailType, "mailBtnGo", Dot.Mail),
            (FunctionType.TempBagType, "tempBagBtn", Dot.TempBag),
            (FunctionType.EveryDayTask, "everyDayTaskGo", Dot.EveryDayTask),
            (FunctionType.OnLineRew, "OnLineRewBtn", Dot.OnLineRew),
            (FunctionType.NPCShop, "npcShopBtn", Dot.NPCShop),
            (FunctionType.PassCheck, "passCheckBtn", Dot.PassCheck),
            (FunctionType.TopUp, "topUpBtn", Dot.TopUp),
            (FunctionType.BagType, "giftBagBtnGo", Dot.None),
            (FunctionType.MonthCard, "monthCardBtn", Dot.MonthCard),
            (FunctionType.ShopGiftBag1, "shopGiftBagBtn1", Dot.None),
            (FunctionType.ShopGiftBag2, "shopGiftBagBtn2", Dot.None),
            (FunctionType.ShopGiftBag3, "shopGiftBagBtn3", Dot.None),
            (FunctionType.ShopGiftBag4, "shopGiftBagBtn4", Dot.None),
            (FunctionType.ShopGiftBag5, "shopGiftBagBtn5", Dot.None),
            (FunctionType.ShopGiftBag6, "shopGiftBagBtn6", Dot.ShopMainChapterGift),
            (FunctionType.NewGiftBag, "newGiftBag", Dot.NewGift),
            (FunctionType.SpringFestival, "springFestivalBtn", Dot.SpringFestival),
            (FunctionType.ActivationChip, "activationChipBtn", Dot.ActivationChip),
            (FunctionType.DuanYue, "duanYueBtn", Dot.DuanYue),
            (FunctionType.LegendWeapon, "LegendWeaponBtn", Dot.LegendWeapon),
            (FunctionType.LegendEquip, "LegendEquipBtn", Dot.LegendEquip),
            (FunctionType.LegendSkill, "LegendSkillBtn", Dot.LegendSkill),
        ];

        readonly Dictionary<MainBtnType, Transform> rows = [];

        public ChapterRewBtnViewMediator chapterRewBtnView { get; private set; } = null!;
        public CarouseAreaViewMediator carouseAreaView { get; private set; } = null!;
        public SceneObject carouselAreaBtn { get; private set; } = null!;
        public Dictionary<FunctionType, SideBtnViewMediator> Buttons { get; } = [];

        /// <summary>All but the key-pay group, whose buttons show and hide themselves.</summary>
        public Dictionary<MainBtnType, MainBtnGroup> Groups { get; } = [];

        /// <summary>Hands each button's widgets to its record. The records are made anew by every resync.</summary>
        public void RegistFunData(MainBtnModule module)
        {
            module
                .GetFunCofData(FunctionType.ChapterRew)
                ?.SetBtnData(chapterRewBtnView.View.ThisTransform, null, null, Dot.ChapterRew);
            foreach (var (type, _, redPoint) in Bindings)
            {
                var button = Buttons[type];
                // A button whose row has gone with a resync is no group's to show or hide any more.
                var record = module.GetFunCofData(type);
                if (record == null)
                    button.View.ThisGameObject.SetActive(false);
                record?.SetBtnData(button.View.ThisTransform, button.icon, button.name, redPoint);
            }
        }

        /// <summary>Puts a button at the end of a group's row.</summary>
        public void SetBtnParent(Transform? button, MainBtnType group)
        {
            if (button == null)
            {
                Log.Error("处理内购 临时添加的返回，待修改------------");
                return;
            }
            button.SetParent(rows[group], keepWorldPose: false);
            button.SetAsLastSibling();
        }

        public void OnDifficultStateChanged(bool opened)
        {
            foreach (var type in (ReadOnlySpan<MainBtnType>)[MainBtnType.ActiveType, MainBtnType.PayType])
            {
                Groups[type].IsDisplaced = opened;
                Groups[type].RefMainBtnState();
            }
        }

        protected override void OnBind()
        {
            rows[MainBtnType.KeyPayType] = Get<RectTransform>("keyPayGroup");
            BindGroup(MainBtnType.ActiveType, "active", Param.MainPanelIconLeftGroup, FoldsDown);
            BindGroup(MainBtnType.PayType, "pay", Param.MainPanelIconRightGroup, FoldsDown);
            BindGroup(MainBtnType.SystemType, "system", Param.MainPanelIconBottomGroup, FoldsAcross);
            chapterRewBtnView = CreateMediator<ChapterRewBtnViewMediator>("chapterRewlBtnGo");
            foreach (var (type, key, _) in Bindings)
                Buttons[type] = OwnView(type, key) ?? CreateMediator<SideBtnViewMediator>(key);
            BindAchieveButton();
            carouselAreaBtn = Get("carouselArea");
            carouseAreaView = CreateMediator<CarouseAreaViewMediator>("carouselArea");
        }

        // The buttons that show more than a name and a red point: one line per feature, in its own folder.
        SideBtnViewMediator? OwnView(FunctionType type, string key)
        {
            var view = MerchantView(type, key);
            view ??= MailView(type, key);
            view ??= ShopPackView(type, key);
            view ??= OnHookView(type, key);
            view ??= CarnivalView(type, key);
            view ??= OnLineRewView(type, key);
            view ??= PassCheckView(type, key);
            view ??= ActivationChipView(type, key);
            view ??= DuanYueView(type, key);
            view ??= SpringFestivalView(type, key);
            return view;
        }

        static Vector3 FoldsDown(bool open) => new(open ? HalfTurn : 0, 0, -HalfTurn / 2);

        static Vector3 FoldsAcross(bool open) => new(0, open ? HalfTurn : 0, 0);

        void BindGroup(MainBtnType type, string key, int foldParam, Func<bool, Vector3> pose)
        {
            rows[type] = Get<RectTransform>(key + "Group");
            Groups[type] = new(type, foldParam, Get(key + "Dir"), Get(key + "DirRedPoint"), pose);
        }
    }

    /// <summary>What every side button has.</summary>
    public class SideBtnViewMediator : UIViewMediator
    {
        public Image icon { get; private set; } = null!;
        public Label name { get; private set; } = null!;
        public SceneObject redPoint { get; private set; } = null!;

        // What the icon stands on; a button drawn otherwise has none.
        Image? plinth;

        public void SetIconBgColor(Color color)
        {
            if (plinth != null)
                plinth.Color = color;
        }

        protected override void OnBind()
        {
            var stand = View.GetUIGameObject("plinth");
            plinth = stand != null ? stand.GetComponent<Image>() : null;
            icon = Get<Image>("icon");
            name = Get<Label>("name");
            redPoint = Get("redPoint");
        }
    }
}
