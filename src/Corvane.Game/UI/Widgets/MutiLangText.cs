namespace Corvane.UI;

/// <summary>Fills a label with a text in the current language.</summary>
public class MutiLangText : Component
{
    [Text]
    public int languageID;

    /// <summary>The label; this object's own when not set.</summary>
    public Label? baseText;

    /// <summary>Upper-cases the text, from the first refresh on.</summary>
    public bool isUpper;

    private bool hasSetText;

    private Label Target => baseText != null ? baseText : baseText = GetComponent<Label>()!;

    public void ForceRefresh()
    {
        var text = LanguageUtil.GetTextById(languageID);
        Target.Text = isUpper ? text?.ToUpperInvariant() : text;
    }

    // Only once, so that what a panel has written into the label since survives hiding and showing it.
    protected override void OnEnable()
    {
        if (hasSetText)
            return;
        if (languageID == 0)
            Log.Error("A label has no text id: " + string.Join(':', NamesUpwards().Take(3)));
        Target.Text = LanguageUtil.GetTextById(languageID);
        hasSetText = true;
    }

    private IEnumerable<string> NamesUpwards()
    {
        for (var node = Transform; node != null; node = node.Parent)
            yield return node.SceneObject.Name;
    }
}
