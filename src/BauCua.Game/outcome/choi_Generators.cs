/*
 * Takes one outcome of the dice table from the draw through payout and pictures to settling. Each
 * entry method passes its OutcomeMember to Generate, which draws, forces a die for family members
 * and hands over to FinishOutcome; RunSchedule gets its member from the calendar instead. The
 * forced-pair generators of this class draw their own dice and join at FinishOutcome, so a change
 * there reaches them too.
 */
using BauCua.Game.Outcome;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>Offsets added to the previous outcome's sum, by the family run counter mod 4.</summary>
    private static readonly int[] familyOffsets = [1, 3, 4, 5];

    internal void getResult() => Generate(OutcomeMembers.getResult);
    internal void getResult_2() => Generate(OutcomeMembers.getResult_2);
    internal void getResult_3() => Generate(OutcomeMembers.getResult_3);
    internal void getResult_4() => Generate(OutcomeMembers.getResult_4);
    internal void getResult_5() => Generate(OutcomeMembers.getResult_5);
    internal void getResult_6() => Generate(OutcomeMembers.getResult_6);
    internal void getResult_7() => Generate(OutcomeMembers.getResult_7);
    internal void getResult_8() => Generate(OutcomeMembers.getResult_8);
    internal void getResult_9() => Generate(OutcomeMembers.getResult_9);
    internal void getResult_10() => Generate(OutcomeMembers.getResult_10);
    internal void getResult2() => Generate(OutcomeMembers.getResult2);

    /// <summary>Runs the generator that the calendar gives for the date and hour read when the table opened.</summary>
    private void RunSchedule() => Generate(CalendarSchedule.Pick(Calendar.Month, Calendar.Day, Calendar.Hour));

    private void Generate(OutcomeMember member)
    {
        // The upper bound is exclusive: a draw list of six images gives values 0 to 5, each a
        // valid index into it.
        DrawDice(0, member.DrawList(this).Count);
        // Forcing works on dice already drawn, so it sits between the draw and FinishOutcome,
        // which pays and shows the result.
        if (member.IsFamily)
            ForceOneDie();
        FinishOutcome(member);
    }

    private void DrawDice(int from, int to) => Dice.Draw(Platform.Random, from, to);

    private void ForceOneDie() => Dice.ForceOneDie(familyOffsets);

    /// <summary>Everything after the draw: the outcome, the payout, the dice pictures and the credit.</summary>
    private void FinishOutcome(OutcomeMember member)
    {
        Dice.Land();
        ApplyPayout(member.Payout);

        ISpriteList small = member.SmallList(this);
        ivR11.Sprite = small[faces[0]];
        ivR22.Sprite = small[faces[1]];
        ivR33.Sprite = small[faces[2]];

        // With a map, the die's value picks a symbol and one of that symbol's images is chosen at
        // random; without one, the face indexes the draw list directly.
        if (member.DisplayMap is { } map)
        {
            ShowBigFromMap(ivR1, roll1, map);
            ShowBigFromMap(ivR2, roll2, map);
            ShowBigFromMap(ivR3, roll3, map);
        }
        else
        {
            ISpriteList big = member.DrawList(this);
            ivR1.Sprite = big[faces[0]];
            ivR2.Sprite = big[faces[1]];
            ivR3.Sprite = big[faces[2]];
        }

        if (member.Settles)
            SettleTurn();
    }

    private void ApplyPayout(PayoutPattern pattern)
    {
        if (pattern == PayoutPattern.PerSymbol)
        {
            checkResuilt(Bau, betBau);
            checkResuilt1(Cua, betCua);
            checkResuilt2(Tom, betTom);
            checkResuilt3(Ca, betCa);
            checkResuilt4(Ga, betGa);
            checkResuilt5(Nai, betNai);
            return;
        }
        checkResuilt(Bau, betBau);
        checkResuilt(Cua, betCua);
        checkResuilt(Tom, betTom);
        checkResuilt(Ca, betCa);
        checkResuilt(Ga, betGa);
        checkResuilt(Nai, betNai);
    }

    /// <summary>The big picture of a die comes from the alternative images of the symbol the map names for its value.</summary>
    private void ShowBigFromMap(IPicture picture, int value, int[] map)
    {
        // The cast turns -1 into 4294967295, so one comparison rejects negative and too large
        // values; the picture then keeps the sprite it had.
        if ((uint)value >= (uint)map.Length)
            return;
        ISpriteList images = SymbolImages(map[value]);
        picture.Sprite = images[Platform.Random.Range(0, images.Count)];
    }

    /// <summary>
    /// Every symbol outside 0 to 4 gets lsnai, so map entries 5 and 9 would show the same images.
    /// </summary>
    private ISpriteList SymbolImages(int symbol) => symbol switch
    {
        0 => lsbau,
        1 => lscua,
        2 => lstom,
        3 => lsca,
        4 => lsga,
        _ => lsnai,
    };
}
