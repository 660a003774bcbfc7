namespace Corvane.Battle.Rooms;

// The sprites of stones, fences and water. Each colouring of a chapter has an atlas of its own.
public static partial class MapHelper
{
    const string ZERO_THREE = "03";
    const string ZERO_FOUR = "04";
    const string LastWaterPiece = "029+";
    const string ArtWithStoneVariant = "zb";

    static BattleModule Run => GameGlobal.GetModule<BattleModule>();

    /// <summary>The name of the rooms' art.</summary>
    public static string GetMapDirNameNoColor(int chapterId) =>
        Run.IsNormalType() ? ChapterDataHelper.GetResName(GameGlobal.Data.GetChapterData(chapterId)!)
        : Run.IsDifficultType() ? GameLogic.RoomGenerator.GetResName()
        : "";

    /// <summary>The name of a room's atlas: its art and its colouring.</summary>
    public static string GetMapDirName(int chapterId, int pointId)
    {
        var colouring =
            Run.IsNormalType()
                ? GameGlobal
                    .Data.GetChapterData(chapterId)!
                    .GetString(ChapterColumn.ResName + GetResNameId(chapterId, pointId))
            : Run.IsDifficultType() ? GameLogic.RoomGenerator.GetColName()
            : "";
        return $"{GetMapDirNameNoColor(chapterId)}_{colouring}";
    }

    public static string GetGoodsSpriteName(int goodsId, string dirName)
    {
        if (IsWater(goodsId))
        {
            var piece = NormalizeWaterID(goodsId);
            var number = piece == WaterPieceCount ? LastWaterPiece : $"{piece:D3}";
            return StrUtil.Format(TMXConfig.GetIcon(WaterID), dirName, number);
        }
        if (!IsGoods(goodsId))
            return TMXConfig.GetIcon(goodsId);
        var isVariant = goodsId == TMXConfig.SecondStone && dirName == ArtWithStoneVariant;
        var id = isVariant ? TMXConfig.SecondStoneVariant : NormalizeGoodsID(goodsId);
        return NormalizeSpriteName(dirName, StrUtil.Format(TMXConfig.GetIcon(id), dirName));
    }

    /// <summary>Puts <paramref name="dir"/> in place of what stands before the first underscore.</summary>
    public static string NormalizeSpriteName(string dir, string name) => dir + name[name.IndexOf('_')..];

    public static string GetGoodsName(string dirName, string spriteName) => $"{dirName}/{spriteName}";

    /// <summary>The two stones share a shadow.</summary>
    public static string GetGoodsShadowName(string dirName, string dir, string number) =>
        $"{dirName}/{dir}_du_ty{(number == ZERO_FOUR ? ZERO_THREE : number)}";

    public static string GetWaterZDWName(string number) => $"zdw/tu_zdw_sk{number}";

    public static void SetAtlasImageSprite(SpriteRenderer spriteRenderer, string name) =>
        SpriteManager.GetAtlasSpriteAsync(spriteRenderer, name);

    /// <summary>Shows two digits, each as the sprite <paramref name="name"/> followed by the digit.</summary>
    public static void SetAtlasImageSpriteByCount(SpriteRenderer[] spriteRenderers, string name, int count)
    {
        SetAtlasImageSprite(spriteRenderers[0], name + count / 10);
        SetAtlasImageSprite(spriteRenderers[1], name + count % 10);
    }
}
