namespace Corvane.Meta.Heroes;

public static partial class HeroHelper
{
    /// <summary>The carnival's hero.</summary>
    public const int Hero_YouAi = 2;

    /// <summary>The spring festival's hero.</summary>
    public const int Hero_XuanJi = 7;

    /// <summary>The labour festival's hero.</summary>
    public const int Hero_OrlixNiang = 8;

    /// <summary>Plays the pose of a model on show.</summary>
    public static void PlayAnimIdle(SceneObject model, bool isMan) =>
        PlayOn(model, isMan ? "change01" : "girl_change01");

    /// <summary>Plays the flourish of a model on show.</summary>
    public static void PlayAnim(SceneObject model, bool isMan) => PlayOn(model, isMan ? "change02" : "girl_change02");

    static void PlayOn(SceneObject model, string state)
    {
        var animator = model.GetComponentInChildren<Animator>();
        if (animator != null)
            animator.Play(state);
    }
}
