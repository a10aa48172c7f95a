namespace Fivefold.Game;

/// <summary>Two matches of a round, with lines from each winner to their place in the next.</summary>
public sealed class BracketRow : GameComponent
{
    public const int Slots = 4;

    private static readonly Color LineOn = new(0, 255, 250), LineOff = new(108, 108, 108);

    public void Show(TournamentUserInfo[] slots, int row, bool isFinal)
    {
        // The final fills only half of its row, so it stands alone in the middle, under a trophy. Before the final an
        // empty pair is still two places of the bracket.
        var hasSecondMatch = !isFinal || !slots[2..].All(slot => slot.IsEmpty());
        Find("Users2").SetActive(hasSecondMatch);
        Find("Next").SetActive(hasSecondMatch);
        Find("Users1/Trophy").SetActive(!hasSecondMatch);
        Node.Get<Column>().Align = hasSecondMatch ? Align.Start : Align.Center;
        SetText("Next/txtNum", $"[{(row + 1).ToText()}]");
        DrawMatch(Find("Users1"), slots[..2], number: 2 * row + 1);
        DrawMatch(Find("Users2"), slots[2..], number: 2 * row + 2);
    }

    private static void DrawMatch(Node match, TournamentUserInfo[] pair, int number)
    {
        var winner = Array.Find(pair, slot => !slot.IsEmpty() && slot.Result() == Outcome.Won);
        match.Find<Text>("vs").Value = $"vs [{number.ToText()}]";
        foreach (var (side, slot) in pair.Index())
        {
            match.Find<BracketSlot>($"Hero{side + 1}").Show(slot, isMarked: true, isBracketPlace: true);
            match.Find<Image>($"Line{side + 1}").Tint = slot == winner ? LineOn : LineOff;
        }

        match.Find<Image>("imgArrow").Tint = winner is null ? LineOff : LineOn;
        match.Find("ReadyIcon").SetActive(winner is null);
        match.Find("Winner").SetActive(winner is not null);
        if (winner is not null) match.Find<BracketSlot>("Winner").Show(winner, isMarked: false);
    }
}

/// <summary>One entrant of a bracket, or an empty place.</summary>
public sealed class BracketSlot : GameComponent
{
    /// <param name="isMarked">Says whether the match was won or lost.</param>
    /// <param name="vacancy">What an empty place is called.</param>
    /// <param name="isBracketPlace">
    /// An empty place of the bracket has lost before it began: it reads "Lv.0" under the loss mark. Elsewhere an empty
    /// place shows only its name.
    /// </param>
    /// <param name="profileSender">What the request for the entrant's profile is sent as.</param>
    public void Show(
        TournamentUserInfo slot, bool isMarked, MainBattleText vacancy = MainBattleText.EmptySlot, bool isBracketPlace = false,
        string profileSender = Sender.RankedProfile)
    {
        var isVacantPlace = isBracketPlace && slot.IsEmpty();
        var outcome = !isMarked ? Outcome.Open : isVacantPlace ? Outcome.Lost : slot.IsEmpty() ? Outcome.Open : slot.Result();
        Node.SetStyle(slot.userSeq == gm.userInfo.userSeq ? "rowLit" : "row");
        var name = slot.IsEmpty() ? gm.Text(vacancy) : slot.nickName;
        Node.ShowPlayer("Hero", slot.userSeq, slot.charType, slot.IsEmpty() ? "0" : slot.userLevel, name, profileSender);
        Find("Hero").SetActive(!slot.IsEmpty());
        Find("TxtLv").SetActive(!slot.IsEmpty() || isVacantPlace);
        Find("DisBg").SetActive(slot.IsEmpty());
        SetText("TxtWin", outcome switch
        {
            Outcome.Won => Markup.Color(gm.Text(MainBattleText.Won), "#00FF05"),
            Outcome.Lost => Markup.Color(gm.Text(MainBattleText.Lost), "#FF3300"),
            _ => "",
        });
    }
}
