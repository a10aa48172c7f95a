/*
 * Shows what a milestone gives and either the reason it cannot be claimed yet or a working button.
 * IniInfo must run after opening, as it sets the stage that the claim sends. The popup stays open
 * until the server's reply closes it and redraws the map's signs.
 */
namespace Fivefold.Game;

/// <summary>A milestone's reward. Milestones are claimed in order, each once its stage has been reached.</summary>
public sealed class TowerMapRewardPop : GameComponent
{
    private int iStage;

    public void IniInfo(int iNowStage)
    {
        iStage = iNowStage;
        var reward = FloorMap.MilestoneReward(iStage);
        Find<Image>("BoxImg/Item").Src = Pictures.Of(reward.Resource);
        SetText("TextItems", Describe(reward));

        var obstacle = Obstacle();
        SetText("TextExp", obstacle);
        // An empty obstacle means that the milestone can be claimed. ClickBtnGet reads this cover
        // as its only check.
        Find("BtnGet/ImgOff").SetActive(obstacle != "");
    }

    public void ClickBtnGet()
    {
        if (Find("BtnGet/ImgOff").IsActive) return;

        Play(Sound.Btn);
        Send(Requests.SetServerUpdate(QuestUpdate.ClaimMilestone, iStage), Sender.TowerPos);
    }

    public void ClickBtnClose() => Dismiss();

    private string Obstacle()
    {
        // This test comes first, so a milestone out of reach names its stage even when earlier
        // ones are also unclaimed.
        if (gm.userInfo.userMainTowerLevel.ToInt() < iStage) return gm.Fill(PopupText.MilestoneAhead, iStage);

        var isNext = iStage == gm.userInfo.mainRewardStage.ToInt() + FloorMap.StagesPerMilestone;
        return isNext ? "" : gm.Text(PopupText.MilestoneEarlierFirst);
    }

    private string Describe(Reward reward) => reward.Resource switch
    {
        Resource.RunePiece => gm.Text(PopupText.MilestoneRunes),
        Resource.RouletteTicket => gm.Text(PopupText.MilestoneTicket),
        Resource.ItemBox2 => gm.Text(PopupText.MilestoneBox),
        Resource.Gems => gm.Text(PopupText.MilestoneGems),
        _ => $"{gm.NameOf(reward.Resource)} {reward.Amount.Grouped()}",
    };
}

/// <summary>The reply to the claim of a milestone.</summary>
public sealed class FloorMapReplies : Replies
{
    protected override void Register() => On(UpdateRoute.TowerPos).Do(_ =>
    {
        Screen<TowerMapRewardPop>()?.Hide();
        Screen<Main11>()?.RewardGetComplete();
    });
}
