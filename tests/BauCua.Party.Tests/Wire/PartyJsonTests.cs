/*
 * Checks the JSON form of commands: each reads back equal to what was written, the text has a
 * fixed shape, and malformed text is refused with one kind of exception.
 */
using System.Text.Json;
using BauCua.Party.Wire;

namespace BauCua.Party.Tests.Wire;

public class PartyJsonTests
{
    /// <summary>
    /// TakeBack appears with and without a square, since a missing square must not come back as a
    /// named one.
    /// </summary>
    public static TheoryData<PartyCommand> Commands => new()
    {
        new SeatPlayer(2, "Bình", Token.GoldDiamond, 5000),
        new Unseat(1),
        new PlaceStake(3, Square.Nai, 500),
        new TakeBack(3),
        new TakeBack(3, Square.Ga),
        new Shake(PartyRules.House),
        new Open(4),
        new PassBank(4),
        new ChooseBanker(PartyRules.House),
        new SetAway(5, true),
        new Refill(0),
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_command_reads_back_as_itself(PartyCommand command)
    {
        Assert.Equal(command, PartyJson.ReadCommand(PartyJson.Write(command)));
    }

    [Fact]
    public void A_command_names_its_kind_and_squares_by_name()
    {
        // Compares the whole text, so renaming or reordering a property fails here.
        Assert.Equal("""{"kind":"placeStake","square":"Nai","chip":500,"seat":3}""", PartyJson.Write(new PlaceStake(3, Square.Nai, 500)));
    }

    /// <summary>
    /// The literal null must throw too, not give a null command. Assert.Throws wants exactly
    /// JsonException, so a derived type would fail.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"kind":"cheat","seat":1}""")]
    [InlineData("""{"seat":1,"square":"Bau","chip":1}""")]
    [InlineData("""{"kind":"placeStake","seat":"one","square":"Bau","chip":1}""")]
    [InlineData("""{"kind":"placeStake","seat":1,"square":"Dragon","chip":1}""")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("{\"kind\":\"open\"")]
    public void Text_that_is_no_command_is_a_JsonException(string json)
    {
        Assert.Throws<JsonException>(() => PartyJson.ReadCommand(json));
    }
}
