using BauCua.Engine.Party;
using BauCua.Game.Party;
using BauCua.Party.Records;

namespace BauCua.Desktop.Files;

/// <summary>The party screens' file, kept in the data folder by the engine's party store.</summary>
internal sealed class PartyFileKeeper(PartyFileStore store) : IPartyKeeper
{
    public PartyFileData Load() => store.Data;

    public void Save(PartyFileData data) => store.Save(data);
}
