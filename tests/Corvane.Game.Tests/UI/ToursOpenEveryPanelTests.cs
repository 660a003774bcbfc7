using System.Runtime.CompilerServices;

namespace Corvane.Game.Tests.UI;

/// <summary>
/// A panel that no tour opens has never been seen working. `./test` runs this once its tours are done, and names the
/// folder in which each tour listed the panels that it saw open.
/// </summary>
public sealed class ToursOpenEveryPanelTests : UITest
{
    public const string FolderVariable = "CORVANE_TOUR_PANELS";

    [AfterToursFact]
    public void Every_registered_panel_is_opened_by_some_tour()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable)!;
        var opened = Directory.GetFiles(folder, "*.txt").SelectMany(File.ReadLines).ToHashSet();
        Assert.NotEmpty(opened);

        UIRegister.InitModule();
        var names = typeof(UIConst).GetFields().ToDictionary(field => (int)field.GetValue(null)!, field => field.Name);
        var never = GameGlobal
            .UIConfig.All.Select(panel => names.GetValueOrDefault(panel.id, $"panel {panel.id}"))
            .Where(name => !opened.Contains(name))
            .Order()
            .ToList();

        Assert.True(never.Count == 0, $"No tour opens {never.Count} panels: {string.Join(", ", never)}");
    }

    sealed class AfterToursFactAttribute : FactAttribute
    {
        public AfterToursFactAttribute(
            [CallerFilePath] string? sourceFilePath = null,
            [CallerLineNumber] int sourceLineNumber = -1
        )
            : base(sourceFilePath, sourceLineNumber)
        {
            if (Environment.GetEnvironmentVariable(FolderVariable) is null)
                Skip = $"Only after the tours, which list what they open in the folder that {FolderVariable} names.";
        }
    }
}
