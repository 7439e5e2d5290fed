/*
 * Takes one label through a fixed sequence of amounts and plain texts, comparing its version with
 * one saved earlier, so the steps depend on their order.
 */
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Tests.Scenes;

/// <summary>A label shows an amount as its text, made when read, and moves its version only when what it shows changes.</summary>
public sealed class LabelAmountTests
{
    [Fact]
    public void An_amount_reads_as_its_text_changes_the_version_only_when_it_changes_and_gives_way_to_a_plain_text()
    {
        var label = new LabelNode("txtScore", new RectF(0, 0, 100, 20));
        var start = label.Version;

        label.ShowAmount(new Amount("Thắng: ", 1500, ""));
        Assert.Equal("Thắng: 1500", label.Text);
        var shown = label.Version;
        Assert.True(shown > start);

        // Neither the same amount nor a plain text with the same characters counts as a change.
        label.ShowAmount(new Amount("Thắng: ", 1500, ""));
        label.Text = "Thắng: 1500";
        Assert.Equal(shown, label.Version);

        // Plus adds a sign only to the positive amount: -20 stays "-20K", while 20 becomes "+20K".
        label.ShowAmount(new Amount("", -20, "K", Plus: true));
        Assert.Equal("-20K", label.Text);
        label.ShowAmount(new Amount("", 20, "K", Plus: true));
        Assert.Equal("+20K", label.Text);
        var last = label.Version;

        label.Text = "Chưa có ván nào";
        Assert.Equal("Chưa có ván nào", label.Text);
        Assert.True(label.Version > last);
    }
}
