namespace Corvane.Battle.Hud;

/// <summary>The skill buttons, the stick that aims them, and the energy bar. Slots count from 0.</summary>
public sealed class BattleSkillViewMediator : UIViewMediator
{
    const float ExitRadius = 46;
    const float CountPopScale = 2;
    const float CountPopTime = 0.3f;

    // How much of the cancel point shows while the hero's hit points lie under it, and how near them, in canvas pixels,
    // it begins to: the bar is placed after the panels update, so it may have moved a little by the time it is drawn.
    const float SeenThrough = 0.3f;
    const float NearTheNumber = 24;

    static readonly int ChangeColor = ShaderProperty.Id("_ChangeColor");
    static readonly Vector2 BG_DEFAULT_POS = new(0, -450);

    SceneObject goJoyStick = null!;
    SceneObject energy = null!;
    SceneObject yuanshiEffect = null!;
    SceneObject[] energyItems = [];
    SceneObject[] energyEffects = [];
    Label eText = null!;
    RectTransform exitPos = null!;
    Image[] stickImages = [];
    Image _exitImg = null!;

    /// <summary>The finger is over the point that calls the aim off.</summary>
    bool _inExit;

    public SceneObject[] goSkills { get; private set; } = [];
    public IconViewMediator[] icons { get; private set; } = [];
    public RectTransform rtBg { get; private set; } = null!;
    public RectTransform rtPoint { get; private set; } = null!;
    public RectTransform exitPoint { get; private set; } = null!;
    public Image[] energyFgItems { get; private set; } = [];
    public EntryFade Fade { get; private set; } = null!;

    public void ActivateSkill(int slot, bool shown)
    {
        goSkills[slot].SetActive(shown);
        icons[slot].ActivateView(shown);
    }

    public void ActivateJoyStick(bool shown) => goJoyStick.SetActive(shown);

    public void ResetJoy()
    {
        rtBg.AnchoredPosition = BG_DEFAULT_POS;
        rtPoint.AnchoredPosition = Vector2.Zero;
    }

    public void ResetExitPos() => exitPoint.Position = exitPos.Position;

    public void SetExitSkillPos(int slot) => exitPoint.Position = icons[slot].exitPos.Position;

    public bool IsPointInExit(Vector2 point) =>
        exitPoint.CanvasRect.Contains(point) && exitPoint.CanvasToLocal(point).Length() < ExitRadius;

    /// <summary>
    /// The cancel point stands over the room, where the hero walks: over his hit points and what his bar shows with them,
    /// which he reads of himself in the thick of the fight, it lets them show through, as faint as a number that fades
    /// away, and it stands whole again once he has passed. Its place and where a finger calls the aim off stay as they are.
    /// </summary>
    public void LetTheHerosNumberThrough(Rect? herosNumber)
    {
        var over =
            herosNumber is { } number
            && exitPoint.CanvasRect.Overlaps(
                Rect.FromMinMax(number.Min - new Vector2(NearTheNumber), number.Max + new Vector2(NearTheNumber))
            );
        var alpha = over ? SeenThrough : 1;
        if (_exitImg.Alpha != alpha)
            _exitImg.Alpha = alpha;
    }

    public void SetExitState(bool isOverExit, bool force = false)
    {
        if (isOverExit == _inExit && !force)
            return;
        _inExit = isOverExit;
        foreach (var image in stickImages)
            image.Color = isOverExit ? Color.Red : Color.White;
        _exitImg.Material!.SetFloat(ChangeColor, isOverExit ? 1 : 0);
    }

    public void ResetEnergy(bool shown)
    {
        energy.SetActive(shown);
        for (var cell = 0; cell < energyItems.Length; cell++)
        {
            energyItems[cell].SetActive(false);
            energyFgItems[cell].Alpha = 0;
        }
    }

    public void AddEnergyCells(int from, int count)
    {
        for (var cell = from; cell < Math.Min(count, energyItems.Length); cell++)
            energyItems[cell].SetActive(true);
    }

    public void SetEnergyText(int current, int max)
    {
        eText.Text = $"{current}/{max}";
        eText.Transform.KillTweens();
        eText.Transform.LocalScale = new(CountPopScale);
        eText.Transform.TweenScale(1, CountPopTime);
    }

    public void ShowFullEffects(bool cells, bool big)
    {
        yuanshiEffect.SetActive(big);
        foreach (var effect in energyEffects)
            effect.SetActive(cells);
    }

    protected override void OnBind()
    {
        goSkills = [Get("skill1"), Get("skill2")];
        icons = [CreateMediator<IconViewMediator>("skillIcon_1"), CreateMediator<IconViewMediator>("skillIcon_2")];
        goJoyStick = Get("skillJoy");
        rtBg = Get<RectTransform>("bg");
        rtPoint = Get<RectTransform>("point");
        stickImages = [Get<Image>("bg"), Get<Image>("point")];
        exitPoint = Get<RectTransform>("exit");
        exitPos = Get<RectTransform>("exitPos");
        _exitImg = Get<Image>("exit");
        _exitImg.Material = new();
        Fade = new(View.GetSelfComponent<CanvasGroup>()!);

        energy = Get("energy");
        eText = Get<Label>("eCount");
        yuanshiEffect = Get("effect");
        var cells = Get("energies").Transform.Children;
        energyItems = [.. cells.Select(cell => cell.SceneObject)];
        energyFgItems = [.. cells.Select(cell => cell.Find("e")!.GetComponent<Image>()!)];
        energyEffects = [.. cells.Select(cell => cell.Find("effect")!.SceneObject)];
    }

    /// <summary>The face of one button.</summary>
    public sealed class IconViewMediator : UIViewMediator
    {
        SceneObject goEffect = null!;
        Image imgIcon = null!;
        Image imgCd = null!;
        Image imageGray = null!;
        Label txtCd = null!;
        Label eCount = null!;
        int shownSeconds = -1;

        public RectTransform exitPos { get; private set; } = null!;

        public void SetIcon(string name) => UIHelper.SetAtlasImageSprite(imgIcon, "skill_active/" + name);

        public void SetECount(int cost) => eCount.Text = cost.ToString();

        public void SetGrey(bool isGray) => imageGray.Culled = !isGray;

        public void SetCD(int seconds, float shareLeft)
        {
            imgCd.Culled = txtCd.Culled = false;
            imgCd.FillAmount = shareLeft;
            if (seconds != shownSeconds)
                txtCd.Text = (shownSeconds = seconds).ToString();
        }

        public void ResetCD() => imgCd.Culled = txtCd.Culled = true;

        /// <summary>The flash that tells that the skill is ready.</summary>
        public void ShowEffect()
        {
            ForceHideEffect();
            goEffect.SetActive(true);
        }

        public void ForceHideEffect() => goEffect.SetActive(false);

        protected override void OnBind()
        {
            goEffect = Get("Effect");
            exitPos = Get<RectTransform>("exit");
            imgIcon = Get<Image>("icon");
            imgCd = Get<Image>("cd");
            imageGray = Get<Image>("gray");
            txtCd = Get<Label>("txt");
            eCount = Get<Label>("eText");
            SetGrey(false);
            ResetCD();
        }
    }
}
