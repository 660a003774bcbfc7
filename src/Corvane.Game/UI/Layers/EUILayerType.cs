namespace OrvikFramework.UI;

/// <summary>Back to front. Within a layer, the panel opened last is on top.</summary>
public enum EUILayerType
{
    Base,
    Normal1,
    Normal2,

    /// <summary>Queued popups open here.</summary>
    Normal3,
    Dialog1,
    Dialog2,
    Dialog3,

    /// <summary>Holds panels that are built but have never been opened.</summary>
    PreLoad,
}
