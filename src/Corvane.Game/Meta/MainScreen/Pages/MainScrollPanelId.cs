namespace Corvane.Meta.MainScreen;

/// <summary>The pages of the main screen, from left to right.</summary>
public enum MainScrollPanelId
{
    Shop,
    Equip,
    Chapter,
    Skill,
    Talent,
    None,
}
