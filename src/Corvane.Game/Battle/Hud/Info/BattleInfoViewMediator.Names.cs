using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;

namespace Corvane.Battle.Hud;

// The labels and icons that float above the hero.
public sealed partial class BattleInfoViewMediator
{
    /// <summary>The rows of skill names, one above another.</summary>
    const int PSKILLNAME_COUNT = 5;

    public SceneObject goTNameEffect => rtTNameParent.SceneObject;
    public RectTransform rtPNameParent { get; private set; } = null!;
    public RectTransform rtTNameParent { get; private set; } = null!;
    public PSkillNameViewMediator[] pSkillNames { get; private set; } = [];
    public TSkillNameViewMediator tSkillNames { get; private set; } = null!;

    /// <summary>The talents' title and their row of icons: what shows of their frame, which stands taller.</summary>
    public RectTransform[] talentsShown { get; private set; } = [];

    /// <summary>A name of a skill gained stands above the hero now.</summary>
    public bool NamesShown => !NamesWaiting && pSkillNames.Any(name => name.Shown);

    /// <summary>Whether the names wait unseen, where they stand in their time, for room to stand clear.</summary>
    public bool NamesWaiting { get; private set; }

    CanvasGroup namesFade = null!;
    CanvasGroup talentsFade = null!;

    /// <summary>
    /// Hides the names and holds each where it is in its time, or shows them again to go on from there.
    /// </summary>
    public void WaitNames(bool waiting)
    {
        if (waiting == NamesWaiting)
            return;
        NamesWaiting = waiting;
        namesFade.Alpha = waiting ? 0 : 1;
        foreach (var row in pSkillNames)
            row.Hold(waiting);
    }

    /// <summary>The talents go on popping up unseen while nothing leaves them room.</summary>
    public void HideTalents(bool hidden) => talentsFade.Alpha = hidden ? 0 : 1;

    /// <summary>Whether a name that shows lies over the box, on the canvas.</summary>
    public bool NamesOver(Rect box)
    {
        if (NamesWaiting)
            return false;
        foreach (var row in pSkillNames)
            if (row.Shown && ((RectTransform)row.View.ThisTransform).CanvasRect.Overlaps(box))
                return true;
        return false;
    }

    void HideAllPSkillName()
    {
        foreach (var label in pSkillNames)
            label.ActivateView(false);
    }

    void BindNames()
    {
        (rtPNameParent, rtTNameParent) = (Get<RectTransform>("pNameEffect"), Get<RectTransform>("tNameEffect"));
        pSkillNames =
        [
            .. rtPNameParent
                .Children.Take(PSKILLNAME_COUNT)
                .Select(row => CreateMediator<PSkillNameViewMediator>(row.SceneObject)),
        ];
        tSkillNames = CreateMediator<TSkillNameViewMediator>(rtTNameParent.Children[0].SceneObject);
        var tip = rtTNameParent.Children[0];
        talentsShown = [(RectTransform)tip.Find("name")!, (RectTransform)tip.Find("talentGroup")!];
        goTNameEffect.SetActive(false);
        (namesFade, talentsFade) = (
            rtPNameParent.GetComponent<CanvasGroup>()!,
            rtTNameParent.GetComponent<CanvasGroup>()!
        );
        foreach (var row in pSkillNames)
            HpChangerManager.Instance.KeepApartFrom(row.Name, row.Fade);
    }

    /// <summary>The name of a skill: blue, or orange for one that a completed group has earned.</summary>
    public sealed class PSkillNameViewMediator : UIViewMediator
    {
        const string NAME_FORMAT = "<size=36>{0}</size>{1}";

        /// <summary>The size of a name's first letter, which the format sets.</summary>
        const float InitialSize = 36;
        const string BLUE_OUTLINE_NAME = "Blue_Outline";
        const string ORANGLE_OUTLINE_NAME = "Orangle_Outline";
        const string BG_LAN = "battle_ui/fight_title_bg_bdlan";
        const string BG_CHENG = "battle_ui/fight_title_bg_bdcheng";
        const float INTERVAL = 48;

        // The lowest row stands over the states above the hero's bar, as high as they stand.
        static readonly Vector2 DEFAULT_POS = new(113, -75);

        Image imgBg = null!;
        Label txtName = null!;
        UIOutLineEX olName = null!;

        /// <summary>Shows a name in a row, and plays its animation from the start.</summary>
        public void Show(int row, string name, bool isGroup, bool hasBackground)
        {
            SetPos(DEFAULT_POS + new Vector2(0, INTERVAL * row));
            ActiveBG(hasBackground);
            if (isGroup)
                SetOrangleName(name);
            else
                SetBlueName(name);
            ActivateView(false);
            ActivateView(true);
        }

        public void SetPos(Vector2 position) => ((RectTransform)View.ThisTransform).AnchoredPosition = position;

        public void ActiveBG(bool shown) => imgBg.Enabled = shown;

        public void SetBlueName(string name) => SetName(name, BG_LAN, BLUE_OUTLINE_NAME);

        /// <summary>The style of a skill that a completed group has earned.</summary>
        public void SetOrangleName(string name) => SetName(name, BG_CHENG, ORANGLE_OUTLINE_NAME);

        /// <summary>
        /// The first letter is set larger than the rest, as a capital. A script without capitals, such as Chinese, has no
        /// such initial: there the whole name takes the first letter's size, and reads at one size.
        /// </summary>
        void SetName(string name, string background, string outline)
        {
            UIHelper.SetAtlasImageSprite(imgBg, background);
            olName.SetColor(GameGlobal.Color.GetColor(outline));
            var initial = StringInfo.GetNextTextElementLength(name);
            txtName.FontSize = HasCase(name) ? restSize : InitialSize;
            txtName.Text = StrUtil.Format(NAME_FORMAT, name[..initial], name[initial..]);
        }

