namespace Corvane.Engine.Widgets;

/// <summary>
/// Marks the motion of the widgets below it as decoration, as a looping state of an animator marks what it moves (see
/// <see cref="Animation.Animator.LoopsAreDecoration"/>): for motion that code drives, such as a drift across the sky.
/// </summary>
public sealed class Decoration : Component;
