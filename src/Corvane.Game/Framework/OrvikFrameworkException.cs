/*
 * Defines a sealed exception whose constructors only pass their arguments to Exception, adding no
 * state.
 */
namespace OrvikFramework.Common;

public sealed class OrvikFrameworkException : Exception
{
    public OrvikFrameworkException() { }

    public OrvikFrameworkException(string message)
        : base(message) { }

    public OrvikFrameworkException(string message, Exception innerException)
        : base(message, innerException) { }
}
