/*
 * Turns the controller's orders into what the player sees, and keeps no time of its own. OnBind
 * finds the nodes and builds the cells; LoadLight must run next, since the speed setters act on
 * the lists it fills and do nothing while those are empty. During a spin the controller calls
 * ShowItem for each step of the light, and ShowReward once it has landed. The button's face also
 * decides whether a press counts: ShowFace sets isCanOnClick, which the controller reads before it
 * acts on a press.
 */
using static Corvane.Battle.Hud.RouletteUIModule;

namespace Corvane.Battle.Hud;

/// <summary>The wheel's ring of cells, its bulbs, the prize in its middle, and the button with its power bar.</summary>
public sealed class RouletteViewMediator : UIViewMediator
{
    Image slider = null!;
    SceneObject noReward = null!;
    SceneObject reward = null!;
    RouletteItemViewMediator rewardCell = null!;
    Label rewardName = null!;
    Image rewardTag = null!;
    Image[] glows = [];
    SceneObject btnPressFx = null!;
    SceneObject startFreeAni = null!;
    SceneObject startAdAni = null!;
    SceneObject noStartAni = null!;
    SceneObject imageNormal = null!;
    SceneObject imageOn = null!;
    SceneObject imageNo = null!;
    SceneObject outLightGo = null!;
    SceneObject inLightGo = null!;
    readonly List<Animator> outLights = [];
    readonly List<Animator> inLights = [];

    public RouletteItemViewMediator[] rouletteArrs { get; private set; } = [];
    public SceneObject button { get; private set; } = null!;
    public SceneObject skipAdButton { get; private set; } = null!;
    public SceneObject ImageskipAnim { get; private set; } = null!;
    public bool isCanOnClick { get; private set; } = true;

    /// <summary>
    /// Only the picture is clamped. The controller's charge goes on growing past 1 while the button
    /// is held, and RouletteSpin clamps it again for itself.
    /// </summary>
    public void SetSliderValue(float value) => slider.FillAmount = MathVoq.Clamp01(value);

    public void ShowBtnPressFx(bool show) => btnPressFx.SetActive(show);

    public void ShowSkipAdButton(bool show) => skipAdButton.SetActive(show);

    public void ShowStartButton(RouletteState state)
    {
        // AdEnd gets the free prompt as Start does, because by then the advert has been watched
        // and the press begins a spin.
        ShowPrompt(state == RouletteState.FreeAniEnd ? startAdAni : startFreeAni);
        ShowButtonState(normal: true);
    }

    public void ShowButtonState(bool normal)
    {
        ShowFace(normal ? imageNormal : imageOn);
        // Both faces set here take the skip button away, so a spin must not pass through this
        // method after it has offered the skip.
        ImageskipAnim.SetActive(false);
    }

    /// <summary>
    /// Closes the button for the length of a spin, until ShowButtonState gives it another face. The
    /// skip button is left as it is, since the controller has set it just before.
    /// </summary>
    public void ShowCanNotBtn()
    {
        ShowPrompt(noStartAni);
        ShowFace(imageNo);
    }

    /// <summary>Lights so many cells from one on, counted round the ring as often as need be, and no others.</summary>
    public void ShowItem(int first, int count)
    {
        var cells = rouletteArrs.Length;
        // The caller's count runs on over several turns and is wrapped here: in a ring of 12,
        // first 23 with count 4 lights cells 11, 0, 1 and 2. A negative first would give a
        // negative index and throw.
        for (var i = 0; i < cells; i++)
            rouletteArrs[(first + i) % cells].ShowSelect(i < count);
    }

    public void HideAllItem() => ShowItem(0, 0);

    public void ShowReward(NpcTurnData prize)
    {
        noReward.SetActive(false);
        reward.SetActive(true);
        rewardCell.SetItemData(prize);
        // The colours and the tag are looked up by this grade and not by the raw quality, which
        // can lie above the highest frame.
        var grade = ItemHelper.GetImageGrade(prize.quality);
        var color = UIHelper.EQUIP_NAME_COLOR[grade];
        foreach (var glow in glows)
            glow.Color = color;

        // The highest grade's name is a gradient, on which an outline would be tinted too.
        var isPrismatic = grade == ItemHelper.MaxGrade;
        (rewardName.Text, rewardName.Color) = (prize.name, isPrismatic ? Color.White : SkillCard.ColorOf(grade));
        rewardName.GetComponent<GradientTint>()!.Enabled = isPrismatic;

        var stars = UIHelper.EQUIP_QUALITY_TYPE[grade];
        var isGraded = ItemHelper.IsEquip(prize.itemId) || ItemHelper.IsSkillNotMaterial(prize.itemId);
        rewardTag.Enabled = isGraded && stars != UIHelper.NULL;
        // A hidden tag keeps its last sprite, which does not show while the image is disabled.
        if (rewardTag.Enabled)
            UIHelper.SetAtlasImageSprite(rewardTag, stars);
    }

