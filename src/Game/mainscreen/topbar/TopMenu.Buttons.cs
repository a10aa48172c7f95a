namespace Fivefold.Game;

// The fold-away menu, the endless tower's buttons and the shortcuts.
public sealed partial class TopMenu
{
    /// <summary>Marks the parts of the layout that fold away with the menu.</summary>
    private const string Folds = "Folds";

    /// <summary>Mark the parts that the hero page, and any tall page, would run into.</summary>
    private const string SecondRow = "SecondRow", OverField = "OverField";

    private const int RankingRows = 100;
    private const string PrisonQuest = "106";
    private const int AnnouncedTowerLevel = 80;
    private const float TabDelay = 0.1f;

    private static readonly string[] InsideTower = ["BtnTowerExit", "BtnReAlive", "BtnPoint", "TowerRoom"];

    private Node popChat => field ??= Find("PopChat");

    private bool MayEnterTower => gm.userInfo.userLevel.ToInt() >= gm.Price(EndlessTower.UnlockLevelRow);

    public void ClickBtnMenuShow()
    {
        Play(Sound.Btn);
        ShowMenu(true);
    }

    public void ClickBtnMenuHide()
    {
        Play(Sound.Btn);
        ShowMenu(false);
    }

    public void ClickShopBtn() => gm.Open("ShopPop");

    public void ClickBtnMail() => gm.Open("MailPop");

    public void ClickBtnOption() => Open<PopOption>();

    public void ClickBtnRank() => Send(Requests.GetCommonList(Ranking.Ladder, RankingRows), Sender.Rankings);

    public void ClickBtnRoullet() => Send(Requests.OpenRoulette(), Sender.Roulette);

    public void ClickBtnChat()
    {
        Find("ChatBg/BtnChat/EndNum").Hide();
        popChat.Show();
    }

    public void ClickBtnEvent() => gm.Open("PopEventShow");

    /// <summary>The event's offer is never advertised here.</summary>
    public void CheckEventBtnShow() => Find("BtnEvent").Hide();

    public override void ClickBtnTowerHelp() => gm.PopUpHelp(HelpPage.EndlessTower);

    public void ClickHero() => gm.mainCon.bottomMenu.ChangeMenu(Page.Heroes);

    public void Tuto_NickChange() => ShowHeroTab(PageTab.Profile);

    public void Tuto_AttackTeam() => ShowHeroTab(PageTab.Teams);

    public override void ResetBtnTower()
    {
        var isInside = MayEnterTower && gm.iStagePosition != StagePosition.Stages;
        Find("BtnTower").SetActive(!isInside);
        foreach (var button in InsideTower) Find(button).SetActive(isInside);
        Find("BtnMove").SetActive(isInside && gm.iTestMode == ServerMode.Test);
    }

    /// <summary>Leads to where the current quest is played.</summary>
    public void ClickQuestLink()
    {
        if (QuestLinks.Of(gm.nowQuestInfo) is not var (page, tab) || !gm.mainCon.Has(page)) return;

        if (gm.iMenu == page)
        {
            // The battle page's links lead only from the other of the ladder and the prison, never from the tournaments.
            var mayTurn = page != Page.Battle || gm.iSubMenu is PageTab.Ladder or PageTab.Prison;
            if (tab is not { } wanted || gm.iSubMenu == wanted || !mayTurn) return;

            // The link clicks, and so does the tab that it taps; the battle page's panels are swapped without a tab's tap.
            if (page != Page.Battle) Play(Sound.Btn);
            gm.mainCon.OpenTab(page, wanted);
        }
        else if (tab is { } chosen && (chosen != 1 || page == Page.Quests))
        {
            // The prison's link alone opens its page without a sound.
            if (gm.nowQuestInfo.questId != PrisonQuest) Play(Sound.Btn);
            gm.iSubMenu = chosen;
            gm.mainCon.ChangeMainMenu(page);
        }
        else
        {
            gm.mainCon.bottomMenu.ChangeMenu(page);
        }
    }

