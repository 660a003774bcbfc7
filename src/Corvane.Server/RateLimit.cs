namespace Corvane.Server;

/// <summary>At most <paramref name="Burst"/> at once, and one more for each <paramref name="Every"/> that passes.</summary>
public sealed record RateLimit(int Burst, TimeSpan Every);
