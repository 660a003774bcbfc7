/*
 * Formats levelled log lines and sends each to the engine log and, once Init has opened it, to a
 * file. The level methods funnel into Write, which checks the level, builds the line in one shared
 * StringBuilder under its lock, cuts it with FittedLine and passes it to Emit. Exception follows a
 * similar path of its own. Lines logged before Init reach the engine log only.
 */
using System.Text;

namespace OrvikFramework.Log;

using Log = Corvane.Engine.Log;

/// <summary>A line is written when the current level is at least its own.</summary>
public enum ELogLevel
{
    NOLOG = 0,
    KEYLOG = 100,
    ERROR = 400,
    WARNING = 500,
    INFO = 700,
    DEBUG = 800,
}

/// <summary>
/// The levelled logger, mainly for scripts. It is silent until its level is raised, and may be called from any thread.
/// </summary>
public static class LogWrapper
{
    const int MaxLineLength = 2048;
    const string DebugHead = "{0} {1} Debug - ";
    const string InfoHead = "{0} {1} Info - ";

    // Also the outer lock; the writer's own is only ever taken after it.
    static readonly StringBuilder _stringBuilder = new(MaxLineLength);
    static StreamWriter? _streamWriter;
    static string _logPrefix = "";

    public static ELogLevel LogLevel { get; set; } = ELogLevel.NOLOG;

    public static bool IsLocalFileEnable { get; set; } = true;

    static DateTimeOffset Now => World.Current.Clock.GetLocalNow();

    public static void SetLogLevel(ELogLevel logLevel) => LogLevel = logLevel;

    public static void SetPrefix(string value) => _logPrefix = value;

    /// <summary>Opens the run's one log file in the folder <paramref name="path"/>.</summary>
    public static void Init(string path)
    {
        // The first call to open a file wins: later calls return without effect, and an empty path
        // leaves file logging off.
        if (_streamWriter != null || path == "")
            return;
        Directory.CreateDirectory(path);
        var name = Path.Combine(path, Now.ToString("yyyy_M_d_H_m_s") + "_log.txt");
        var file = new FileStream(name, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        _streamWriter = new(file, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public static void WriteLogToFile(string line)
    {
        // LogLevel is not consulted here, so a direct caller writes at any level; without an open
        // file the line is dropped silently.
        if (!IsLocalFileEnable || _streamWriter is not { } writer)
            return;
        lock (writer)
            writer.WriteLine(line);
    }

    /// <summary>
    /// Puts a space before each value, the first included: 1 and "a" give " 1 a", and a null adds
    /// just its space.
    /// </summary>
    public static string ToStrBuff(params object?[] data) => string.Concat(data.Select(value => " " + value));

    public static void LogDebug(object? data) => Write(ELogLevel.DEBUG, data);

    public static void LogDebugFormat(string info, params object?[] args) => Write(ELogLevel.DEBUG, info, args);

    public static void LogInfo(string info) => Write(ELogLevel.INFO, info);

    public static void LogInfoFormat(string info, params object?[] args) => Write(ELogLevel.INFO, info, args);

    public static void LogWarning(string info) => Write(ELogLevel.WARNING, info);

    public static void LogError(string info) => Write(ELogLevel.ERROR, info);

    public static void LogErrorFormat(string info, params object?[] args) => Write(ELogLevel.ERROR, info, args);

    public static void Exception(Exception exp)
    {
        if (LogLevel < ELogLevel.ERROR)
            return;
        lock (_stringBuilder)
        {
            _stringBuilder.Clear().Append(_logPrefix).Append(" Exception - ").Append(exp);
            // The cut text is for the file; the engine log receives the exception object itself.
            var line = FittedLine();
            Log.Exception(exp);
            WriteLogToFile(line);
        }
    }

    static void Write(ELogLevel level, object? message, object?[]? args = null)
    {
        // Levels compare as numbers: at WARNING (500) an ERROR (400) passes and an INFO (700)
        // stops here, before any formatting is paid for.
        if (LogLevel < level)
            return;
        lock (_stringBuilder)
        {
            try
            {
                var head = level == ELogLevel.INFO ? InfoHead : DebugHead;
                _stringBuilder.Clear().AppendFormat(head, Now.ToString("HH:mm"), _logPrefix);
                // Without args the message is appended as it stands, so braces in it are not read
                // as placeholders.
                if (args == null)
                    _stringBuilder.Append(message);
                else
                    _stringBuilder.AppendFormat((string)message!, args);
                Emit(level, FittedLine());
            }
            catch (Exception)
            {
                // A malformed format string or a throwing ToString ends up here; the half-built
                // text is abandoned and this fixed word is logged at the same level.
                Emit(level, "Exception");
            }
        }
    }

    static string FittedLine()
    {
        // Callers hold the lock and have already appended a head, so the builder is not empty and
        // the index below is valid. A text of 3000 characters is cut to 2048, or to 2047 if the
        // last one kept is a high surrogate.
        var length = Math.Min(_stringBuilder.Length, MaxLineLength);
        // Half a surrogate pair cannot be encoded.
        if (char.IsHighSurrogate(_stringBuilder[length - 1]))
            length--;
        return _stringBuilder.ToString(0, length);
    }

    static void Emit(ELogLevel level, string line)
    {
        if (level == ELogLevel.ERROR)
            Log.Error(line);
        else if (level == ELogLevel.WARNING)
            Log.Warning(line);
        else
            Log.Info(line);
        WriteLogToFile(line);
    }
}
