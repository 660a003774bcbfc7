/*
 * Builds the collision matrix from a short list of the layer pairs that meet, and switches the
 * hero's contact with monsters and bosses during play. Apply clears the matrix and then enables
 * the listed pairs, so it also undoes earlier calls of the two switches. Those change only their
 * own pairs and leave walls, goods and traps as they were.
 */
namespace Corvane.Battle.Entities;

/// <summary>Which layers block and trigger one another. Bullets and followers meet nothing: they make queries.</summary>
public static class BattleLayers
{
    const int LayerCount = 32;

    /// <summary>
    /// Each pair is listed under one of its layers only: the hero's contact with Enemy stands under
    /// Player and is not repeated under Enemy.
    /// </summary>
    static (int Layer, int[] Meets)[] Pairs =>
        [
            (
                LayerManager.Player,
                [
                    LayerManager.MapOutWall,
                    LayerManager.Stone,
                    LayerManager.Waters,
                    LayerManager.Map,
                    LayerManager.Goods,
                    LayerManager.Trap,
                    LayerManager.Enemy,
                    LayerManager.Fly,
                    LayerManager.Boss,
                    LayerManager.Bullet2Player,
                ]
            ),
            (
                LayerManager.Enemy,
                [LayerManager.MapOutWall, LayerManager.Stone, LayerManager.Waters, LayerManager.Enemy]
            ),
            (LayerManager.Boss, [LayerManager.MapOutWall, LayerManager.Stone, LayerManager.Waters]),
            (LayerManager.Fly, [LayerManager.MapOutWall]),
            (LayerManager.PlayerAbsorb, [LayerManager.Goods]),
            (LayerManager.PlayerAbsorbImme, [LayerManager.Goods]),
        ];

    public static void Apply()
    {
        // Starting second at first visits each unordered pair once, a layer with itself included.
        // This must precede the enabling loop, which it would otherwise wipe out.
        for (var first = 0; first < LayerCount; first++)
        for (var second = first; second < LayerCount; second++)
            Collisions.SetLayersMeet(first, second, false);
        foreach (var (layer, meets) in Pairs)
        foreach (var other in meets)
            Collisions.SetLayersMeet(layer, other, true);
    }

    /// <summary>A dodging hero passes through monsters, but not through bosses.</summary>
    public static void SetHeroMeetsMonsters(bool meets)
    {
        // Ground and flying monsters are on separate layers, so both must be switched together.
        Collisions.SetLayersMeet(LayerManager.Player, LayerManager.Enemy, meets);
        Collisions.SetLayersMeet(LayerManager.Player, LayerManager.Fly, meets);
    }

    public static void SetHeroMeetsBosses(bool meets) =>
        Collisions.SetLayersMeet(LayerManager.Player, LayerManager.Boss, meets);
}
