using System.Text;
using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Party.Events;
using BauCua.Party.Records;
using BauCua.Party.Rolls;
using BauCua.Party.Table;
using BauCua.Party.Wire;
using BauCua.Platform;

namespace BauCua.Engine.Party;

/// <summary>
/// The party file, <c>party.json</c> in the data folder, kept by the game that holds the folder's lock. Writes
/// go through a synced temporary file renamed over the old one, on a thread of their own, the newest hand-off
/// only; a file that cannot be read, or does not add up, is moved aside and kept, as the settings store does;
/// fields a newer game wrote are written back as they were.
/// </summary>
public sealed class PartyFileStore
{
    public const string FileName = "party.json";

    /// <summary>Files larger than this are no party file this game wrote.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    private readonly ILog log;
    private readonly BackgroundFileWriter writer;

    /// <summary>Opens the store in the folder <paramref name="folderLock"/> holds, reading the file there.</summary>
    public PartyFileStore(DataFolderLock folderLock, ILog log, IFileWrites? writes = null)
    {
        this.log = log;
        DataDir = Path.GetDirectoryName(folderLock.FilePath)!;
        FilePath = Path.Combine(DataDir, FileName);
        writer = new BackgroundFileWriter(FilePath, log, writes ?? SystemFileWrites.Instance);
        Data = Load();
        RemoveStaleTemporaries();
    }

    public string DataDir { get; }

    public string FilePath { get; }

    /// <summary>What the file held when the store opened (empty when there was none, or it was moved aside).</summary>
    public PartyFileData Data { get; private set; }

    /// <summary>How many times the file was written.</summary>
    public int WriteCount => writer.WriteCount;

    /// <summary>Hands <paramref name="data"/> to be written; returns at once.</summary>
    public void Save(PartyFileData data)
    {
        Data = data;
        writer.Hand(Encoding.UTF8.GetBytes(PartyJson.Write(data)));
    }

    /// <summary>Returns once everything handed so far is written, or its failure logged.</summary>
    public void WaitForWrites() => writer.WaitForWrites();

    /// <summary>
    /// The party the file holds, going on from where it stopped: the stakes of a round that was never settled go
    /// back to their seats, and the file is written at once without them, so they come back once. Null when the
    /// file holds no party.
    /// </summary>
    public PartyTable? ResumeParty(IDiceSource dice, out IReadOnlyList<PartyEvent> refunds)
    {
        refunds = [];
        if (Data.Current is not { } current)
            return null;
        var table = PartyTable.Restore(current, dice);
        refunds = table.ReturnUnsettledStakes().Events;
        if (refunds.Count > 0)
        {
            Save(Data with { Current = table.State.Snapshot() });
            WaitForWrites();
        }
        return table;
    }

    private PartyFileData Load()
    {
        string fault;
        try
        {
            var content = Utf8Text.WithoutByteOrderMark(UntrustedFile.Read(FilePath, MaxFileBytes));
            if (Utf8Text.Problem(content.Span) is { } notText)
                fault = notText;
            else
            {
                var data = PartyJson.ReadFile(Encoding.UTF8.GetString(content.Span));
                if (PartyFileCheck.Problem(data) is not { } problem)
                    return data;
                fault = problem;
            }
        }
        catch (FileNotFoundException)
        {
            return PartyFileData.Empty;
        }
        catch (UntrustedFileException e)
        {
            fault = "it " + e.Reason;
        }
        catch (JsonException e)
        {
            fault = "it is not a party file: " + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            fault = e.Message;
        }
        MoveAside(Utf8Text.OneLine(fault));
        return PartyFileData.Empty;
    }

    // A game killed during a write leaves its temporary file; the lock says no other game is writing one now.
    private void RemoveStaleTemporaries()
    {
        foreach (var stale in Directory.EnumerateFiles(DataDir, FileName + ".tmp-*"))
        {
            try
            {
                File.Delete(stale);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.LogWarning($"cannot remove the stale temporary file {stale} ({e.Message})");
            }
        }
    }

    private void MoveAside(string fault)
    {
        try
        {
            var aside = AsideFile.Move(FilePath);
            log.LogWarning($"party file {FilePath} could not be read ({fault}); moved it to {aside} and started with no players");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The bad file stays where it is, so nothing may be written over it.
            writer.KeepOffDisk();
            log.LogWarning($"party file {FilePath} could not be read ({fault}) nor moved aside ({e.Message}); starting with no players, kept in memory this session");
        }
    }
}
