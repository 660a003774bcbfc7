namespace Corvane.Battle.Presentation;

/// <summary>A floating text that waits for the frame's end.</summary>
public sealed class HpChangerInfo : IPoolable
{
    public HitType HitTypeInfo;
    public HitSourceType HitSourceTypeInfo;

    /// <summary>Below 0 for damage, above for healing; 0 shows only a word or a tip.</summary>
    public int RealHit;
    public int ElementType;
    public EntityBase? entity;

    /// <summary>Its place among the words that appear on one entity in one frame.</summary>
    public int Index;

    /// <summary>The text of a tip; 0 for none.</summary>
    public int TipIndex;

    public bool IsRecycled { get; set; }

    public void OnRecycled()
    {
        (HitTypeInfo, HitSourceTypeInfo, entity) = (default, default, null);
        RealHit = ElementType = Index = TipIndex = 0;
    }
}
