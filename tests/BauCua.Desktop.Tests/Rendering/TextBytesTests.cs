/*
 * Checks two things the drawing of text relies on: a TextBytes hands out zero-terminated UTF-8 and
 * rebuilds it only for a different text, and the FontCache ranges cover the Vietnamese letters in
 * both cases.
 */
using System.Text;
using BauCua.Desktop.Rendering;

namespace BauCua.Desktop.Tests.Rendering;

public class TextBytesTests
{
    [Fact]
    public void Rebuilds_only_when_the_text_changes()
    {
        var text = new TextBytes();
        var score = "5000K";
        Assert.True(text.Update(score));
        var bytes = text.Utf8;
        Assert.False(text.Update(score));
        // Compares references, so a rebuilt array with equal content would fail.
        Assert.Same(bytes, text.Utf8);
        Assert.True(text.Update("4500K"));
        Assert.Equal(Encoding.UTF8.GetBytes("4500K\0"), text.Utf8);
    }

    [Fact]
    public void Every_Vietnamese_letter_is_among_the_loaded_code_points()
    {
        const string letters = "aăâbcdđeêghiklmnoôơpqrstuưvxyáàảãạắằẳẵặấầẩẫậéèẻẽẹếềểễệíìỉĩịóòỏõọốồổỗộớờởỡợúùủũụứừửữựýỳỷỹỵ";
        var all = letters + letters.ToUpperInvariant() + "×—…·‹";
        // Both ends of a range count as inside it.
        var missing = all.Where(c => !FontCache.CodepointRanges.Any(r => c >= r.First && c <= r.Last)).ToArray();
        Assert.Empty(missing);
    }
}
