/*
 * Holds the widgets of the hero selection panel and the changes made to them, while
 * RoleChangeController decides what to show. OnBind looks the widgets up by name and loads the
 * item prefab, so it has to run before PrepareItem or ShowModel. The controller then prepares the
 * places of the list from index 0 upwards, fills each with a hero or as empty, and marks the
 * chosen one. ShowModel keeps one figure per model id under playerParent and leaves just the
 * chosen one active. Each place is a RoleItemViewMediator, which switches between its hero and
 * empty halves and between its plain and lit portraits.
 */
namespace Corvane.Meta.Heroes;

/// <summary>The hero selection's widgets: the chosen hero's figure and what he brings, the actions, and the list.</summary>
public sealed class RoleChangeViewMediator : UIViewMediator
{
    const string ItemPath = "UI/Prefabs/RoleChange/RoleChangeItem.prefab";
    const string ModelPath = "UI/Prefabs/Player/{0}.prefab";
    /// <summary>
    /// Matches the three entries of HeroSkin.addValueArray, which the controller reads with the
    /// same index as the labels; a larger count would index past that array.
    /// </summary>
    public const int attCount = 3;
    /// <summary>
    /// Height of one row of the list, which holds two items.
    /// </summary>
    public const float cellHeight = 184;
    public const float contentWidth = 750;

    /// <summary>
    /// In degrees; ShowModel reads only Y and converts it to radians.
    /// </summary>
    static readonly Vector3 HolderTurn = new(0, 180, 0);

    /// <summary>
    /// Figures by model id, so heroes with the same resModel share one. They are switched off
    /// rather than destroyed when another is shown.
    /// </summary>
    readonly Dictionary<int, SceneObject> models = [];
    SceneObject itemPrefab = null!;
    /// <summary>
    /// Model id of the active figure, 0 before the first. It changes only once the new figure
    /// exists.
    /// </summary>
    int shownModel;

    public Label roleName { get; private set; } = null!;
    public Label roleDes { get; private set; } = null!;
    public Label[] attValues { get; private set; } = [];
    public SceneObject skillGo { get; private set; } = null!;
    public Image skillIcon { get; private set; } = null!;
    public Label skillDes { get; private set; } = null!;
    public SceneObject buyBtn { get; private set; } = null!;
    public Image costIcon { get; private set; } = null!;
    public Label costValue { get; private set; } = null!;
    public RectTransform Content { get; private set; } = null!;
    public SceneObject returnBtn { get; private set; } = null!;
    public Transform playerParent { get; private set; } = null!;
    public Label gainDes { get; private set; } = null!;
    public SceneObject goBtn { get; private set; } = null!;
    public SceneObject battleBtn { get; private set; } = null!;
    public SceneObject battleDes { get; private set; } = null!;
    public Label value { get; private set; } = null!;
    public Label coinValue { get; private set; } = null!;
    public ScrollView ScrollView { get; private set; } = null!;

    /// <summary>In the order that they were made, which is the order of the list.</summary>
    public List<RoleItemViewMediator> items { get; } = [];

    /// <summary>Shows item <paramref name="index"/>, making it the first time; says whether it was made now.</summary>
    public bool PrepareItem(int index, out RoleItemViewMediator item)
    {
        // Two items to a row, rounded up: index 0 and 1 give 1 row, index 2 gives 2, index 5 gives
        // 3 and so a height of 552. The last call sets the height, so callers go through the
        // indexes in ascending order.
        var rows = (index + 2) / 2;
        Content.SizeDelta = new(Content.SizeDelta.X, cellHeight * rows);
        // At most one item is added per call, so an index beyond items.Count would still be
        // missing at the lookup below. Indexes must not be skipped.
        var made = index >= items.Count;
        if (made)
            items.Add(CreateMediator<RoleItemViewMediator>(itemPrefab, Content.Transform));
        item = items[index];
        item.ActivateView(true);
        return made;
    }

    /// <summary>Shows the hero's figure, made once and kept, and plays its show clip.</summary>
    public void ShowModel(HeroSkin hero)
    {
        // Turned back on every call, even for the same hero, so that a figure always starts from
        // the same side.
        playerParent.LocalRotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(HolderTurn.Y), 0, 0);
        if (hero.resModel != shownModel)
        {
            if (!models.ContainsKey(hero.resModel))
            {
                var template = GameGlobal.Resources.LoadAsset<SceneObject>(StrUtil.Format(ModelPath, hero.resModel));
                // Without a template the previous figure stays up and shownModel keeps its value,
                // so the next call for this hero tries to load again.
                if (template == null)
                    return;
                var model = CreatePrefab(template, playerParent);
                (model.Transform.LocalPosition, model.Transform.LocalRotation, model.Transform.LocalScale) = (
                    Vector3.Zero,
                    Quaternion.Identity,
                    Vector3.One
                );
                models[hero.resModel] = model;
            }
            // Goes through all kept figures, which both hides the previous one and shows a figure
            // made earlier.
            foreach (var (id, model) in models)
                model.SetActive(id == hero.resModel);
            shownModel = hero.resModel;
        }
        var shown = models[hero.resModel];
        // Outside the check above, so choosing the same hero again replays the clip.
        HeroHelper.PlayAnimIdle(shown, hero.isMan);
        var display = shown.GetComponent<UIHeroMode>();
        if (display != null)
            display.SetLightShow();
    }

    protected override void OnBind()
    {
        roleName = Get<Label>("roleName");
        roleDes = Get<Label>("roleDes");
        // Binds attValue0 to attValue2, in the order of addValueArray: hit points, attack,
        // defence.
        attValues = [.. Enumerable.Range(0, attCount).Select(k => Get<Label>("attValue" + k))];
        skillGo = Get("skillGo");
        skillIcon = Get<Image>("skillIcon");
        skillDes = Get<Label>("skillDes");
        buyBtn = Get("buyBtn");
        costIcon = Get<Image>("costIcon");
        costValue = Get<Label>("costValue");
        Content = Get<RectTransform>("Content");
        returnBtn = Get("returnBtn");
        playerParent = Get("playerParent").Transform;
        gainDes = Get<Label>("gainDes");
        goBtn = Get("goBtn");
        battleBtn = Get("battleBtn");
        battleDes = Get("battleDes");
        value = Get<Label>("value");
        coinValue = Get<Label>("coinValue");
        ScrollView = Get<ScrollView>("ScrollView");
        itemPrefab = GameGlobal.Resources.LoadAsset<SceneObject>(ItemPath)!;
    }
}

