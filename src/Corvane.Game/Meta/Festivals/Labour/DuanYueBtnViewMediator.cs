namespace Corvane.Meta.Festivals;

/// <summary>The labour festival's button, with the time left of the festival.</summary>
public sealed class DuanYueBtnViewMediator() : FestivalBtnViewMediator("duanYueTime");
