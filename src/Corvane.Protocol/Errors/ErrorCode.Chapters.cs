namespace Corvane.Protocol;

/// <summary>The refusals of chapters and the hard mode.</summary>
public static partial class ErrorCode
{
    public const int CHAPTER_BOX_CONFIG_ERROR = 51;
    public const int CHAPTER_BOX_PASS_ERROR = 52;
    public const int CHAPTER_BOX_REPEAT_ERROR = 53;
    public const int CHAPTER_BOX_PRE_ERROR = 54;

    public const int DIFFBATTLE_FUNCTIONOPEN_ERROR = 631;
    public const int DIFFBATTLE_LAYERS_UNLOCK_ERROR = 632;
    public const int DIFFBATTLE_SEASONTIMEOUT_ERROR = 633;
    public const int DIFFBATTLE_TYPE_ERROR = 634;
    public const int DIFFBATTLE_RESULT_LAYERS_ERROR = 635;
    public const int DIFFBATTLE_RESULT_REPEAT_ERROR = 640;
    public const int DIFFBATTLE_TICKET_NUM_ERROR = 641;

    /// <summary>A layer reported cleared sooner after its entry than any layer can be.</summary>
    public const int DIFFBATTLE_TOO_FAST_ERROR = 642;
}