/// <summary>One hero of the list: his card, his portrait plain and lit, and his name; or an empty place.</summary>
public sealed class RoleItemViewMediator : UIViewMediator
{
    /// <summary>
    /// How far the lit portrait stands above the plain one.
    /// </summary>
    const int SelectedRise = 7;
    static readonly Color GreyName = Color.Parse("7f7f7f");
    static readonly Color GreyEdge = Color.Parse("1b1e4c");
    static readonly Color PlainName = Color.Parse("FFFFFF");
    static readonly Color PlainEdge = Color.Parse("373C98");

    Image background = null!;
    Image normalIcon = null!;
    Image selectedIcon = null!;
    Label name = null!;
    SceneObject normal = null!;
    SceneObject selected = null!;
    SceneObject have = null!;
    SceneObject noHave = null!;
    ButtonScaler scaler = null!;

    // Where the template puts the portrait; the hero's offset is measured from here, never from where it stands.
    Vector3 normalHome;

    /// <summary>
    /// The object that takes the click. The controller reads the sibling index of its parent as the
    /// index into the hero list, so the items must keep their order under Content.
    /// </summary>
    public SceneObject self { get; private set; } = null!;

    public string shownName => name.Text;

    /// <summary>
    /// Runs for every hero of the list, owned or not; the controller calls SetGrey right after it
    /// to tell them apart. It also undoes FillEmpty, so a place can go from empty to filled.
    /// </summary>
    public void FillOwnedLook(HeroSkin hero)
    {
        have.SetActive(true);
        noHave.SetActive(false);
        scaler.Enabled = true;
        UIHelper.SetAtlasImageSprite(background, "role_change/" + hero.resBg);
        UIHelper.SetAtlasImageSprite(normalIcon, "role_change/" + hero.resNormalIcon);
        UIHelper.SetAtlasImageSprite(selectedIcon, "role_change/" + hero.resSelectedIcon);
        name.Text = GameGlobal.Data.GetLan(hero.resNameLanId) ?? "";
        // A positive offset moves the portrait left: with an xOffset of 20 it stands 20 left of
        // home, however often the item is filled again.
        normalIcon.Transform.LocalPosition = normalHome - new Vector3(hero.xOffset, 0, 0);
        // Derived from the position just set, so this line must follow it.
        selectedIcon.Transform.LocalPosition = normalIcon.Transform.LocalPosition + new Vector3(0, SelectedRise, 0);
    }

    /// <summary>
    /// Only switches the halves and the scaler; the name's text and the sprites keep what the last
    /// fill gave them.
    /// </summary>
    public void FillEmpty()
    {
        have.SetActive(false);
        noHave.SetActive(true);
        scaler.Enabled = false;
    }

    /// <summary>
    /// Independent of the selection: both portraits are greyed, so the look holds whichever of them
    /// is showing.
    /// </summary>
    public void SetGrey(bool grey)
    {
        background.Grey = normalIcon.Grey = selectedIcon.Grey = grey;
        name.Color = grey ? GreyName : PlainName;
        name.OutlineColor = grey ? GreyEdge : PlainEdge;
    }

    /// <summary>
    /// Exactly one of the two portraits is active at a time.
    /// </summary>
    public void SetSelected(bool isSelected)
    {
        selected.SetActive(isSelected);
        normal.SetActive(!isSelected);
    }

    protected override void OnBind()
    {
        self = Get("self");
        // The background and the scaler sit on the same object that takes the click.
        background = Get<Image>("self");
        normal = Get("normal");
        normalIcon = Get<Image>("normalIcon");
        selected = Get("selected");
        selectedIcon = Get<Image>("selectedIcon");
        name = Get<Label>("name");
        have = Get("have");
        noHave = Get("noHave");
        scaler = Get<ButtonScaler>("self");
        // Must be read before the first FillOwnedLook, which moves the portrait away from its
        // home.
        normalHome = normalIcon.Transform.LocalPosition;
        SetSelected(false);
    }
}
