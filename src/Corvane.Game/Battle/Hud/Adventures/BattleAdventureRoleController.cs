/*
 * Shows a hero offering help, with a panel whose two buttons decide the matter. RegistEvents binds
 * both buttons: accepting uses the adventure's fixed choice and then closes, rejecting closes
 * without using anything. Each opening asks the view mediator to show the hero, which builds the
 * model the first time and only plays its animation again after that.
 */
namespace Corvane.Battle.Hud;

/// <summary>Another hero offers to take the stage for a few rooms.</summary>
public sealed class BattleAdventureRoleController : ChoiceController<BattleAdventureRoleViewMediator>
{
    public override void RegistEvents()
    {
        EventTriggerListener.BindClicked(Mediator.accept, _ => OnAcceptClicked());
        EventTriggerListener.BindClicked(Mediator.reject, _ => OnRejectClicked());
    }

    void OnRejectClicked() => CloseSelf();

    public override void OnOpen()
    {
        base.OnOpen();
        Mediator.ShowHero();
    }

    void OnAcceptClicked()
    {
        GameLogic.BattleAdventure.Use(BattleAdventureData.FixedChoice);
        CloseSelf();
    }
}

public sealed class BattleAdventureRoleViewMediator : UIViewMediator
{
    const string ModelPath = "UI/Prefabs/Player/20000.prefab";
    static readonly Vector3 ModelPosition = new(-0.028f, 0.468f, 0);
    static readonly Vector3 ModelScale = new(0.8f);

    Transform heroParent = null!;
    Animator? animator;

    public SceneObject accept { get; private set; } = null!;
    public SceneObject reject { get; private set; } = null!;

    public void ShowHero()
    {
        // The animator doubles as the mark that the model exists, so a second opening replays the
        // clip on the same model instead of adding another under heroParent.
        if (animator == null)
        {
            var model = CreatePrefab(GameGlobal.Resources.LoadAsset<SceneObject>(ModelPath)!, heroParent, ModelScale);
            model.Transform.LocalPosition = ModelPosition;
            animator = model.GetComponentsInChildren<Animator>()[0];
            animator.Unscaled = true;
        }
        animator.Play("girl_change02", 0);
    }

    protected override void OnBind()
    {
        accept = Get("accept");
        reject = Get("reject");
        heroParent = Get("heroParent").Transform;
    }
}
