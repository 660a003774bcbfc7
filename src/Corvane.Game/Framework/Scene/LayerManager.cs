/*
 * Looks up layer indices by name when the class is initialised, and combines them into bit masks
 * with one bit per layer. Static fields are initialised in textual order, so the layers must stay
 * above the masks built from them, and those masks above AllEntity, which joins three of them. The
 * SL_ fields are sorting indices, a separate numbering that no mask here uses. A hit type reaches
 * its mask through GetHitLayer.
 */
namespace Corvane.Framework;

/// <summary>The game's layers, and the masks that its queries use.</summary>
public static class LayerManager
{
    public const int RenderQueue_Fly = 3000;
    public const int RenderQueue_Default = 2000;

    public static readonly int SL_SkillEffect = Layers.SortingIndexOf("SkillEffect");
    public static readonly int SL_UIBase = Layers.SortingIndexOf("UI-BaseLayer");
    public static readonly int SL_UINormal = Layers.SortingIndexOf("UI-NormalLayer");
    public static readonly int SL_UIDialog = Layers.SortingIndexOf("UI-DialogLayer");
    public static readonly int SL_Default = Layers.SortingIndexOf("Default");

    public static readonly int UI = Layers.IndexOf("UI");
    public static readonly int Player = Layers.IndexOf("Player");
    public static readonly int Map = Layers.IndexOf("Map");
    public static readonly int Goods = Layers.IndexOf("Goods");
    public static readonly int Fly = Layers.IndexOf("Fly");
    public static readonly int MapOutWall = Layers.IndexOf("MapOutWall");
    public static readonly int Bullet = Layers.IndexOf("Bullet");
    public static readonly int Bullet2Player = Layers.IndexOf("Bullet2Player");
    public static readonly int PlayerAbsorb = Layers.IndexOf("PlayerAbsorb");
    public static readonly int PlayerAbsorbImme = Layers.IndexOf("PlayerAbsorbImme");
    public static readonly int Trap = Layers.IndexOf("Trap");
    public static readonly int Stone = Layers.IndexOf("Stone");
    public static readonly int Waters = Layers.IndexOf("Waters");
    public static readonly int Enemy = Layers.IndexOf("Enemy");
    public static readonly int Boss = Layers.IndexOf("Boss");
    public static readonly int Follower = Layers.IndexOf("Follower");
    public static readonly int Effect = Layers.IndexOf("Effect");
    public static readonly int Effect1 = Layers.IndexOf("Effect1");
    public static readonly int Effect2 = Layers.IndexOf("Effect2");
    public static readonly int RenderTexure = Layers.IndexOf("RenderTexture");
    public static readonly int Hide = Layers.Hidden;

    /// <summary>What a bullet or skill collider meets besides its targets, by hit type.</summary>
    public static readonly int[] HitTriggers =
    [
        Mask(MapOutWall, Stone, Follower),
        Mask(MapOutWall, Follower),
        Mask(Follower),
        Mask(MapOutWall, Stone),
        Mask(),
        Mask(Follower),
    ];

    public static readonly int HitEntity = Mask(Player);
    public static readonly int MapAllInt = Mask(Stone, Waters, MapOutWall);
    /// <summary>
    /// An empty mask, 0, which selects no layer.
    /// </summary>
    public static readonly int Move_Fly = Mask();
    public static readonly int Move_Ground = Mask(Stone, Waters);
    public static readonly int EnemyAndBoss = Mask(Enemy, Boss);
    /// <summary>
    /// Joins Player, Stone, Waters, Enemy and Boss; MapOutWall is not among them, though MapAllInt
    /// has it.
    /// </summary>
    public static readonly int AllEntity = HitEntity | Move_Ground | EnemyAndBoss;

    /// <summary>The rows of <see cref="HitTriggers"/>.</summary>
    public enum HitLayer
    {
        /// <summary>
        /// The members count from 0 and index HitTriggers directly, so both must keep the same
        /// order: eBlocks is 3, the row with MapOutWall and Stone.
        /// </summary>
        eAll,
        eOnlyOut,
        eNormal,
        eBlocks,
        eNone,
        eShield,
    }

    /// <summary>
    /// A type outside 0 to 5 throws IndexOutOfRangeException.
    /// </summary>
    public static int GetHitLayer(int type) => HitTriggers[type];

    public static int GetHitLayer(HitLayer type) => HitTriggers[(int)type];

    /// <summary>
    /// Takes a layer's index, not a mask, and accepts the same three layers that MapAllInt
    /// combines.
    /// </summary>
    public static bool IsCollisionMap(int layer) => layer == Stone || layer == Waters || layer == MapOutWall;

    /// <summary>
    /// Sets bit n for layer n: indices 4 and 7 give 16 + 128 = 144, and no arguments give 0.
    /// </summary>
    static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);
}
