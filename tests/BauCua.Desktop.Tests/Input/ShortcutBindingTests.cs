/*
 * Checks that a keyboard shortcut on the table does just what pressing its button does. For each
 * key the table is played twice from the same start, once through the shortcut and once through
 * the button, and Look turns each outcome into text. Equal texts mean equal nodes, stored score
 * and sounds, so a shortcut that skipped a step of the button's command would show up as a
 * difference.
 */
using BauCua.Game;
using BauCua.Testing;
using BauCua.Desktop.Input;
using BauCua.Desktop.Tests.Support;
using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;
using BauCua.Game.Table;
using Raylib_cs;

namespace BauCua.Desktop.Tests.Input;

/// <summary>Every table key presses the button a mouse would, so it runs the same command with the same refusals.</summary>
[Collection("table")]
public class ShortcutBindingTests
{
    /// <summary>
    /// Pairs each key with the button expected to carry it; a button whose key changes needs its
    /// row changed too.
    /// </summary>
    public static TheoryData<KeyboardKey, string> TableKeys() => new()
    {
        { KeyboardKey.One, "btnTien1k" }, { KeyboardKey.Two, "btnTien2k" }, { KeyboardKey.Three, "btnTien5k" },
        { KeyboardKey.Four, "btnTien10k" }, { KeyboardKey.Five, "btnTien20k" }, { KeyboardKey.Six, "btnTien50k" },
        { KeyboardKey.Seven, "btnTien100k" }, { KeyboardKey.Eight, "btnTien200k" }, { KeyboardKey.Nine, "btnTien500k" },
        { KeyboardKey.Q, "btnBau" }, { KeyboardKey.W, "btnCua" }, { KeyboardKey.E, "btnTom" },
        { KeyboardKey.A, "btnCa" }, { KeyboardKey.S, "btnGa" }, { KeyboardKey.D, "btnNai" },
        { KeyboardKey.Space, "btnXoc" }, { KeyboardKey.Backspace, "btnHuy" }, { KeyboardKey.M, "btnnhac" },
        { KeyboardKey.H, "btnHistory" }, { KeyboardKey.Z, "btnbaucua" }, { KeyboardKey.X, "btntomca" },
        { KeyboardKey.C, "btnganai" },
    };

    [Theory]
    [MemberData(nameof(TableKeys))]
    public void The_key_and_the_button_leave_the_table_alike(KeyboardKey key, string button)
    {
        var byKey = Play(host =>
        {
            // The first in draw order: a modal panel's own button for the same key comes later.
            var shortcut = host.CurrentSceneObject!.Nodes.OfType<ButtonNode>().First(b => b.KeyName is { } n && KeyNames.Parse(n) == key);
            // Ties the key to the expected button; comparing the outcomes alone would not say
            // which button was found.
            Assert.Equal(button, shortcut.Name);
            return host.PressShortcut(shortcut.KeyName!);
        });
        var byMouse = Play(host => host.Press(button));

        Assert.Equal(byMouse, byKey);
    }

    // A stake is on the table, so cancel, open and the forced pairs all have something to do.
    private static string Play(Func<HeadlessHost, bool> press)
    {
        // Each run gets its own store and random source with the same values, so the two differ
        // only in how the button is pressed.
        var store = new MemorySettingsStore([new(choi.SCORE, 5000)]);
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store, ScriptedRandom.WithFallback(3));
        host.LoadScene("ChoiNgay");
        host.Press("btnTien10k");
        host.Press("btnCa");
        // A press that is not accepted must fail here, since two runs in which nothing happened
        // would look equal.
        Assert.True(press(host));
        // Lets the same 1.2 seconds pass in both runs, so effects that come after the press are
        // compared too.
        host.RunFor(1.2);
        return Look(host);
    }

    /// <summary>
    /// Writes one line for each node in scene order, with its visibility and what its kind shows,
    /// then the stored score and the sounds asked for. Hidden nodes are included, so a panel left
    /// open or closed by mistake counts as a difference.
    /// </summary>
    private static string Look(HeadlessHost host)
    {
        var lines = host.CurrentSceneObject!.Nodes.Select(n => n switch
        {
            ButtonNode b => $"{b.Name} {b.IsShownInHierarchy} {b.Sprite?.Name} {b.Interactable}",
            PictureNode p => $"{p.Name} {p.IsShownInHierarchy} {p.Sprite?.Name}",
            LabelNode l => $"{l.Name} {l.IsShownInHierarchy} {l.Text}",
            _ => $"{n.Name} {n.IsShownInHierarchy}",
        });
        return string.Join('\n', lines) + $"\nstored {host.Settings.GetInt(choi.SCORE)}\nsounds {string.Join(',', host.RecordedAudio.Calls)}";
    }
}
