/*
 * Checks that LinkOpener hands an address to an outside program unchanged, and that a program that
 * is missing leads to a logged warning rather than an exception. A small shell script in a
 * temporary folder plays the opener and records what it was given.
 */
using System.Runtime.Versioning;
using BauCua.Desktop.OS;
using BauCua.Engine.Headless;

namespace BauCua.Desktop.Tests.OS;

[SupportedOSPlatform("linux")]
public sealed class LinkOpenerTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("baucua-links-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_untouched_by_a_shell()
    {
        var record = Path.Combine(dir, "args");
        var opener = Path.Combine(dir, "opener");
        // Writes the number of arguments and the first argument, a line each, so a split address
        // would show as a count above 1.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = new RecordingLog();
        // The space, semicolon, $HOME, backticks, ampersand and quotes would each be split or
        // expanded if a shell read the address.
        const string url = "https://example.test/a b;touch $HOME/x`id`&c=\"1\"";

        new LinkOpener(log, opener).Open(url);

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The opener runs as a process of its own, and its shell creates the record before filling
        // it. Two finished lines split into three parts, the last one empty, so fewer than three
        // means it is still being written.
        while (!File.Exists(record) || File.ReadAllText(record).Split('\n').Length < 3)
        {
            Assert.True(DateTime.UtcNow < deadline, "the opener never ran");
            Thread.Sleep(20);
        }
        Assert.Equal(["1", url, ""], File.ReadAllText(record).Split('\n'));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_missing_opener_is_logged_and_the_game_goes_on()
    {
        var log = new RecordingLog();
        new LinkOpener(log, Path.Combine(dir, "no-such-opener")).Open("https://example.test/");
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("https://example.test/", warning);
    }
}
