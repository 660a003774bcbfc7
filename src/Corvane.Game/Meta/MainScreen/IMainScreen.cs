namespace Corvane.Meta.MainScreen;

/// <summary>
/// What a feature may touch of the main screen. A feature keeps its state and logic in a class of its own, made with
/// this, and the screen's controller calls it from one-line hooks: the feature shows and marks its side button, hears
/// the events it asks for, and opens its panels, and never reaches the screen's fields.
/// </summary>
public interface IMainScreen
{
    /// <summary>The main panel is open. Its events reach it while it is closed too, during a run, say.</summary>
    bool IsOpen { get; }

    /// <summary>The page shown, a <c>MainViewMediator.PART_</c> value.</summary>
    int GetMenuId();

    /// <summary>The screen's views: a page's own, the chapter page that the hard mode lies over, the tab bar.</summary>
    MainViewMediator Main { get; }

    /// <summary>The side buttons' views, for a feature whose button shows more than a name and a red point.</summary>
    MainViewMediator.MainBtnViewMediator SideButtons { get; }

    /// <summary>
    /// Shows the feature's line of text on the chapter page, named in the page's <c>chapterLines</c>; an empty text hides
    /// it.
    /// </summary>
    void SetPageLine(string name, string text);

    /// <summary>The player's level has opened the feature's button.</summary>
    bool IsCanShowBtn(FunctionType type);

    void SetMainBtnState(FunctionType type, bool show);

    void SetMainBtnRedPointState(FunctionType type, bool on);

    /// <summary>What a tap on the feature's banner does.</summary>
    void AddMainBtnEvent(FunctionType type, Action click);

    /// <summary>Puts a red point's marker on a node: a red point without one is never shown.</summary>
    void AddRedPoint(int id, SceneObject marker);

    void SetRedPointState(int id, bool state);

    /// <summary>The screen hears the event from now on, and hands it to the hooks that it calls by name.</summary>
    void AttachEvent(int eventId);

    /// <summary>The handler hears the event from now on, after the handlers that other features attached to it.</summary>
    void AttachEvent(int eventId, CustomEventHandler handler);

    /// <summary>Whether the last quiet request of a side button asked for its panel: a failure of it then says so.</summary>
    void AskedForPanel(bool asked);

    /// <summary>Points the tutorial's hint at a target, once the screen has settled.</summary>
    void StartHint(EWeakGuideStep hint, Transform target);

    /// <summary>A run is under way, behind the main screen's panels.</summary>
    bool InBattle { get; }

    /// <summary>The last opening found an interrupted run to take up; offers that open by themselves stay away then.</summary>
    bool beShowBattle { get; }

    /// <summary>The chest's road is open or on its way, and holds back the panels that would open over it.</summary>
    bool IsChapterRewPanelComing();

    /// <summary>Asks again for the main screen's data, whose elements the features ride on.</summary>
    void SendGetMainUiDataPacket();

    void AttachEvents(int[] events) => Array.ForEach(events, AttachEvent);

    IUIController? OpenUI(int id, EUILayerType layer);

    void OpenUIAsync(int id, EUILayerType layer);

    void PlaySound(int id);
}

/// <summary>A feature's class on the main screen: one for each screen, made when a hook first needs it.</summary>
public interface IMainScreenPart<TSelf>
    where TSelf : IMainScreenPart<TSelf>
{
    static abstract TSelf Create(IMainScreen screen);
}
