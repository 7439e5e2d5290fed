using BauCua.Game;
using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;
using BauCua.Engine.Services;
using BauCua.Game.Table;
using BauCua.Platform;

namespace BauCua.Bench.Logic;

/// <summary>What one turn from a fresh table did, so a hollow turn is never timed unnoticed.</summary>
internal readonly record struct TurnCheck(int StakesTaken, bool Opened, int BalanceBefore, int BalanceAfter, int Frames);

/// <summary>
/// Full turns on the real Table scene, loaded from its scene file, on the headless host: select a chip, stake
/// it on three symbols, open the bowl (settling), then step frames until no timed sequence is pending. Narrower
/// than a player's turn: it never shakes or closes the banner, and one frame covers every wait.
/// </summary>
internal sealed class TableTurns
{
    /// <summary>A local time whose calendar cell runs the paying generator, so turns settle.</summary>
    public static readonly DateTime PayingTime = new(2026, 1, 1, 20, 15, 0);

    /// <summary>One frame is as long as the longest wait, so a turn's sequences run out in as few frames as their steps.</summary>
    public const double FrameSeconds = 2;
    private static readonly TimeSpan frame = TimeSpan.FromSeconds(FrameSeconds);
    private const int refill = 5000;
    private const int stakesPerTurn = 3;

    private readonly HeadlessHost host;
    private readonly ButtonNode chip;
    private readonly ButtonNode[] stakes;
    private readonly ButtonNode open;

    public TableTurns(int seed, ISettingsStore store)
    {
        host = new HeadlessHost(Support.RepoFolders.Assets, [GameComponents.Assembly], store, new SystemRandom(seed), new FixedClock(PayingTime));
        host.LoadScene("ChoiNgay");
        chip = Button("btnTien1k");
        stakes = [Button("btnBau"), Button("btnCua"), Button("btnTom")];
        open = Button("btnXoc");
    }

    public void Play(long turns)
    {
        // The headless host records every sound call; letting that record grow would time the recorder, not the game.
        host.RecordedAudio.Clear();
        for (long i = 0; i < turns; i++)
            PlayOne();
    }

    /// <summary>One turn, with what it did.</summary>
    public TurnCheck Check()
    {
        choi.balance = refill;
        var table = host.Component<choi>();
        chip.TryPress();
        var before = choi.balance;
        foreach (var stake in stakes)
            stake.TryPress();
        var taken = before - choi.balance;
        var frames = host.FrameCount;
        open.TryPress();
        var opened = table.faces[0] >= 0;
        Finish();
        return new TurnCheck(taken, opened, before, choi.balance, (int)(host.FrameCount - frames));
    }

    private void PlayOne()
    {
        // Keep the table able to stake; a bare integer store, as the bare loop does.
        if (choi.balance < stakesPerTurn)
            choi.balance = refill;
        // Pressed directly: the host's press by name adds a lookup that a pointer press does not make.
        chip.TryPress();
        for (var s = 0; s < stakes.Length; s++)
            stakes[s].TryPress();
        open.TryPress();
        Finish();
    }

    private void Finish()
    {
        do
            host.Step(frame);
        while (host.Sequences.PendingCount > 0);
    }

    private ButtonNode Button(string name) => host.Find<ButtonNode>(name);
}