    internal void MakeRoomFor(Page page)
    {
        ShowTagged(SecondRow, page != Page.Heroes);
        ShowTagged(OverField, page is not (Page.Heroes or Page.Runes));
    }

    private void BindButtons()
    {
        OnSilentTap("BtnMenuShow", ClickBtnMenuShow);
        OnSilentTap("BtnMenuHide", ClickBtnMenuHide);
        OnTap("BtnTuto", () => Open<PopTutoSectionManager>());
        OnTap("BtnReco", () => gm.Open("PopRecommand"));
        OnTap("BtnShop", ClickShopBtn);
        OnTap("BtnRank", ClickBtnRank);
        OnTap("BtnRoullet", ClickBtnRoullet);
        OnTap("BtnMail", ClickBtnMail);
        OnTap("BtnOption", ClickBtnOption);
        OnTap("ChatBg/BtnChat", ClickBtnChat);
        OnTap("BtnTower", AskToEnterTower);
        OnTap("BtnTowerExit", () => SendTowerAction(EndlessAction.Leave));
        OnTap("BtnReAlive", AskToRevive);
        OnTap("BtnPoint", () => Open<PopEndlessPointSet>());
        OnTap("BtnEvent", ClickBtnEvent);
        OnSilentTap("BtnMove", () => Open<PopEndlessMoveTest>());
        OnSilentTap("CharBg", ClickHero);
        OnSilentTap("NowQuest", ClickQuestLink);
        OnSilentTap(JumpIcon, ClickBtnJumOnOff);
    }

    /// <summary>The menu comes back as the player left it, with the click of its button.</summary>
    private void RestoreMenu()
    {
        if (gm.bMenuShow) ClickBtnMenuShow();
        else ClickBtnMenuHide();
    }

    private void ShowMenu(bool unfolded)
    {
        gm.bMenuShow = unfolded;
        Find("BtnMenuShow").SetActive(!unfolded);
        Find("BtnMenuHide").SetActive(unfolded);
        ShowTagged(Folds, unfolded);
        CheckEventBtnShow();
    }

    private void ShowTagged(string tag, bool isShown)
    {
        foreach (var part in Node.Descendants.Where(node => node.Tag == tag)) part.SetActive(isShown);
    }

    private void AskToEnterTower()
    {
        if (MayEnterTower) SendTowerAction(EndlessAction.Enter);
        else gm.Alert(LevelNeeded());
    }

    /// <summary>The first piece "100" takes the price table's level, and then the second piece the announced one.</summary>
    private string LevelNeeded()
    {
        var pieces = gm.Text(PopupEndlessText.LevelNeeded).Pieces();
        if (Array.IndexOf(pieces, "100") is var first and >= 0) pieces[first] = gm.dicPrice[EndlessTower.UnlockLevelRow.ToText()][0];
        if (pieces.Length > 1) pieces[1] = AnnouncedTowerLevel.ToText();
        return string.Concat(pieces);
    }

    // Starting over from the summit would throw its reward away, so that is offered first.
    private void AskToRevive() =>
        SendTowerAction(gm.IsAtEndlessSummit ? EndlessAction.ListRewards : EndlessAction.PreviewRevival);

    private void SendTowerAction(EndlessAction action) => gm.Send(Requests.EndlessTower(action), Sender.TopMenu);

    // A page that has only just been shown sets its own tab on its first frame.
    private void ShowHeroTab(int tab)
    {
        ClickHero();
        // A tab bar that has never been shown is given a moment to set itself up.
        if (World.TryGet<M2TapMenu>()?.isBorned == true) gm.mainCon.OpenTab(Page.Heroes, tab);
        else After(TabDelay, () => gm.mainCon.OpenTab(Page.Heroes, tab));
    }
}

public static partial class Requests
{
    /// <summary>Asks for the roulette's prizes; the roulette opens on the reply.</summary>
    public static ApiCallData OpenRoulette() => new(Api.SetRoulleteAction) { actionType = RouletteAction.Open };
}
