/*
 * Names two ways to open a panel, Normal being the default.
 */
namespace OrvikFramework.UI;

public enum EOpenType
{
    Normal,
    Dialog,
}
