/*
 * Changes one coordinate of a RectTransform's anchored position or size and returns the same
 * RectTransform for chaining.
 */
namespace OrvikFramework.Common;

public static class RectTransformExtension
{
    public static RectTransform AnchorPosX(this RectTransform selfRectTrans, float anchorPosX)
    {
        // The with expression copies the current value and changes X alone, and assigning the copy
        // back is what moves the rectangle: (10, 20) with 5 becomes (5, 20).
        selfRectTrans.AnchoredPosition = selfRectTrans.AnchoredPosition with { X = anchorPosX };
        return selfRectTrans;
    }

    public static RectTransform AnchorPosY(this RectTransform selfRectTrans, float anchorPosY)
    {
        selfRectTrans.AnchoredPosition = selfRectTrans.AnchoredPosition with { Y = anchorPosY };
        return selfRectTrans;
    }

    public static RectTransform SetSizeHeight(this RectTransform selfRectTrans, float sizeHeight)
    {
        selfRectTrans.SizeDelta = selfRectTrans.SizeDelta with { Y = sizeHeight };
        return selfRectTrans;
    }
}
