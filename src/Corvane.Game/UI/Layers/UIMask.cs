namespace OrvikFramework.UI;

/// <summary>The one image that dims, and blocks, everything beneath the newest panel that asks for it.</summary>
public sealed class UIMask(Transform root)
{
    public readonly Transform root = root;
    public readonly Image img = root.GetComponent<Image>()!;
    public readonly RectTransform rootRect = (RectTransform)root;

    public void SetMaskAlpha(float value) => img.ColorAlpha(value).RaycastTarget = value != 0;

    public void SetSiblingIndex(int index) => root.SiblingIndex = index;

    public void SetPos(float zPos) => rootRect.AnchoredPosition3D = rootRect.AnchoredPosition3D with { Z = zPos };
}