    public void HideReward()
    {
        noReward.SetActive(true);
        reward.SetActive(false);
    }

    /// <summary>Gathers the bulbs of the rim, in their sockets, and the lamps within.</summary>
    public void LoadLight()
    {
        // The controller loads the lights at each opening, so without clearing, every animator
        // would be listed once more each time.
        outLights.Clear();
        inLights.Clear();
        outLights.AddRange(Children(outLightGo).Select(socket => socket.GetComponent<Animator>()!));
        inLights.AddRange(Children(inLightGo).Select(light => light.GetComponent<Animator>()!));
    }

    public void SetOutLightSpeed(float speed) => SetSpeed(outLights, speed);

    public void SetInLightSpeed(float speed) => SetSpeed(inLights, speed);

    /// <summary>Each socket of the rim goes on to its next colour of bulb.</summary>
    public void SetLightNext()
    {
        foreach (var socket in Children(outLightGo))
            ChangeLight(socket.Transform);
    }

    protected override void OnBind()
    {
        button = Get("button");
        skipAdButton = Get("Button(skipAd)");
        ImageskipAnim = Get("Image(skipAnim)");
        slider = Get<Image>("Image(slider)");
        btnPressFx = Get("BtnPressFx");
        startFreeAni = Get("Image(startfreeani)");
        startAdAni = Get("Image(startadani)");
        noStartAni = Get("Image(nostart)");
        imageNormal = Get("ImageNormal");
        imageOn = Get("ImageOn");
        imageNo = Get("ImageNo");

        noReward = Get("NoReward");
        reward = Get("Reward");
        rewardCell = CreateMediator<RouletteItemViewMediator>("rewardCell");
        rewardName = Get<Label>("rewardName");
        rewardTag = Get<Image>("rewardtag");
        glows = [Get<Image>("light0"), Get<Image>("light1")];

        InitItems();
        (outLightGo, inLightGo) = (Get("Panel(light)"), Get("LightBgs"));
    }

    /// <summary>A cell for each child of the ring, in their order.</summary>
    void InitItems()
    {
        // A child's place is its cell number, the same that sortIndex holds. ShowItem wraps by the
        // number of children and the spin is planned by RouletteBoard.CellCount, so the two must
        // agree for the light to stop on the prize.
        rouletteArrs = [.. Children(Get("Panel(Items)")).Select(CreateMediator<RouletteItemViewMediator>)];
        foreach (var cell in rouletteArrs)
            cell.ActivateView(true);
    }

    /// <summary>A speed of 0 stops a bulb's animation altogether.</summary>
    static void SetSpeed(List<Animator> lights, float speed)
    {
        foreach (var light in lights)
        {
            light.Enabled = speed != 0;
            light.Speed = speed;
        }
    }

    static void ChangeLight(Transform socket)
    {
        for (var i = 0; i < socket.ChildCount; i++)
        {
            if (!socket.GetChild(i).SceneObject.ActiveSelf)
                continue;
            socket.GetChild(i).SceneObject.SetActive(false);
            socket.GetChild((i + 1) % socket.ChildCount).SceneObject.SetActive(true);
            // Stops at the first lit bulb, or the loop would meet the one just lit and pass it on
            // again: of three bulbs with 1 lit, 2 would light and then give way to 0. A socket
            // with no bulb lit stays dark.
            return;
        }
    }

    static IEnumerable<SceneObject> Children(SceneObject parent) =>
        Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).SceneObject);

    /// <summary>
    /// Sets all three prompts at each call, so the one shown before needs no separate hiding.
    /// </summary>
    void ShowPrompt(SceneObject shown)
    {
        startFreeAni.SetActive(startFreeAni == shown);
        startAdAni.SetActive(startAdAni == shown);
        noStartAni.SetActive(noStartAni == shown);
    }

    void ShowFace(SceneObject shown)
    {
        imageNormal.SetActive(imageNormal == shown);
        imageOn.SetActive(imageOn == shown);
        imageNo.SetActive(imageNo == shown);
        isCanOnClick = shown != imageNo;
    }
}
