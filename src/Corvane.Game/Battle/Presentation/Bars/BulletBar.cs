namespace Corvane.Battle.Presentation;

/// <summary>A gun's magazine, under the hero's bar, in one of two looks.</summary>
public sealed class BulletBar : Component
{
    internal const int Full = 0;
    const int Reloading = 1;
    const int Waiting = 2;

    public BulletsInBar bar1 = null!;
    public BulletsInBar bar2 = null!;

    int _bulletIndex;
    bool _reLoadAll;

    BulletsInBar Current => _bulletIndex == 0 ? bar1 : bar2;

    public void Init(int count, int index, bool reloadAll)
    {
        (_bulletIndex, _reLoadAll) = (index, reloadAll);
        bar1.SceneObject.SetActive(index == 0);
        bar2.SceneObject.SetActive(index == 1);
        Current.Init(count);
    }

    /// <param name="count">The rounds left.</param>
    /// <param name="progress">Of the reload, from 0 to 1.</param>
    public void OnBulletStateUpdate(int state, int count, float progress)
    {
        if (state is Full or Waiting)
            Current.Show(count, next: 0, rest: 0);
        else if (state == Reloading && _reLoadAll)
            Current.Show(0, next: progress, rest: progress);
        else if (state == Reloading)
            Current.Show(count, next: progress, rest: 0);
    }
}
