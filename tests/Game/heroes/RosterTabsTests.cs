/*
 * Plays the skills and teams tabs of the heroes page by tapping widget paths in a level-10
 * session, then compares the texts, sounds, sent requests and the state held by gm. The base class
 * supplies the session, Tap, Edit and the restart check. Prepared state has to be in place before
 * the tap that uses it: Edit writes database rows before the skills tab is opened, and a canned
 * reply is registered before the request it answers. Sounds are cleared just before the tap whose
 * sounds are counted.
 */
using Fivefold.Formulas;
using Fivefold.Game;
using Fivefold.Protocol;

namespace Fivefold.Tests;

public class RosterTabsTests() : HeroPageTest(GameSession.AtLevel(10))
{
    /// <summary>
    /// Reserve ends without a number, so the tests append one: Reserve + 1 gives ".../Row1", the
    /// row that opens the recruit popup.
    /// </summary>
    private const string SkillsTab = "TobMenu/Btn_2", TeamsTab = "TobMenu/Btn_3", Ok = "PopConfirmNormal/BtnOk";
    private const string Reserve = "Panel_3/ListView/Viewport/Content/Row", Raise = "Panel_2/SkillInfo/LevelUpBtn";
    private const string Add = "Panel_3/ButtonPartyAdd", Remove = "Panel_3/ButtonPartyDel";

    /// <summary>
    /// At level 10 the stage team is full with two heroes, so the add button stays off until one of
    /// them is removed. The recruit then joins at the end, after the member who stayed.
    /// </summary>
    [Fact]
    public void A_recruit_joins_the_team_once_a_member_has_made_room()
    {
        Tap(TeamsTab, Reserve + 1, "MakeCharPop/Bg/ListView/Btn_8", "MakeCharPop/Bg/BtnMake");
        // The player starts with 100,000 gems, and the eighth kind in the list costs 300.
        Assert.Equal(100_000 - 300, gm.GetResourceNum(Resource.Gems));
        Assert.True(Session.IsShown($"{Add}/OffImg"));

        Tap("Panel_3/Team/HeroList/Btn_1", Remove, Reserve + 2, Add);
        Assert.Equal([2, 13], gm.partyHeroList[Team.Stages].Select(hero => hero.charType));
        // The arena team still has both old members: removing and adding change the team on show
        // and not this one.
        Assert.Equal([1, 2], gm.partyHeroList[Team.Arena].Select(hero => hero.charType));
        Assert.Equal(1, gm.partyHeroList[Team.Stages][^1].charChoice);
        AssertSurvivesARestart();
    }

    // Worked by hand from a kind's base row: 120 attack growing by 12 a level, 80 defense by 8, 1500 life by 150, 5 % critical
    // chance, 3 % dodge, and the 50 % critical damage that every kind has. The sixth kind costs 300 gems.
    [Fact]
    public void The_recruit_popup_shows_the_chosen_kinds_figures_and_opens_again_on_the_first()
    {
        // A button's place in the list is not the kind's number: Btn_6 stands for kind 11 here, as
        // Btn_8 gives charType 13 in the test above. Both baseAbil and dicHeroName are indexed by
        // the kind.
        gm.itemInfo.baseAbil[11] = new HeroBase(120, 12, 80, 8, 1500, 150, 5, 3);
        // One gem short of the price of 300, so the recruit button has to raise the alert and send
        // no request.
        gm.userInfo.gemPoint = "299";
        Tap(TeamsTab, Reserve + 1, "MakeCharPop/Bg/ListView/Btn_6");

        string[] lines =
        [
            "Attack:<color=#00B1F7>120</color>", "Defense:<color=#00B1F7>80</color>", "Life:<color=#00B1F7>1500</color>",
            "Crit chance:<color=#00B1F7>5%</color>", "Dodge:<color=#00B1F7>3%</color>", "Crit damage:<color=#00B1F7>50%</color>",
            "Per level +12", "Per level +8", "Per level +150",
        ];
        Assert.Equal(lines, Enumerable.Range(1, 9).Select(line => Session.Find($"MakeCharPop/Bg/BgExp/txtStat{line}").Get<Text>().Value));
        Assert.Equal(("300", gm.dicHeroName[11]),
            (Session.TextOf("MakeCharPop/Bg/BtnMake/Price/Text"), Session.TextOf("MakeCharPop/Bg/BgExp/TextClass")));

        // The earlier taps have left sounds behind. After clearing them, an empty list proves that
        // tapping the kind already chosen is silent.
        Session.Audio.Effects.Clear();
        Tap("MakeCharPop/Bg/ListView/Btn_6");
        Assert.Empty(Session.Audio.Effects);
        Tap("MakeCharPop/Bg/BtnMake");
        Assert.Equal((gm.Text(ExpWordsText.NotEnoughGems), 0), (Session.Alert, Session.Sent(Api.SetCharacter).Count));

        // Back takes away the alert, so that the popup's own close button can be tapped. Reopening
        // must forget the sixth kind and show the first, at 100 gems.
        Session.Press(Key.Back);
        Tap("MakeCharPop/Bg/BtnClose", Reserve + 1);
        Assert.Equal(("100", gm.dicHeroName[1]),
            (Session.TextOf("MakeCharPop/Bg/BtnMake/Price/Text"), Session.TextOf("MakeCharPop/Bg/BgExp/TextClass")));
    }

