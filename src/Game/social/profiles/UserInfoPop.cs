/*
 * Draws another player's profile from gm.userInfoT and sends what can be done about them: a helper
 * point, a block or report, or a challenge. ProfileReplies calls ShowPlayer once the profile is
 * stored, and the drawing goes from Redraw to Select to SelectHero, from the whole popup down to
 * one hero. A team tab enters that path at Redraw, a hero button at SelectHero. Select loads the
 * team into gm.partyHeroListT, which SelectHero reads, and SelectHero keeps the worn items for
 * ClickWearItem.
 */
namespace Fivefold.Game;

/// <summary>Another player's profile: who they are, their four teams and their record, and what one can do about them.</summary>
public sealed partial class UserInfoPop : GameComponent
{
    private const int ChallengeStarted = 10203;

    /// <summary>The blanks before the name, where the clover stands.</summary>
    private const int CloverBlanks = 2;

    /// <summary>
    /// The number with which the profile was requested; the helper point, the block or report and
    /// the challenge are all aimed at it.
    /// </summary>
    private int userSeq;
    private Team iTeam;
    /// <summary>
    /// Counted from 1, like the hero buttons; the index in the party list is one less.
    /// </summary>
    private int iSelChar;
    /// <summary>
    /// One entry for each gear slot, slot 1 first, and null where the selected hero wears nothing.
    /// </summary>
    private ItemInfoList?[] nowWearItems = [];

    private UserInfoTarget Viewed => gm.userInfoT;

    private int MeatPrice => Challenges.Meat(gm.userInfo.userLevel.ToInt(), gm.Price(Challenges.PriceRow, 1));

    /// <summary>Draws the profile that has just arrived.</summary>
    public void ShowPlayer(int viewedUserSeq)
    {
        userSeq = viewedUserSeq;
        Redraw(Team.Stages);
        Find<ScrollView>("Info/Rank").ScrollToTop();
    }

    public void ClickSubTap(Team team)
    {
        if (team == iTeam) return;

        Play(Sound.Btn);
        Redraw(team);
    }

    public void ClickHero(int iSel)
    {
        // Buttons past the end of a short team do nothing: with 3 heroes, a tap on button 4
        // returns here.
        if (iSel == iSelChar || iSel > gm.partyHeroListT.Count) return;

        Play(Sound.Btn);
        SelectHero(iSel);
    }

    public void ClickWearItem(int iSel)
    {
        Play(Sound.Btn);
        Open<PopupItemInfo>().IniItemInfo(nowWearItems[iSel - 1]!);
    }

    public void Click_HelpPointPlus() =>
        Send(Requests.SetServerUpdate(ProfileAction.GiveHelperPoint, userSeq), Sender.HelperPlus);

    public void ClickBtnBattle()
    {
        Play(Sound.Btn);
        if (gm.GetResourceNum(Resource.Meat) < MeatPrice)
        {
            gm.Alert(ExpWordsText.NotEnoughMeat);
            return;
        }

        // A challenge is fought against the arena team whichever tab is open, so that team is
        // loaded over the viewed one before the scene changes.
        gm.GetPartyHeroListTarget(Team.Arena);
        gm.Prepare(
            new(Api.SetGameCombatResult)
            { actionType = ChallengeStarted, targetUserSeq = userSeq, winLose = 0, slavetype = 0, combatData = 0 },
            Sender.ChallengeStart);
        gm.MoveScene(Scene.Battle);
    }

    public void ClickClose() => Dismiss();

    /// <summary>Only the count changes: the clover stays as the profile was opened with.</summary>
    public void RefreshHelperPoint() => SetText(
        "Info/HelperTxt", gm.CaptionedInGold(WordHeroSub4Text.HelperPoints, ProfileFacts.Parse(Viewed.etcInfo).HelperPoints));

    /// <summary>
    /// Everything again, the header too: a helper point given since the profile came rewrote only its count, and a new
    /// team shows the clover and the record of the profile as it stands now.
    /// </summary>
    private void Redraw(Team team)
    {
        // Has to come before Select: DrawChallenge checks whether Info/Actions is active, and
        // DrawHeader is what sets that.
        DrawHeader();
        Select(team);
        Find<RecordSheet>("Info/Rank/Viewport/Record").Draw();
    }

