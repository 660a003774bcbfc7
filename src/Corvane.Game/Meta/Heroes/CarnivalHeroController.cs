using System.Collections;

namespace Corvane.Meta.Heroes;

/// <summary>
/// The reveal of a hero just gained: the hero's figure plays its flourish, and after a moment a tap goes on. A second
/// reveal while one is shown takes its place, never stands beside it.
/// </summary>
public sealed class CarnivalHeroController : UIController<CarnivalHeroViewMediator>
{
    const int continueDelayMs = 2000;

    /// <summary>The reward's fanfare.</summary>
    const int RevealSound = 19;

    int continueGeneration;

    public override EMaskType MaskType => EMaskType.Default;

    public override int OpenSoundId => RevealSound;

    public override bool NeedPlayCloseSound => false;

    public override void OnCreate()
    {
        base.OnCreate();
        EventTriggerListener.BindClicked(Mediator.continueBtn, _ => CloseSelf());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        GameGlobal.TimeTask.StartRoutine(ShowContinue(++continueGeneration));
    }

    public override void OnClose()
    {
        base.OnClose();
        continueGeneration++;
        Mediator.DestroyModle();
    }

    /// <summary>Shows the hero's figure and name.</summary>
    public void Show(HeroSkin hero)
    {
        Mediator.heroName.Text = GameGlobal.Data.GetLan(hero.resNameLanId) ?? "";
        Mediator.ShowModle(hero.resModel, hero.isMan);
    }

    IEnumerator ShowContinue(int generation)
    {
        Mediator.ShowContinue(false);
        yield return Wait.RealSeconds(continueDelayMs / 1000f);
        if (generation == continueGeneration)
            Mediator.ShowContinue(true);
    }
}

/// <summary>The reveal's widgets: the figure's stand, the hero's name, the continue button and its hint.</summary>
public sealed class CarnivalHeroViewMediator : UIViewMediator
{
    public const string UI_PLAYER_FORMAT = "UI/Prefabs/Player/{0}.prefab";

    Transform heroParent = null!;
    SceneObject closeText = null!;

    public SceneObject continueBtn { get; private set; } = null!;
    public Label heroName { get; private set; } = null!;

    /// <summary>The figure shown, if any.</summary>
    public SceneObject? showModel { get; private set; }

    public void ShowContinue(bool shown)
    {
        continueBtn.SetActive(shown);
        closeText.SetActive(shown);
    }

    public void ShowModle(int id, bool isMan)
    {
        DestroyModle();
        var template = GameGlobal.Resources.LoadAsset<SceneObject>(StrUtil.Format(UI_PLAYER_FORMAT, id));
        if (template == null)
            return;
        var model = CreatePrefab(template, heroParent);
        (model.Transform.LocalPosition, model.Transform.LocalRotation, model.Transform.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        showModel = model;
        PlayAni(isMan);
    }

    public void PlayAni(bool isMan)
    {
        if (showModel == null)
            return;
        var animator = showModel.GetComponentInChildren<Animator>();
        if (animator == null)
            return;
        animator.Unscaled = true;
        animator.Play(isMan ? "change02" : "girl_change02");
    }

    public void DestroyModle()
    {
        if (showModel != null)
            showModel.Destroy();
        showModel = null;
    }

    protected override void OnBind()
    {
        continueBtn = Get("continue");
        heroParent = Get("heroParent").Transform;
        closeText = Get("closeText");
        heroName = Get<Label>("heroName");
    }
}