    [Fact]
    public void A_recruit_is_kept_as_the_reply_names_them_with_no_skills_and_two_open_slots()
    {
        // The reply's values differ from what a plain recruit would have, so that each field can
        // be seen to come from the reply.
        var recruit = new SetCharacterReturn
        {
            charSeq = 900,
            charType = 13,
            skillOpenCount = 4,
            charName = "Kim",
            charAttackType = "0000",
        };
        Session.Answer(Api.SetCharacter, new HttpReply(200, Wire.Write(recruit)));
        Tap(TeamsTab, Reserve + 1, "MakeCharPop/Bg/ListView/Btn_8", "MakeCharPop/Bg/BtnMake");

        var hero = gm.userInfo.characterInfoList[^1];
        Assert.Equal(
            (900, 13, 4, "Kim", "0000"), (hero.charSeq, hero.charType, hero.skillOpenCount, hero.charName, hero.charAttackType));
        // The skill row takes its charSeq from the reply but not its open slots: the reply says 4,
        // the hero keeps 4, and the row still starts at "2".
        var skills = gm.allHeroSkills[^1];
        Assert.Equal(
            ("900", "0", "0", "0", "0", "0", "0", "2"),
            (skills.charSeq, skills.skill_1, skills.skill_2, skills.skill_3, skills.skill_4, skills.skill_5, skills.skill_6,
                skills.skillOpenCount));
    }

    [Fact]
    public void Before_level_ten_a_recruit_replaces_the_only_member()
    {
        // A second session of its own, since the one from the base class is already at level 10,
        // where a team has room for two.
        using var young = GameSession.AtLevel(9);
        foreach (var path in new[] { "BtnMenu_3", TeamsTab, Reserve + 1, "MakeCharPop/Bg/BtnMake", Add }) young.Tap(path);

        var heroes = young.gm.userInfo.characterInfoList;
        // The first digit follows the stage team. The recruit takes it over, "1000", while the old
        // member loses it and keeps the other three, "0111". charChoice changes hands in the same
        // way.
        Assert.Equal(["0111", "1000"], heroes.Select(hero => hero.charAttackType));
        Assert.Equal([0, 1], heroes.Select(hero => hero.charChoice));
        Assert.Equal([heroes[1]], young.gm.partyHeroList[Team.Stages]);
    }

    [Fact]
    public void Only_a_hero_in_no_team_is_dismissed_and_leaves_their_gear_behind()
    {
        var inBag = gm.heroBoxItemList.Count;
        // The hero has left the stage team but is still in the three others, so even a confirmed
        // dismissal ends in an alert.
        Tap(TeamsTab, Remove, "Panel_3/ButtonHeroDel", Ok);
        Assert.NotNull(Session.Alert);
        Session.Press(Key.Back);

        // Team tabs 2 to 4 are cleared one by one. Once the hero is in no team, the same two taps
        // succeed.
        for (var team = 2; team <= 4; team++) Tap($"Panel_3/Team/SubTap/Tap{team}", Remove);
        Tap("Panel_3/ButtonHeroDel", Ok);
        Assert.Equal(2, Assert.Single(gm.userInfo.characterInfoList).charType);
        // The dismissed hero wore six pieces, and all six go to the bag instead of vanishing with
        // the hero.
        Assert.Equal(inBag + 6, gm.heroBoxItemList.Count);
        Assert.True(Session.IsShown($"{Remove}/OffImg"));
        AssertSurvivesARestart();
    }

