namespace Corvane.Meta.MainScreen;

public partial class MainViewMediator
{
    /// <summary>
    /// The hard mode's page over the chapter page: the season, its time left, and the ladder of layers down which the
    /// player drags to choose where the next run starts.
    /// </summary>
    public sealed class DifficultChapterViewMediator : UIViewMediator
    {
        const string LayerPath = "UI/Prefabs/DifficultChapterLayer.prefab";

        /// <summary>Rows kept beyond the top layer, so that the locked layers below it show.</summary>
        public const int exCount = 6;

        SceneObject layerTemplate = null!;
        Label txtSeason = null!;
        Label txtNum = null!;
        Label txtChapter = null!;
        Label txtEndTime = null!;

        public SceneObject switchNormal { get; private set; } = null!;
        public SceneObject start { get; private set; } = null!;
        public SceneObject tip { get; private set; } = null!;
        public SceneObject rank { get; private set; } = null!;
        public SceneObject reward { get; private set; } = null!;
        public SceneObject shop { get; private set; } = null!;
        public SceneObject shopRed { get; private set; } = null!;
        public MainSubScrollView scrollView { get; private set; } = null!;
        public RectTransform content { get; private set; } = null!;
        public Animator magic { get; private set; } = null!;

        /// <summary>Where the chapter page's banners stand while the page is up.</summary>
        public RectTransform bannerSpot { get; private set; } = null!;

        /// <summary>Row i stands for layer i + 1.</summary>
        public List<LayerViewMediator> layers { get; } = [];

        public void SetSeason(string text) => txtSeason.Text = text;

        public void SetNum(string text) => txtNum.Text = text;

        public void SetChapter(string text) => txtChapter.Text = text;

        public void SetEndTime(string text) => txtEndTime.Text = text;

        /// <summary>Keeps a row for every layer that can be chosen and <see cref="exCount"/> more; the rest are put away.</summary>
        public void SetMaxLayer(int maxLayer)
        {
            var needed = maxLayer + exCount;
            if (needed < layers.Count)
            {
                for (var i = 0; i < layers.Count; i++)
                    layers[i].View.ThisGameObject.SetActive(i < needed);
                return;
            }
            foreach (var row in layers)
                row.View.ThisGameObject.SetActive(true);
            while (layers.Count < needed)
                layers.Add(CreateMediator<LayerViewMediator>(CreatePrefab(layerTemplate, content)));
        }

        /// <summary>
        /// Lays the rows out around the chosen layer: it takes the middle, two layers above and below it take the smaller
        /// places, and the rest fold away.
        /// </summary>
        public void SetLayer(int selectLayer, int maxLayer, int allLayer)
        {
            for (var i = 0; i < layers.Count; i++)
            {
                var slot = i - selectLayer + 3;
                if (slot is < 0 or >= LayerViewMediator.SlotCount)
                    layers[i].HideLayer();
                else
                    layers[i].SetLayer(slot, i + 1, maxLayer, allLayer);
            }
            Layouts.Rebuild(content);
        }

        protected override void OnBind()
        {
            switchNormal = Get("switchNormal");
            start = Get("start");
            tip = Get("tip");
            rank = Get("rank");
            reward = Get("reward");
            shop = Get("shop");
            shopRed = Get("shopRed");
            txtSeason = Get<Label>("season");
            txtNum = Get<Label>("num");
            txtChapter = Get<Label>("chapter");
            txtEndTime = Get<Label>("endTime");
            scrollView = Get<MainSubScrollView>("ScrollView");
            content = Get<RectTransform>("Content");
            magic = Get<Animator>("Magic");
            bannerSpot = Get<RectTransform>("bannerSpot");
            layerTemplate = GameGlobal.Resources.LoadAsset<SceneObject>(LayerPath)!;
            foreach (var child in content.Children.ToList())
                layers.Add(CreateMediator<LayerViewMediator>(child.SceneObject));
        }
    }

    /// <summary>One layer of the ladder. Which of its five places it takes decides its height and its look.</summary>
    public sealed class LayerViewMediator : UIViewMediator
    {
        public const int SlotCount = 5;

        /// <summary>The height of each place, from the top; a folded row is as high as the outermost.</summary>
        static readonly float[] heights = [50, 82, 110, 82, 50];

        static readonly string[] TextKeys = ["top_1", "top_2", "mid", "down_1", "down_2"];

        // Each place has a ledge of its own, shown with its number.
        readonly Label[] txts = new Label[SlotCount];
        readonly SceneObject[] ledges = new SceneObject[SlotCount];

        // Only the two places below the middle can be locked.
        SceneObject[] locks = [];

        public int ShownLayer { get; private set; }

        /// <summary>The place that the row takes, or -1 while it is folded.</summary>
        public int Slot { get; private set; } = -1;

        public bool IsLocked(int slot) => slot >= 3 && locks[slot - 3].ActiveSelf;

        public void HideLayer()
        {
            (Slot, ShownLayer) = (-1, 0);
            SetHeight(heights[0]);
            for (var i = 0; i < SlotCount; i++)
                ShowText(i, false);
            foreach (var padlock in locks)
                padlock.SetActive(false);
        }

        public void SetLayer(int slot, int layer, int maxLayer, int allLayer)
        {
            (Slot, ShownLayer) = (slot, layer);
            SetHeight(heights[slot]);
            txts[slot].Text = layer.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (var i = 0; i < SlotCount; i++)
                ShowText(i, i == slot && layer <= allLayer);
            for (var i = 0; i < locks.Length; i++)
                locks[i].SetActive(i + 3 == slot && layer > maxLayer);
        }

        protected override void OnBind()
        {
            for (var i = 0; i < SlotCount; i++)
            {
                txts[i] = Get<Label>(TextKeys[i]);
                ledges[i] = Get(TextKeys[i] + "_ledge");
            }
            locks = [Get("lock_1"), Get("lock_2")];
        }

        void SetHeight(float height)
        {
            var rect = View.ThisTransform as RectTransform;
            if (rect != null)
                rect.SizeDelta = rect.SizeDelta with { Y = height };
        }

        void ShowText(int slot, bool shown)
        {
            txts[slot].SceneObject.SetActive(shown);
            ledges[slot].SetActive(shown);
        }
    }
}
