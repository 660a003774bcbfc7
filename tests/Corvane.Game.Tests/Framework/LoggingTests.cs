/*
 * Covers two logs: LogWrapper, with its level, its formatting and its cut of long lines, and
 * ErrorLog, which writes to a terminal and to a file of limited size.
 */
namespace Corvane.Game.Tests.Framework;

public sealed class LoggingTests : GameTest
{
    [Fact]
    public void Lines_at_or_below_the_level_reach_the_engine_log_and_the_file()
    {
        LogWrapper.Init(DataFolder);
        // Expected nowhere below: the level before SetLogLevel keeps even an error out.
        LogWrapper.LogError("before the level is raised");
        LogWrapper.SetLogLevel(ELogLevel.WARNING);
        LogWrapper.LogInfo("too fine");
        LogWrapper.LogWarning("careful");
        // Index 1 asks for a second value, so formatting fails; the log must take the line
        // "Exception" rather than throw at the caller.
        LogWrapper.LogErrorFormat("{1}", "one value");
        Restart();

        Assert.Equal(["09:05  Debug - careful"], Warnings);
        Assert.Equal(["Exception"], TakeErrors());
        Assert.Equal(
            ["09:05  Debug - careful", "Exception"],
            File.ReadAllLines(Path.Combine(DataFolder, "2026_3_7_9_5_2_log.txt"))
        );
    }

    [Fact]
    public void A_long_message_is_cut_to_fit()
    {
        LogWrapper.SetLogLevel(ELogLevel.ERROR);

        LogWrapper.LogError("The cause" + new string('x', 3000));

        var line = Assert.Single(TakeErrors());
        Assert.Contains("The cause", line);
        // The limit holds for the whole line, so the nine letters of the cause and whatever
        // precedes them count towards the 2048.
        Assert.Equal(2048, line.Length);
    }

    [Fact]
    public void Errors_reach_the_terminal_and_a_file_that_stays_bounded()
    {
        var terminal = new StringWriter();
        var log = new ErrorLog(DataFolder, terminal, Clock);

        // Fills the file's limit alone, so the later error must displace it; the warning goes to
        // the terminal only.
        log.Write(LogLevel.Error, new string('x', RollingFile.MaxBytes));
        log.Write(LogLevel.Warning, "odd");
        log.Write(LogLevel.Error, "broken");

        Assert.EndsWith($"Warning: odd{terminal.NewLine}Error: broken{terminal.NewLine}", terminal.ToString());
        Assert.Equal(["2026-03-07 09:05:02 broken"], File.ReadAllLines(log.FilePath));
    }
}