    [Fact]
    public void Skills_are_unlocked_raised_until_the_points_run_out_and_reset()
    {
        // The gear in slot 1 adds 2 levels to skill 103, the third in the list. With three raises
        // the name therefore ends in +5, which is 3 spent points plus 2 from gear.
        Edit(player => player.Db.Execute($"UPDATE items SET skills = '103_2' WHERE hero_id = {FirstHero.charSeq} AND slot = 1"));
        Tap(SkillsTab, "Panel_2/SkillList/List3", Ok, "Panel_2/SkillList/List3", Raise, Raise, Raise);

        Assert.EndsWith("  +5", Session.TextOf("Panel_2/SkillInfo/TextSkillName"));
        // The three raises used up the points, so the button is hidden. The reset below gives back
        // the same 3.
        Assert.False(Session.IsShown(Raise));
        Assert.True(Session.IsShown("Panel_2/SkillList/List4/lock"));
        AssertSurvivesARestart();

        Tap(SkillsTab, "Panel_2/SkillPoint/SkillResetBtnJewel", Ok);
        Assert.Equal("3", Session.TextOf("Panel_2/SkillPoint/RemainPoint/TextNum"));
        // 100 gems went on unlocking the third slot and 100 on the reset.
        Assert.Equal(100_000 - 200, gm.GetResourceNum(Resource.Gems));
        AssertSurvivesARestart();
    }

    // Iron Skin gives 30 % at level 1 and 4 more a level. The list marks the level in force and runs to 10, or to the level
    // itself when the spent points alone pass 10; spending more than the total is an error at every redraw.
    [Theory]
    [InlineData(0, 0, "0%", 10, 0, false)]
    [InlineData(0, 2, "34%", 10, 2, false)]
    [InlineData(2, 9, "70%", 10, 0, false)]
    [InlineData(11, 0, "70%", 11, 11, true)]
    public void A_skills_detail_gives_its_value_at_the_level_and_marks_that_level_in_its_list(
        int spent, int bonus, string value, int listed, int marked, bool isOverspent)
    {
        // The level in force is spent plus bonus. 0 + 2 gives 30 + 4 = 34 %, marked at 2. 2 + 9
        // gives level 11, 30 + 10 × 4 = 70 %, but the list ends at 10, so nothing is marked. 11 +
        // 0 gives the same 70 % and a list of 11 with its last entry marked.
        var skills = bonus > 0 ? $"101_{bonus}" : "";
        Edit(player =>
        {
            player.Db.Execute($"INSERT INTO hero_skills (hero_id, slot, level) VALUES ({FirstHero.charSeq}, 1, {spent})");
            player.Db.Execute($"UPDATE items SET skills = {skills} WHERE hero_id = {FirstHero.charSeq} AND slot = 1");
        });
        Tap(SkillsTab);

        const string Mark = "#F10AE4";
        Assert.Equal($"Raises every ally's defense by <color={Mark}>{value}</Color> for 2 turns.",
            Tagged("Panel_2/SkillInfo/SkillExp/txt"));
        // 26 + 4 × level is the same as 30 at level 1 and 4 more for each further level, so level
        // 10 reads 66 %.
        var levels = Enumerable.Range(1, listed)
            .Select(level => (Entry: $"Lv.{level}:{26 + 4 * level}%", level))
            .Select(line => line.level == marked ? $"<color={Mark}>{line.Entry}</Color>" : line.Entry);
        Assert.Equal(string.Join(", ", levels), Tagged("Panel_2/SkillInfo/SkillExp2/txt"));
        // Levels from gear do not count as spent: 2 + 9 raises no error, 11 spent points do.
        Assert.Equal(isOverspent, Session.IsShown("PopError"));

        string Tagged(string path) => Session.Find(path).Get<Text>().Value;
    }

    // The server's figures may carry more decimals than ours do; they are written as a single-precision number is, in full.
    [Fact]
    public void A_skills_values_keep_every_decimal_that_the_servers_figures_give()
    {
        Tap(SkillsTab);
        // The figures are changed after the tab was drawn, so ResetSelectSkill has to be called to
        // write the detail again. Level 3 is then 30 + 2 × 0.0125 = 30.025.
        gm.skillInfo.dicSkills[Skill.IronSkin] = gm.skillInfo.dicSkills[Skill.IronSkin] with { Value = 30, Step = 0.0125f };
        Session.World.Get<M2Menu2Manager>().ResetSelectSkill();
        Assert.StartsWith("Lv.1:30%, Lv.2:30.0125%, Lv.3:30.025%",
            Session.Find("Panel_2/SkillInfo/SkillExp2/txt").Get<Text>().Value);
    }

