/*
 * Animates the alpha of the cells between two energy counts: Init hands over the cells and
 * restarts the clock, Update advances it until it returns true, and recycling lets go of the cell
 * images.
 */
namespace Corvane.Battle.Hud;

/// <summary>One change of the energy bar: gained cells fill one after another, and spent ones fade together.</summary>
public sealed class EnergyEffect : IPoolable
{
    const float _showTime = 0.3f;
    const float _showNextTime = 0.04f;
    const float _hideTime = 0.3f;

    Image[] energyFgItems = [];
    int _lastEg;
    int _nowEg;
    float curTime;

    public bool IsRecycled { get; set; }

    public void Init(Image[] cells, int last, int now) =>
        (energyFgItems, _lastEg, _nowEg, curTime) = (cells, last, now, 0);

    /// <returns>Whether it has ended.</returns>
    public bool Update(float delta)
    {
        curTime += delta;
        for (var cell = _lastEg; cell < _nowEg; cell++)
            SetAlpha(cell, (curTime - _showNextTime * (cell - _lastEg)) / _showTime);
        for (var cell = _nowEg; cell < _lastEg; cell++)
            SetAlpha(cell, 1 - curTime / _hideTime);
        // From 1 to 4, cells 1 to 3 start 0.04 s apart, so the last is full at 2 * 0.04 + 0.3 =
        // 0.38 s.
        return curTime > (_lastEg < _nowEg ? (_nowEg - _lastEg - 1) * _showNextTime + _showTime : _hideTime);
    }

    public void OnRecycled() => Init([], 0, 0);

    void SetAlpha(int cell, float alpha)
    {
        if (cell < energyFgItems.Length)
            energyFgItems[cell].Alpha = Maths.Clamp01(alpha);
    }
}
