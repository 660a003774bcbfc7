/*
 * Shows timed states as icons, keyed by buff id, and runes as a single number. StartListening
 * opens it to messages; Clear closes it and puts the shown icons away. Idle icons wait in one
 * queue per type, which starts with the type's base icon and grows by a copy whenever a state
 * finds it empty.
 */
namespace Corvane.Battle.Presentation;

/// <summary>The row of state icons over the hero's bar, and the count of his runes.</summary>
public sealed class SliderBuffs : Component, IShowFlagBuffStateListener
{
    const int allBuffTypeCount = 5;
    const int RuneFlag = 6;
    const float PopScale = 1.5f;
    const float PopTime = 0.3f;

    public Transform buffsTrans = null!;
    public Label fuWenTxt = null!;

    /// <summary>The icons for show flags 1 to 5. More are copied from them when one is not enough.</summary>
    public SliderBuff[] BaseSliderBuffs = [];

    readonly Dictionary<int, SliderBuff> _allSliderBuffs = [];
    Queue<SliderBuff>[] _cachedBuffs = [];
    bool receiveMsg;

    public void StartListening()
    {
        receiveMsg = true;
        fuWenTxt.Text = "0";
    }

    public void Clear()
    {
        receiveMsg = false;
        foreach (var icon in _allSliderBuffs.Values)
            PutAway(icon);
        _allSliderBuffs.Clear();
    }

    public void OnBuffAdd(int id, int showFlag, int time)
    {
        if (!receiveMsg)
            return;
        // A new rune buff counts as one layer. It gets no icon, as its flag fails the range check
        // below.
        if (showFlag == RuneFlag)
            OnBuffAddLayer(id, 1);
        if (showFlag is < 1 or > allBuffTypeCount)
            return;

        // A buff added again under the same id first gives its old icon back; overwriting the
        // entry would leave that icon shown and out of its queue.
        OnBuffRemove(id, showFlag);
        var icon = _allSliderBuffs[id] = TakeIcon(showFlag - 1);
        icon.SceneObject.SetActive(true);
        // A negative time means no countdown, so the seconds are hidden.
        icon.timeText.SceneObject.SetActive(time >= 0);
        icon.SetTime(time);
    }

    /// <summary>
    /// Takes the total of layers, not an increase. Less than 1 is ignored; the count returns to 0
    /// through OnBuffRemove or StartListening.
    /// </summary>
    public void OnBuffAddLayer(int id, int layers)
    {
        if (layers < 1)
            return;
        fuWenTxt.Text = StrUtil.GetNumStr(layers);
        // A pop still running would go on changing the scale that is set next.
        fuWenTxt.Transform.KillTweens();
        fuWenTxt.Transform.LocalScale = new(PopScale);
        fuWenTxt.Transform.TweenScale(1, PopTime);
    }

    public void OnBuffRemove(int id, int showFlag)
    {
        if (!receiveMsg)
            return;
        if (showFlag == RuneFlag)
            fuWenTxt.Text = "0";
        else if (_allSliderBuffs.Remove(id, out var icon))
            PutAway(icon);
    }

    public void OnBuffTimeChange(int id, int time)
    {
        if (receiveMsg && _allSliderBuffs.TryGetValue(id, out var icon))
            icon.SetTime(time);
    }

    /// <summary>
    /// Queues follow the order of BaseSliderBuffs, so an icon's index must equal its place there,
    /// or PutAway files it under another type.
    /// </summary>
    protected override void OnWake() =>
        _cachedBuffs = Array.ConvertAll(BaseSliderBuffs, icon => new Queue<SliderBuff>([icon]));

    SliderBuff TakeIcon(int type) =>
        _cachedBuffs[type].TryDequeue(out var idle)
            ? idle
            : SceneObject.Instantiate(BaseSliderBuffs[type].SceneObject, buffsTrans).GetComponent<SliderBuff>()!;

    void PutAway(SliderBuff icon) => _cachedBuffs[icon.index].Enqueue(icon.SetActiveGracefully(false));
}
