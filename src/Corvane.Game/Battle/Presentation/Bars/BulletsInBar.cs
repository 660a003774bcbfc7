namespace Corvane.Battle.Presentation;

/// <summary>A row of slots for rounds.</summary>
public sealed class BulletsInBar : Component
{
    public Image[] BulletView = [];

    int bulletCount;

    public void Init(int count)
    {
        bulletCount = Math.Min(count, BulletView.Length);
        for (var i = 0; i < BulletView.Length; i++)
            BulletView[i].SceneObject.SetActive(i < count);
    }

    /// <summary>Fills <paramref name="full"/> slots, then one by <paramref name="next"/> and the others by <paramref name="rest"/>.</summary>
    public void Show(int full, float next, float rest)
    {
        for (var i = 0; i < bulletCount; i++)
            BulletView[i].FillAmount = i < full ? 1 : (i == full ? next : rest);
    }
}
