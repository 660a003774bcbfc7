namespace Corvane.Net;

/// <summary>
/// A module that keeps the server's switches of parts of the game (the gift codes, support) for panels that are made
/// later. The switches' handler tells each such module, in the modules' order, after announcing the switch.
/// </summary>
public interface IFunctionSwitches
{
    /// <summary>A switch by the key that the server names; keys that a module does not know it ignores.</summary>
    void Switch(string key, bool shown);
}
