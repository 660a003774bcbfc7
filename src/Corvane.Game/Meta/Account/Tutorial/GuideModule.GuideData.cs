/*
 * Holds one tutorial step and reads it from a table row. Read fills the identity, triggers,
 * conditions and timing first, then the dialog's place, the effect, the finger and the target.
 * Malformed places and lists of unequal length are tolerated and leave defaults behind, whereas
 * text that should be a number and is not makes the parse throw.
 */
namespace Corvane.Meta.Account;

public sealed partial class GuideModule
{
    /// <summary>One step: a row of the GuideNew table.</summary>
    public sealed class GuideData
    {
        public int tag;
        public int groupId;
        public int priority;
        public bool isFinished;
        public int nextGuideId;
        /// <summary>
        /// The argument stays raw text here; its meaning depends on the kind it is paired with.
        /// </summary>
        public Dictionary<ETriggerType, string> triggerAndParamsDic = [];
        public Dictionary<EConditionType, string> conditionAndParamDic = [];
        public EShowType showType;
        public float delay;
        public float fingerDelay;
        public int dialogLanID;
        public Vector3 dialogPos;
        public string effectName = "";
        public Vector3 effectPos;
        public Vector3 fingerOffset;
        public EFingerDirection fingerDirect;
        public string btnPanelName = "";
        public EHighLightType highLightType;
        public string highLightName = "";
        public string interactionBtnName = "";

        /// <summary>
        /// Looked up on each read, so it follows a change of language. Id 0 stands for no dialog,
        /// and a missing text gives an empty string as well.
        /// </summary>
        public string dialogText => dialogLanID == 0 ? "" : GameGlobal.Data.GetLan(dialogLanID) ?? "";

        public static GuideData Read(XData row)
        {
            var guideNew = new GuideNewRow(row);
            var step = new GuideData
            {
                tag = guideNew.Tag,
                groupId = guideNew.GroupId,
                priority = guideNew.Priority,
                isFinished = guideNew.IsFinished,
                nextGuideId = guideNew.NextGuideId,
                triggerAndParamsDic = Pair<ETriggerType>(
                    row,
                    GuideNewColumn.Triggers,
                    GuideNewColumn.TriggerParams,
                    '|'
                ),
                conditionAndParamDic = Pair<EConditionType>(
                    row,
                    GuideNewColumn.Conditions,
                    GuideNewColumn.ConditionParams,
                    '&'
                ),
                showType = (EShowType)guideNew.ShowType,
                delay = Seconds(guideNew.Delay),
                fingerDelay = Seconds(guideNew.FingerDelay),
                dialogLanID = guideNew.Dialog,
            };
            // A malformed place ends the reading, and the later columns keep their defaults.
            if (!TryPlace(guideNew.DialogPos, out step.dialogPos))
                return step;
            step.effectName = guideNew.EffectName;
            // If the offset is malformed, the step keeps its dialog place and effect name, but the
            // finger direction and the target columns stay at None or empty.
            if (!TryPlace(guideNew.FingerOffset, out step.fingerOffset))
                return step;
            step.fingerDirect = (EFingerDirection)guideNew.FingerDirection;
            step.btnPanelName = guideNew.ButtonPanelName;
            // The cast does not check the range: a number outside the enum is kept as it is.
            step.highLightType = (EHighLightType)guideNew.HighLightType;
            step.highLightName = guideNew.HighLightName;
            step.interactionBtnName = guideNew.InteractionButtonName;
            return step;
        }

        /// <summary>Each kind with its argument, or nothing when their counts differ.</summary>
        static Dictionary<T, string> Pair<T>(XData row, GuideNewColumn kinds, GuideNewColumn arguments, char separator)
            where T : struct, Enum
        {
            var (keys, values) = (Parts(kinds), Parts(arguments));
            // Kinds and arguments are matched by position, and Enum.Parse accepts numbers as well
            // as names. Triggers "1|2" with "a|b" give enter_stage a and open_panel b; "1|2" with
            // only "a" gives nothing. A kind that is unknown by name, or listed twice, throws.
            return keys.Length == values.Length ? keys.Select(Enum.Parse<T>).Zip(values).ToDictionary() : [];

            // An empty column must give no parts. Split would give one empty part, on which
            // Enum.Parse throws.
            string[] Parts(GuideNewColumn column) =>
                row.GetString(column) is { Length: > 0 } text ? text.Split(separator) : [];
        }

        static float Seconds(string text) => text == "" ? 0 : float.Parse(text);

        static bool TryPlace(string text, out Vector3 place)
        {
            place = default;
            // "1,2,3" is a place. Empty text is accepted too and leaves the default, while "1,2"
            // returns false and ends the reading. Three parts that are not whole numbers throw.
            if (text.Split(',') is not [var x, var y, var z])
                return text == "";
            place = new(int.Parse(x), int.Parse(y), int.Parse(z));
            return true;
        }
    }
}
