using System.Globalization;
using BauCua.Engine.Files;
using BauCua.Engine.Party;
using BauCua.Engine.Services;
using BauCua.Party.Commands;
using BauCua.Party.Records;
using BauCua.Party.Rolls;
using BauCua.Party.Table;

// Plays rounds of a three-seat party in the data folder given, saving the table after every change as the party
// screen does, and says "round N" on standard output once round N is on disk. Given a round to hold in, it
// stakes and shakes in that round, says "held" once that is on disk, and waits. It never ends by itself.
var dataDir = args[0];
var seed = int.Parse(args[1], CultureInfo.InvariantCulture);
int hold = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : -1;
using var folderLock = DataFolderLock.TryAcquire(dataDir) ?? throw new InvalidOperationException("the folder is locked");
var store = new PartyFileStore(folderLock, new ConsoleLog());
var random = new Random(seed);
var table = new PartyTable(new PartyRules(PassBankEvery: 2), new FairDice(new SeededPartyRandom(seed)));
table.Changed += _ => store.Save(store.Data with { Current = table.State.Snapshot() });
string[] names = ["An", "Bình", "Chi"];
for (int seat = 0; seat < names.Length; seat++)
    table.Execute(new SeatPlayer(seat, names[seat], (Token)seat, 5000));
table.Execute(new ChooseBanker(0));

for (int round = 1; ; round++)
{
    for (int chip = 0; chip < 6; chip++)
    {
        int seat = random.Next(3);
        table.Execute(new PlaceStake(seat, (Square)random.Next(6), Chips.Values[random.Next(5)]));
        Thread.Sleep(random.Next(3));
    }
    table.Execute(new Shake(table.State.BankSeat));
    if (round == hold)
    {
        store.WaitForWrites();
        Console.WriteLine("held");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }
    Thread.Sleep(random.Next(3));
    table.Execute(new Open(table.State.BankSeat));
    store.WaitForWrites();
    Console.WriteLine($"round {round}");
    Console.Out.Flush();
}