        static bool HasCase(string name) =>
            Rune.DecodeFromUtf16(name, out var first, out _) == OperationStatus.Done
            && Rune.GetUnicodeCategory(first)
                is UnicodeCategory.UppercaseLetter
                    or UnicodeCategory.LowercaseLetter
                    or UnicodeCategory.TitlecaseLetter;

        /// <summary>The name's size as the panel sets it.</summary>
        float restSize;

        CanvasGroup body = null!;

        /// <summary>The name's words, and what fades them in and out.</summary>
        public Label Name => txtName;
        public CanvasGroup Fade => body;

        public bool Shown => View.ThisGameObject.ActiveInHierarchy && body.Alpha > 0;

        Animator rise = null!;

        /// <summary>How much larger than at rest the name pops as it rises in, as its rise keys it.</summary>
        float popScale = 1;

        /// <summary>
        /// Where the name is drawn at its largest, on the canvas: its plate pops in past its row's frame, and a long name
        /// at the least size it shrinks to runs past the plate. The plate and the name stand at the row's middle.
        /// </summary>
        public Rect AtItsLargest
        {
            get
            {
                var row = ((RectTransform)View.ThisTransform).CanvasRect;
                var letters = txtName.Fit().Size;
                var size = Vector2.Max(row.Size, letters) * popScale;
                return new Rect(row.Center - size / 2, size);
            }
        }

        /// <summary>Holds the name where it is in its rise and fade, or lets it go on.</summary>
        public void Hold(bool held) => rise.Speed = held ? 0 : 1;

        protected override void OnBind()
        {
            (imgBg, txtName, olName) = (Get<Image>("bg"), Get<Label>("name"), Get<UIOutLineEX>("name_outline"));
            restSize = txtName.FontSize;
            body = Get<CanvasGroup>("body");
            rise = View.GetSelfComponent<Animator>()!;
            popScale = LargestScale(rise, body.Transform.Name);
        }

        /// <summary>The largest that the animator's states scale a node by, and never under its size at rest.</summary>
        static float LargestScale(Animator animator, string node)
        {
            var largest = 1f;
            foreach (var state in animator.States)
            foreach (var track in state.Clip != null ? state.Clip.Tracks : [])
                if (track.Path == node && track.Property.StartsWith("scale.", StringComparison.Ordinal))
                    foreach (var key in track.Curve.Keys)
                        largest = MathF.Max(largest, key.Value);
            return largest;
        }
    }

    /// <summary>The player's talents, which pop up one by one.</summary>
    public sealed class TSkillNameViewMediator : UIViewMediator
    {
        const float ShowTalentOneTime = 0.1f;
        const float ShowTalentHideTime = 0.85f;

        readonly List<TSkillNameItemViewMediator> showItemList = [];
        Transform talentGroup = null!;
        SceneObject talentItemPrefab = null!;
        CoroutineTask? task;

        public void InitData(SceneObject root)
        {
            StopTask();
            foreach (var item in showItemList)
                item.ActivateView(false);
            task = GameGlobal.CoroutineTask.CreatCoroutineTask(ShowItemAnim(root));
        }

        public void StopTask()
        {
            task?.Stop();
            task = null;
        }

        protected override void OnBind() =>
            (talentGroup, talentItemPrefab) = (Get("talentGroup").Transform, Get("talentItemPrefab"));

        /// <summary>The icon at a place in the row, made when the row is not yet so long.</summary>
        TSkillNameItemViewMediator TryGetTalentItem(int index)
        {
            if (index == showItemList.Count)
                showItemList.Add(CreateMediator<TSkillNameItemViewMediator>(talentItemPrefab, talentGroup));
            return showItemList[index];
        }

        IEnumerator ShowItemAnim(SceneObject root)
        {
            yield return CoroutineTaskManager.Get(ShowTalentOneTime);
            root.SetActive(true);
            var talents = GameGlobal.GetModule<UserModule>().GetTalentActiveData();
            talents.Sort((a, b) => a.typeId.CompareTo(b.typeId));
            foreach (var (index, talent) in talents.Index())
                TryGetTalentItem(index).InitData(talent);
            var items = showItemList[..talents.Count];

            foreach (var item in items)
            {
                item.ShowItem(true);
                yield return CoroutineTaskManager.Get(ShowTalentOneTime);
            }
            yield return CoroutineTaskManager.Get(ShowTalentHideTime);
            task = null;
            GameGlobal.EVDispatcher.Dispatch(UIEvent.UE_SHOW_TALENTSKILLTIP, false);
        }
    }

    public sealed class TSkillNameItemViewMediator : UIViewMediator
    {
        SceneObject iconBg = null!;
        Image iconImg = null!;
        Animator anim = null!;

        /// <summary>Takes its place in the row, still unseen.</summary>
        public void InitData(TalentModule.TalentActiveItemData talent)
        {
            UIHelper.SetAtlasImageSprite(iconImg, talent.GetIconName());
            ActivateView(true);
            ShowItem(false);
        }

        public void ShowItem(bool shown)
        {
            iconBg.SetActive(shown);
            iconImg.SceneObject.SetActive(shown);
            anim.Enabled = shown;
        }

        protected override void OnBind() =>
            (iconBg, iconImg, anim) = (Get("iconBg"), Get<Image>("iconName"), View.GetSelfComponent<Animator>()!);
    }
}
