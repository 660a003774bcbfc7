namespace Corvane.Battle.Skills;

/// <summary>Shows an entity's buffs as icons. Each is known by its <see cref="Buff.id"/>.</summary>
public interface IShowFlagBuffStateListener
{
    /// <param name="time">Whole seconds, or -1 for an icon that shows none.</param>
    void OnBuffAdd(int id, int showFlag, int time);
    void OnBuffAddLayer(int id, int layers);
    void OnBuffRemove(int id, int showFlag);
    void OnBuffTimeChange(int id, int time);
}
