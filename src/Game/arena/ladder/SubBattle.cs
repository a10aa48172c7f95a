namespace Fivefold.Game;

/// <summary>The buttons of a ladder row. Its portrait is an <see cref="Avatar"/>, which opens the profile by itself.</summary>
public enum LadderButton { Fight = 1, Reward = 2 }

/// <summary>The ladder: ten opponents, fought from the bottom up. The list is kept until it is renewed.</summary>
public sealed class SubBattle : GameComponent
{
    private ScrollView view = null!;
    private Pool<LadderRow> list = null!;

    public int iGamePrice => gm.Price(LadderRules.PriceRow, 1);

    /// <summary>
    /// The row of the next opponent: the one above the highest win among the rows drawn, or -1 once the top is won. With
    /// no win among them it is the list's last row, even when the list is longer than the ladder.
    /// </summary>
    public int iNowOpen =>
        (gm.combatList.Take(LadderRules.Rungs).ToList().FindIndex(LadderRow.IsWon) is >= 0 and var won ? won : gm.combatList.Count) - 1;

    private Countdown ResetTime => Find<Countdown>("BtnRefresh/TextTime");

    public void ResetList()
    {
        Draw();
        if (list.Count > 0) view.CenterOn(list[Math.Clamp(iNowOpen, 0, list.Count - 1)].Node);
    }

    public void ResetRewardList(string gRe)
    {
        Draw();
        // The row's reward is shown as the row wrote it, behind the medal that every claim brings.
        Open<MatopNowRewardPop>().IniInfoString($"{Reward.Write(new Reward(Resource.HonorMedal, 1))}|{gRe}");
    }

    public void ClickBtn(int idx, LadderButton iType)
    {
        var opponent = gm.combatList[idx];
        if (iType == LadderButton.Reward && opponent.rewardYN == ArenaMarks.Claimed) return;

        Play(Sound.Btn);
        if (iType == LadderButton.Fight && !gm.HasMeatFor(iGamePrice)) return;

        gm.iCombatIdx_1 = idx;
        if (iType == LadderButton.Reward) gm.Send(Requests.ClaimLadderReward(opponent.targetUserSeq), Sender.Ladder);
        else Send(Requests.GetUserInfoTarget(opponent.targetUserSeq.ToInt()), Sender.Ladder);
    }

    public void ClickBtnRefresh()
    {
        if (ResetTime.SecondsLeft == 0) SaveRefreshList(ArenaUpdate.RenewLadderFree);
        else gm.OfferRefresh(RefreshList.Ladder, this,
            afterAd: () => SaveRefreshList(ArenaUpdate.RenewLadderByAd),
            forGems: () => SaveRefreshList(ArenaUpdate.RenewLadderForGems));
    }

    public void SaveRefreshList(ArenaUpdate how) => gm.Send(Requests.SetServerUpdate(how), Sender.Ladder);

    protected override void OnCreate()
    {
        view = Find<ScrollView>("ListView/ScrollView");
        list = new(view.Content, "Prefabs/arena/LadderRow");
        OnTap("BtnRefresh", ClickBtnRefresh);
    }

    protected override void OnShow()
    {
        if (gm.combatList.Count > 0) ResetList();
        else Send(Requests.GetCombatList(), Sender.Ladder);
    }

    private void Draw()
    {
        ResetTime.CountTo(gm.combatRestTime);
        list.Show(gm.combatList.Take(LadderRules.Rungs), (row, opponent, index) => row.Show(opponent, index));
    }
}

/// <summary>One opponent on the ladder.</summary>
public sealed class LadderRow : GameComponent
{
    private int index;

    private SubBattle Ladder => Node.GetAbove<SubBattle>();

    public static bool IsWon(CombatInfo opponent) => opponent.winlose == Packed.Field(Outcome.Won);

    public void Show(CombatInfo opponent, int position)
    {
        index = position;
        SetText("Rung", (gm.combatList.Count - index).ToText());
        Find("Bg").SetStyle(index == Ladder.iNowOpen ? "rowLit" : "row");
        Find("ListBgOff").SetActive(index < Ladder.iNowOpen);
        var level = gm.GetLevel(opponent.userExp.ToInt());
        Find("Bg").ShowPlayer("HeroBg", opponent.targetUserSeq, opponent.charType, level, opponent.nickname);

        var reward = Reward.Parse(opponent.rewardItem).FirstOrDefault(new Reward(Resource.HonorMedal, 1));
        Find<Image>("Bg/Reward/Gold").Src = Pictures.Of(reward.Resource);
        SetText("Bg/Reward/Num", reward.Amount.Grouped());

        var canClaim = opponent.rewardYN == ArenaMarks.Unclaimed;
        Find("Bg/Btn1").SetActive(!IsWon(opponent));
        SetText("Bg/Btn1/NumTxt", Ladder.iGamePrice.ToText());
        Find("Bg/Btn2").SetActive(IsWon(opponent));
        Find("Bg/Btn2").SetStyle(canClaim ? "claim" : "spent");
        SetText("Bg/Btn2/Text", gm.Text(canClaim ? ButtonWordsText.Claim : ButtonWordsText.Claimed));
    }

    protected override void OnCreate()
    {
        OnSilentTap("Bg/Btn1", () => Ladder.ClickBtn(index, LadderButton.Fight));
        OnSilentTap("Bg/Btn2", () => Ladder.ClickBtn(index, LadderButton.Reward));
    }
}
