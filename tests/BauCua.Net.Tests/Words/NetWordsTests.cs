/*
 * Looks up every id of NetWords.All in the catalogues loaded from the assets folder; a failure
 * lists each gap as id and language.
 */
using BauCua.Desktop.Network;
using BauCua.Engine.Texts;
using BauCua.Game.Party.Network;
using BauCua.Testing;

namespace BauCua.Net.Tests.Words;

public sealed class NetWordsTests
{
    [Fact]
    public void EveryWordTheNetworkTableSaysIsInEveryCatalogue()
    {
        var catalogues = MessageCatalogs.Load(RepoPaths.Assets);

        Assert.Empty(NetWords.All.SelectMany(id => catalogues.MissingFrom(id).Select(language => $"{id} in {language}")));
    }
}