    // The locked slot wants 100 gems and the reset the price of row 1405, 100 gems, which its question names with the class;
    // a reset with nothing spent is not even heard. Nothing is sent before the question's OK.
    [Theory]
    [InlineData(99, 0, "SkillList/List3", "Not enough gems.", "", 1)]
    [InlineData(100, 0, "SkillList/List3", null, "Unlock this skill for 100 gems?|Unlock", 1)]
    [InlineData(99, 1, "SkillPoint/SkillResetBtnJewel", "Not enough gems.", "", 1)]
    [InlineData(100, 1, "SkillPoint/SkillResetBtnJewel", null, "Reset this Warrior's skill points for 100 gems?|Reset", 1)]
    [InlineData(100, 0, "SkillPoint/SkillResetBtnJewel", null, "", 0)]
    public void Unlocking_and_resetting_skills_check_the_gems_and_ask_first(
        int gems, int spent, string button, string? alert, string question, int clicks)
    {
        Edit(player =>
        {
            player.SetAmount(Resource.Gems, gems);
            // With nothing spent no row is written at all, which is the case where the reset
            // button must stay silent.
            if (spent == 0) return;

            player.Db.Execute($"INSERT INTO hero_skills (hero_id, slot, level) VALUES ({FirstHero.charSeq}, 1, {spent})");
        });
        Tap(SkillsTab);
        Session.Audio.Effects.Clear();
        Tap($"Panel_2/{button}");

        // Folds the question into one string, its text and its OK label, or "" when none is shown,
        // so that one comparison covers both outcomes.
        var asked = Session.IsShown("PopConfirmNormal")
            ? $"{Session.TextOf("PopConfirmNormal/TxtSubject")}|{Session.TextOf("PopConfirmNormal/BtnOk/Text")}"
            : "";
        // Counts the button sound alone, so other effects played by the same tap do not matter.
        var heard = Session.Audio.Effects.Count(effect => effect.EndsWith("/Btn", StringComparison.Ordinal));
        Assert.Equal((alert, question, clicks), (Session.Alert, asked, heard));
        Assert.Empty(Session.Sent(Api.SetCharacterSkill));
    }

    [Fact]
    public void The_shown_tab_ignores_its_button_and_any_other_tab_closes_the_item_popups()
    {
        Tap("Panel_1/SetItem/WearItem/List_1");
        Session.Audio.Effects.Clear();

        // The page opened on tab 1, so this tap must do nothing: the item popup stays and no sound
        // is played.
        Tap("TobMenu/Btn_1");
        Assert.Equal((true, 0), (Session.IsShown("PopupItemUp"), Session.Audio.Effects.Count));

        Tap("TobMenu/Btn_4");
        Assert.Equal((false, false, true, 1), (Session.IsShown("PopupItemUp"), Session.IsShown("Panel_1"),
            Session.IsShown("Panel_4"), Session.Audio.Effects.Count));
        Assert.Equal((4, true, false),
            (gm.iSubMenu, Session.IsShown("TobMenu/Btn_4/OnImg"), Session.IsShown("TobMenu/Btn_1/OnImg")));
    }

    [Fact]
    public void A_tutorial_turns_a_tab_bar_that_has_been_set_up_at_once()
    {
        // The player is on another page when the tutorial step is called. The assertion follows
        // with no step in between, so a turn that waited for a later frame would fail.
        gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        gm.mainCon.topMenu.Tuto_AttackTeam();
        Assert.Equal((true, 3), (Session.IsShown("Panel_3"), gm.iSubMenu));
    }

    [Fact]
    public void The_page_comes_back_on_its_last_tab_and_team_with_the_first_hero()
    {
        Tap("TobMenu/Btn_4");
        Assert.True(Session.IsShown("Panel_4/Info"));
        // Tap3 picks the endless tower's team and Btn_2 its second hero. On return the tab and the
        // team are kept but the hero is not, hence the Warrior, who is first.
        Tap(SkillsTab, "Panel_2/Team/SubTap/Tap3", "Panel_2/Team/HeroList/Btn_2");
        gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        gm.mainCon.bottomMenu.ChangeMenu(Page.Heroes);

        Assert.Equal((2, Team.EndlessTower), (gm.iSubMenu, Session.World.Get<MainHero>().iSubNum));
        Assert.Equal("Warrior", Session.TextOf("Panel_2/SkillPoint/HeroClassName"));
    }
}
