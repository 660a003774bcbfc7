namespace Corvane.Meta.Heroes;

/// <summary>What the skills page asks of the main screen beyond any feature's.</summary>
public interface ISkillsScreen : IMainScreen
{
    /// <summary>The pages and the skills' list scroll together, or, while a skill waits for its slot, neither.</summary>
    void SetAllScroll(bool beCanScroll);
}
