/*
 * Opens, closes and destroys panels by id; OpenUI may give null.
 */
namespace OrvikFramework.UI;

public interface IUIControllerManager
{
    IUIController? OpenUI(int id, EUILayerType layerType);
    void CloseUI(int id);
    void DestroyUI(int id);
}
