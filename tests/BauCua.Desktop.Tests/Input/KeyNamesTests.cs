/*
 * Checks that KeyNames.Parse turns a written name into a Raylib key. It takes a key's own name in
 * either case, a digit or letter, or the name of a table action such as "shake" or "chip1".
 */
using BauCua.Desktop.Input;
using Raylib_cs;

namespace BauCua.Desktop.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData("Space", KeyboardKey.Space)]
    [InlineData("enter", KeyboardKey.Enter)]
    [InlineData("Backspace", KeyboardKey.Backspace)]
    [InlineData("1", KeyboardKey.One)]
    [InlineData("9", KeyboardKey.Nine)]
    [InlineData("a", KeyboardKey.A)]
    [InlineData("X", KeyboardKey.X)]
    [InlineData("F1", KeyboardKey.F1)]
    [InlineData("shake", KeyboardKey.Space)]
    [InlineData("chip1", KeyboardKey.One)]
    [InlineData("chip9", KeyboardKey.Nine)]
    [InlineData("bau", KeyboardKey.Q)]
    [InlineData("nai", KeyboardKey.D)]
    [InlineData("cancel", KeyboardKey.Backspace)]
    [InlineData("music", KeyboardKey.M)]
    public void Known_names(string name, KeyboardKey key) => Assert.Equal(key, KeyNames.Parse(name));

    /// <summary>
    /// "Null" is a member of KeyboardKey and must still give no key. "chip10" lies past the last
    /// chip, "chip9".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Null")]
    [InlineData("Spacebar")]
    [InlineData("é")]
    [InlineData("chip10")]
    public void Unknown_names_give_no_key(string name) => Assert.Null(KeyNames.Parse(name));
}
