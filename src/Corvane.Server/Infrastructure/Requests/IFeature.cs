namespace Corvane.Server.Infrastructure.Requests;

/// <summary>One feature's share of the server. Every class that implements it is found and registered at start-up.</summary>
internal interface IFeature
{
    void Register(Routes routes);
}
