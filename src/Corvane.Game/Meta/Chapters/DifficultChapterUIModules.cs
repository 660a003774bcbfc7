namespace Corvane.Meta.Chapters;

/// <summary>The ranking's panel keeps nothing of its own: the hard mode's module holds its lines.</summary>
public sealed class DifficultChapterRankUIModule : UIModule
{
    public override void Startup() { }

    public override void Destruct() { }
}

/// <summary>The bands' panel keeps nothing of its own.</summary>
public sealed class DifficultChapterRewardUIModule : UIModule
{
    public override void Startup() { }

    public override void Destruct() { }
}

/// <summary>The tip keeps nothing of its own.</summary>
public sealed class DifficultChapterTipUIModule : UIModule
{
    public override void Startup() { }

    public override void Destruct() { }
}
