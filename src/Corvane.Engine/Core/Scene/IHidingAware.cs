namespace Corvane.Engine;

/// <summary>A component that acts when its object goes to <see cref="Layers.Hidden"/> or leaves it, once it has woken.</summary>
interface IHidingAware
{
    void OnHidingChanged();
}
