/*
 * Lists the values that AssetBuildFilter.rule can take; its default is SelfName.
 */
namespace OrvikFramework.Resources.Builder;

public enum EExportRule
{
    No,
    SelfName,
    FolderName,
    Whole,
    AutoMix,
}
