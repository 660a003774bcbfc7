namespace Corvane.App;

/// <summary>Where a hard-mode run takes its layer's rules and its words from the hard mode.</summary>
public static class DifficultRun
{
    static DifficultChapterModule Module => GameGlobal.GetModule<DifficultChapterModule>();

    /// <summary>The rules of the layer just entered, with the rewards that the server named for it.</summary>
    public static DifficultRules RulesOfChosenLayer()
    {
        var module = Module;
        var layer = module.GetSelectLayer();
        module.SetSelectLayer(layer);
        if (!module.GetLocalDatas())
            Log.Error($"The hard mode has no layer {layer}.");
        return new(
            layer,
            module.GetMaxEnergy(),
            module.GetStrEnergyCuts(),
            module.GetWordGroup(),
            module.GetItemsStr(),
            module.GetPerfectItemsStr()
        );
    }

    /// <summary>
    /// Gives a run that has no words yet the ones that the server named, or else as many as its layer asks for from
    /// its group. Monsters take theirs as they are made, so this comes before the first room.
    /// </summary>
    /// <returns>The words drawn; none for a run that had its words.</returns>
    public static int[] DrawWords(BattleModule run)
    {
        if (run.GetWords().Count > 0)
            return [];
        var named = Module.GetNewWords();
        if (named.Count > 0)
        {
            var next = 0;
            return run.DrawWords(named.Count, () => next < named.Count ? named[next++] : -1);
        }
        var group = run.GetWordGroup();
        return run.DrawWords(WordCount(run.GetLayer()), () => RandomPWordHelper.GetRandomWordId(group));
    }

    static int WordCount(int layer) =>
        GameGlobal.Data.GetPointDifficultData(layer) is { } row
        && GameGlobal.Data.GetChapterDifficultData(new PointDifficultRow(row).ChapterId) is { } rules
            ? new ChapterDifficultRow(rules).WordCount
            : 0;
}
