namespace Corvane.Server.Tasks;

/// <summary>News that a task kind has counted so much more, for what counts only for a while.</summary>
internal sealed record TaskCounted(int Kind, long Amount);
