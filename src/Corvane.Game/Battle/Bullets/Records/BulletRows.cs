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

    public static int PrefabFor(int quality, int resId, int resIdEx) =>
        quality >= UpgradedLookQuality && resIdEx > 0 ? resIdEx : resId;
}
