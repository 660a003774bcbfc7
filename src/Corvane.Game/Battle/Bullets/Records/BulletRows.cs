namespace Corvane.Battle.Bullets;

/// <summary>What the readers of all the bullet table's layouts share.</summary>
static class BulletRows
{
    /// <summary>The skill quality at which a row's figures hold as they stand.</summary>
    public const int BaseQuality = 2;

    const int UpgradedLookQuality = 6;

    public static XData? Find(int id)
    {
        var row = GameGlobal.Data.GetBulletData(id);
        if (row == null)
            Log.Error("没有子弹数据 ： " + id);
        return row;
    }

    /// <summary>The columns that every layout keeps in the same place: the bullet's id and its two prefabs.</summary>
    public static (int Id, int ResId, int ResIdEx) Common(XData row)
    {
        var bullet = new BulletRow(row);
        return (bullet.Id, bullet.ResId, bullet.ResIdEx);
    }

    /// <summary>Where a bullet starts and how it flies, read alike from each layout that has those columns.</summary>
    public static (int BindType, int WeaponIndex, Vector3 Offset, float Angle, float Speed) Launch<TRow>(in TRow row)
        where TRow : struct, IBulletLaunchRow =>
        (row.BindType, row.WeaponIndex, new(row.OffsetX, row.OffsetY, row.OffsetZ), row.Angle, row.Speed);

    public static int PrefabFor(int quality, int resId, int resIdEx) =>
        quality >= UpgradedLookQuality && resIdEx > 0 ? resIdEx : resId;
}
