namespace Corvane.Server.Requests;

/// <summary>What all players of one server share.</summary>
internal sealed record Realm(ServerOptions Options, Routes Routes, TableStore Tables, Random Random);