    private void DrawHeader()
    {
        var facts = ProfileFacts.Parse(Viewed.etcInfo);
        // The player's own profile is recognised by its nickname; hiding the actions there also
        // rules out the challenge.
        Find("Info/Actions").SetActive(Viewed.nickname != gm.userInfo.nickname);
        SetText("Info/TitleTxt", $"Lv.{Viewed.userLevel}");
        // The text that Show returns goes in front of the name and leaves the clover its place.
        var room = Find<Clover>("Info/NameTxt/Clover").Show(facts.HelperPoints, CloverBlanks);
        Find<Text>("Info/NameTxt").Literal = room + Viewed.nickname;
        SetText("Info/LadderTxt", gm.CaptionedInGold(WordHeroSub4Text.LadderPoints, Viewed.combatLadderPoint.ToInt()));
        SetText("Info/WonLoseTxt",
            gm.RecordLine(WordHeroSub4Text.WinsAndLosses, Viewed.combatTotalWin.ToInt(), Viewed.combatTotalLose.ToInt()));
        RefreshHelperPoint();
        Find("Info/ClanInfo").SetActive(facts.ClanName != "");
        Find<Text>("Info/ClanInfo/ClanTxt").Value = Markup.Color(Markup.Literal(facts.ClanName), ProfileLines.NumberInk);
        // The profile counts badges one higher than the pictures do: badge 1 asks for picture 0.
        Find<Image>("Info/ClanInfo/Badge").Src = Pictures.ClanBadge(facts.ClanBadge - 1);
    }

    private void Select(Team team)
    {
        iTeam = team;
        gm.GetPartyHeroListTarget(team);
        foreach (var tab in Enum.GetValues<Team>()) Find($"Info/SubTap/Tap{tab:D}/OnImg").SetActive(tab == team);
        SetText("Info/AbilTxt", gm.GetAbsoluteAbil(Side.Other, team).Total.Grouped());
        DrawChallenge();
        // Goes back to the first hero, since the new team may be shorter than the position
        // selected in the old one.
        SelectHero(1);
    }

    private void SelectHero(int iSel)
    {
        iSelChar = iSel;
        var party = gm.partyHeroListT;
        // Goes through each slot and not just the heroes present, so cells that a fuller team had
        // filled are drawn again; a slot without a hero passes null.
        for (var slot = 1; slot <= HeroTypes.PartySize; slot++)
            Find<HeroCell>($"Info/HeroList/Btn_{slot}").Draw(party.ElementAtOrDefault(slot - 1)?.charType, slot == iSel);

        var hero = party[iSel - 1];
        var worn = Viewed.itemInfoList.WornBy(hero.charSeq.ToText());
        // Puts the items in slot order and keeps the gaps: with only slots 1 and 3 worn, the
        // second entry is null. If two items claim one slot, the later in the list wins.
        nowWearItems = [.. Enumerable.Range(1, Gear.Slots).Select(slot => worn.LastOrDefault(item => item.Slot() == slot))];
        Find<HeroCard>("Info/SetItem").Draw(hero, nowWearItems, gm.GetAbilHero(Side.Other, hero));
        // A hero still called by the class's name gets no separate nickname.
        Find<Text>("Info/SetItem/NickName").Literal = hero.charName == gm.NameOf(hero.Class()) ? "" : hero.charName;
        DrawSkills(hero);
    }

    private void DrawSkills(CharInfoData hero)
    {
        var record = Viewed.skillInfoList.Of(hero.charSeq.ToText());
        foreach (var (skill, level) in Skills.Of(hero.Class()).Zip(record.SlotLevels()))
        {
            var cell = Find<SkillCell>($"Info/SetItem/SkillList/List{skill.Slot()}");
            // Without a skill record the comparison is with null and therefore false, so the cell
            // is cleared. With an open count of 2, slot 2 is shown and slot 3 cleared.
            if (skill.Slot() <= record?.skillOpenCount.ToInt()) cell.Show(skill, level.ToText());
            else cell.Clear();
        }
    }

    private void DrawChallenge()
    {
        var level = Viewed.userLevel.ToInt();
        // A challenge belongs to profiles opened from the tower map, so both the page and the
        // sender of the request held by callApi have to match.
        var isOnTheMap = gm.iMenu == Page.Stage && gm.callApi.apiCallData.senderName == Sender.TowerMap;
        var isOffered = isOnTheMap && Find("Info/Actions").IsActive && Challenges.IsFair(gm.userInfo.userLevel.ToInt(), level);
        Find("Info/BtnBattle").SetActive(isOffered);
        // The experience depends on the other player's level, the meat on one's own. Both are
        // written even while the button is hidden.
        SetText("Info/BtnBattle/Exp/Num", Challenges.Experience(level).Grouped());
        SetText("Info/BtnBattle/Meat/Num", MeatPrice.ToText());
    }
}
