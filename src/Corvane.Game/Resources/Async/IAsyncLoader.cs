using System.Collections;

namespace OrvikFramework.Resources;

/// <summary>A completion record that does its own loading, in a routine.</summary>
public interface IAsyncLoader
{
    IEnumerator AsyncLoad();
}
