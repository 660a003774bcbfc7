using Dot = Corvane.UI.RedPointManager.Define;

namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>The side buttons of the chapter page, and the groups that hold them.</summary>
    public sealed partial class MainBtnViewMediator : UIViewMediator
    {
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

        /// <summary>The rows of the groups, by group.</summary>
        public Dictionary<MainBtnType, Transform> groupRows { get; } = [];

        // The toggles that unfold the active, pay and system groups, and their red points.
        public SceneObject activeDir { get; private set; } = null!;
        public SceneObject payDir { get; private set; } = null!;
        public SceneObject systemDir { get; private set; } = null!;
        public SceneObject activeDirRedPoint { get; private set; } = null!;
        public SceneObject payDirRedPoint { get; private set; } = null!;
        public SceneObject systemDirRedPoint { get; private set; } = null!;

        /// <summary>Dims the stage under an unfolded group.</summary>
        public SceneObject trayShade { get; private set; } = null!;

        /// <summary>The hard mode's page has taken the room of the active and pay groups.</summary>
        public bool isDifficultOpen { get; private set; }

        public ChapterRewBtnViewMediator chapterRewBtnView { get; private set; } = null!;
        public CarouseAreaViewMediator carouseAreaView { get; private set; } = null!;
        public SceneObject carouselAreaBtn { get; private set; } = null!;
        public Dictionary<FunctionType, SideBtnViewMediator> Buttons { get; } = [];

        // The views that stand apart from the groups, each bound under its key by its feature's part.
        readonly Dictionary<Type, UIViewMediator> apart = [];

        /// <summary>Hands each button's widgets to its record. The records are made anew by every resync.</summary>
        public void RegistFunData(MainBtnModule module)
        {
            module.SetFunBtnData(
                FunctionType.ChapterRew,
                chapterRewBtnView.View.ThisTransform,
                null,
                null,
                Dot.ChapterRew
            );
            foreach (var (type, _, redPoint) in Bindings)
            {
                var button = Buttons[type];
                // A button whose row has gone with a resync is no group's to show or hide any more.
                if (module.GetFunCofData(type) == null)
                    button.View.ThisGameObject.SetActive(false);
                module.SetFunBtnData(type, button.View.ThisTransform, button.icon, button.name, redPoint);
            }
        }

        /// <summary>Puts a button at the end of a group's row.</summary>
        public static void SetBtnParent(Transform? button, Transform row)
        {
            if (button == null)
            {
                Log.Error("处理内购 临时添加的返回，待修改------------");
                return;
            }
            button.SetParent(row, keepWorldPose: false);
            button.SetAsLastSibling();
        }

        /// <summary>The hard mode's page takes the place of the active and pay groups while it is up.</summary>
        public void OnDifficultStateChanged(bool opened) => isDifficultOpen = opened;

        protected override void OnBind()
        {
            groupRows[MainBtnType.KeyPayType] = Get<RectTransform>("keyPayGroup");
            groupRows[MainBtnType.PayType] = Get<RectTransform>("payGroup");
            groupRows[MainBtnType.ActiveType] = Get<RectTransform>("activeGroup");
            groupRows[MainBtnType.SystemType] = Get<RectTransform>("systemGroup");
            (payDir, activeDir, systemDir) = (Get("payDir"), Get("activeDir"), Get("systemDir"));
            trayShade = Get("trayShade");
            (payDirRedPoint, activeDirRedPoint, systemDirRedPoint) = (
                Get("payDirRedPoint"),
                Get("activeDirRedPoint"),
                Get("systemDirRedPoint")
            );
            chapterRewBtnView = CreateMediator<ChapterRewBtnViewMediator>("chapterRewlBtnGo");
            foreach (var (type, key, _) in Bindings)
                Buttons[type] = OwnView(type, key) ?? CreateMediator<SideBtnViewMediator>(key);
            BindAchieveButton();
            carouselAreaBtn = Get("carouselArea");
            carouseAreaView = CreateMediator<CarouseAreaViewMediator>("carouselArea");
        }

        void BindView<T>(string key)
            where T : UIViewMediator => apart[typeof(T)] = CreateMediator<T>(key);

        T ViewOf<T>()
            where T : UIViewMediator => (T)apart[typeof(T)];

        // The buttons that show more than a name and a red point: one line per feature, in its own folder.
        SideBtnViewMediator? OwnView(FunctionType type, string key)
        {
            var view = MerchantView(type, key);
            view ??= MailView(type, key);
            view ??= GiftBoxView(type, key);
            view ??= TopUpView(type, key);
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

        // A feature's view of its own for its button, and none for any other.
        T? Own<T>(FunctionType type, FunctionType its, string key)
            where T : SideBtnViewMediator => Own<T>(type == its, key);

        T? Own<T>(bool its, string key)
            where T : SideBtnViewMediator => its ? CreateMediator<T>(key) : null;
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
