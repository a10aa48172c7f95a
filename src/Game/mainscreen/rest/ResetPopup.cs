namespace Fivefold.Game;

/// <summary>What the heroes gained while the player was away. Time stands still until it is claimed.</summary>
public sealed class ResetPopup : GameComponent
{
    private const int ShortestMinutes = 5, DoublingMinutes = 31;
    private const int StageDoublingPrice = 2101, TowerDoublingPrice = 1211;

    private Node Panel => Find(gm.IsInEndlessTower ? "RestTower" : "RestExp");

    private int PriceRow => gm.IsInEndlessTower ? TowerDoublingPrice : StageDoublingPrice;

    private int DoublingPrice => gm.Price(PriceRow, 1);

    public void ShowRestExpPopup() => Offer(
        gm.bRestShowTime, gm.restMinute,
        gm.currentStageExp.Grouped(), TimeText.GetStringFromMinute(gm.restMinute), gm.getExp.Grouped());

    public void ShowRestPopTower()
    {
        var minutes = gm.endlessInfo.restMinute.ToIntOr(0);
        var floors = gm.endlessInfo.infiniteTowerRestProgressLevel.ToIntOr(0);
        Offer(floors > 0, minutes, TimeText.GetStringFromMinute(minutes), floors.Grouped());
    }

    public void ClickCloseExp()
    {
        Play(Sound.Btn);
        Claim(ServerUpdate.ClaimOfflineGains, EndlessAction.ClaimRest);
    }

    public void ClickDoubleExp()
    {
        Play(Sound.Btn);
        if (gm.CanPay(Resource.Gems, DoublingPrice))
            Claim(ServerUpdate.ClaimOfflineGainsDoubled, EndlessAction.ClaimRestDoubled);
    }

    /// <summary>
    /// The back key claims what the panel shows, before it closes anything else; but over the panel's help it closes only the
    /// help, so that the player who was reading it can still choose to double.
    /// </summary>
    public void AnswerBackKey()
    {
        if (Screen<PopupGameHelp>() is { IsShown: true } help) help.Hide();
        else ClickCloseExp();
    }

    public void ClickHelpExp()
    {
        Play(Sound.Btn);
        gm.PopUpHelp(gm.IsInEndlessTower ? HelpPage.TowerRest : HelpPage.StageRest);
    }

    protected override void OnFirstFrame()
    {
        if (gm.IsInEndlessTower) ShowRestPopTower();
        else ShowRestExpPopup();
    }

    private void Offer(bool hasGains, int minutes, params string[] lines)
    {
        gm.bRestShowTime = false;
        var isWorthShowing = hasGains && minutes >= ShortestMinutes;
        World.TimeScale = isWorthShowing ? 0 : 1;
        if (!isWorthShowing) return;

        var canDouble = minutes >= DoublingMinutes;
        foreach (var (index, line) in lines.Index()) Panel.Find<Text>($"Text{index + 1}").Value = line;
        Panel.Find("BtnClose1").SetActive(!canDouble);
        Panel.Find("BtnClose2").SetActive(canDouble);
        Panel.Find("BtnDouble").SetActive(canDouble);
        Panel.Find<Text>("BtnDouble/Price").Value = gm.dicPrice[PriceRow.ToText()][1];
        Panel.Find<Figure>("Hero").Src = Pictures.HeroFigure(gm.userInfo.characterInfoList[0].charType);
        Node.BringToFront();
        Panel.Show();
    }

    private void Claim(ServerUpdate onStages, EndlessAction inTower)
    {
        // A help opened from the panel goes with it.
        Screen<PopupGameHelp>()?.Hide();
        Panel.Hide();
        if (gm.IsInEndlessTower) Send(Requests.EndlessTower(inTower), Sender.TowerRest);
        else Send(Requests.SetServerUpdate(onStages), Sender.StageRest);
    }
}

/// <summary>A panel of the <see cref="ResetPopup"/>. The only way out of it is a claim, for the back key too.</summary>
public sealed class RestPanel : Component, IBackKey
{
    public bool AnswersFirst => true;

    public void OnBackKey() => Node.GetAbove<ResetPopup>().AnswerBackKey();
}
