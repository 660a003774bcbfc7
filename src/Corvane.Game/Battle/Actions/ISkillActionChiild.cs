namespace Corvane.Battle.Actions;

/// <summary>A piece of a running action.</summary>
public interface ISkillActionChiild
{
    SkillAction OwnerAction { get; set; }
}
