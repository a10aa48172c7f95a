/*
 * Shows the chosen hero with gear, skills and buttons, beside the team's places and a grid of the
 * reserve. A choice goes through Select, which remembers the hero, passes the place on to MainHero
 * and redraws everything. Joining, leaving and dismissal are only requested here; HeroReplies
 * updates the lists and then calls CharInfoChangeSuccess or CharInfoChangeSuccess2. The hero's
 * place is worked out from the team list at each use, so the lists must be up to date before
 * either call.
 */
namespace Fivefold.Game;

/// <summary>The team tab: the members of the shown team, its reserve, and whichever of them is chosen.</summary>
public sealed class M2Menu3Manager : GameComponent
{
    private const int Columns = 6, FewestCells = 12;

    private CharInfoData selected = null!;

    private MainHero par => Node.GetAbove<MainHero>();

    private Pool<HeroCell> heroBoxList => field ??= new(Find("ListView/Viewport/Content"), "Prefabs/Heroes/ReserveCell");

    private List<CharInfoData> Reserve => gm.unpartyHeroList[par.iSubNum];

    /// <summary>The chosen hero's place in the team, from 1; 0 for one of the reserve.</summary>
    private int iSelParty => par.Members.IndexOf(selected) + 1;

    private int iPartyMax => Training.TeamSlots(gm.userInfo.userLevel.ToInt());

    public void ClickSubTap(int idx)
    {
        if (par.ChooseTeam(idx)) Select(par.Hero);
    }

    public void ClickHero(int iSel)
    {
        if (iSel > par.Members.Count || iSel == iSelParty) return;

        Play(Sound.Btn);
        Select(par.Members[iSel - 1]);
    }

    /// <param name="iNum">A cell of the reserve, from 1. The one after the last hero recruits.</param>
    public void ClickBoxHero(int iNum)
    {
        // With eight in reserve, cells 1 to 8 choose a hero, 9 recruits, and later ones are
        // ignored.
        if (iNum > Reserve.Count + 1) return;

        Play(Sound.Btn);
        if (iNum > Reserve.Count) Open<MakeCharPop>();
        else Select(Reserve[iNum - 1]);
    }

    public void ClickWearItem(int iSel)
    {
        if (gm.GearOf(selected)[iSel - 1] is not { } item) return;

        Play(Sound.Btn);
        Open<PopupItemInfo>().IniItemInfo(item);
    }

    /// <summary>Skills are only for looking at here; the skill tab changes them.</summary>
    public void ClickSkillList(int iNum) { }

    /// <summary>
    /// With a single place in the team the newcomer takes it over, since there is no room to add.
    /// </summary>
    public void ClickBtnPartyAdd() => ChangeTeam("ButtonPartyAdd", iPartyMax == 1 ? TeamAction.Replace : TeamAction.Add);

    public void ClickBtnPartyDel() => ChangeTeam("ButtonPartyDel", TeamAction.Remove);

    public void ClickBtnHeroDel()
    {
        Play(Sound.Btn);
        Confirm(gm.Text(WordHeroSub3Text.DismissQuestion), gm.Text(WordHeroSub3Text.ConfirmDismiss),
            Requests.SetCharacter(CharacterAction.Dismiss, selected.charSeq, selected.charType, value: ""));
    }

    public void GetNewTowerHero() => Redraw();

    /// <summary>Turns to a recruit, or to the first member after a dismissal.</summary>
    public void CharInfoChangeSuccess(CharInfoData? hero) => Select(hero ?? par.Members[0]);

    /// <summary>A hero has joined or left the shown team, and stays chosen in their new place.</summary>
    public void CharInfoChangeSuccess2(CharInfoData hero) => Select(hero);

    protected override void OnCreate() => WhileShown(gm.ResourcesChanged, Redraw);

    protected override void OnShow() => Select(par.Hero);

    private void Select(CharInfoData hero)
    {
        selected = hero;
        // A reserve hero has place 0, but MainHero is given at least 1, so its choice falls on the
        // first member. The field must be set before this line, as iSelParty is worked out from
        // it.
        par.iSelChar = Math.Max(iSelParty, 1);
        Redraw();
    }

    private void ChangeTeam(string button, TeamAction action)
    {
        // The greyed picture set by DrawButtons is the test, so the rules for adding and removing
        // stand there alone.
        if (Find($"{button}/OffImg").IsActive) return;

        Play(Sound.Btn);
        gm.Send(Requests.SetAttackTeam(action, selected, par.iSubNum));
    }

    private void Redraw()
    {
        Find<TeamStrip>("Team").Draw(par.iSubNum, iSelParty);
        Find<HeroCard>("SetItem").Draw(selected, gm.GearOf(selected), gm.GetAbilHero(Side.Own, selected, par.iSubNum));
        Find<Text>("NickName").Literal = selected.charName;
        DrawSkills();
        DrawButtons();
        DrawReserve();
    }

    private void DrawSkills()
    {
        var record = gm.SkillsOf(selected);
        foreach (var (skill, points) in Skills.Of(selected.Class()).Zip(record.SlotLevels()))
        {
            var cell = Find<SkillCell>($"SetItem/SkillList/List{skill.Slot()}");
            if (skill.Slot() <= record.skillOpenCount.ToInt()) cell.Show(skill, points.ToText());
            else cell.Clear();
        }
    }

    private void DrawButtons()
    {
        var (isMember, size) = (iSelParty > 0, par.Members.Count);
        Find("ButtonHeroDel").SetActive(!isMember);
        Find("ButtonPartyAdd").SetActive(!isMember);
        // A full team bars adding, except a team of one, where the click replaces its member.
        Find("ButtonPartyAdd/OffImg").SetActive(size >= iPartyMax && size > 1);
        Find("ButtonPartyDel").SetActive(isMember);
        // The last member cannot be taken out, so the team is not left empty.
        Find("ButtonPartyDel/OffImg").SetActive(size == 1);
    }

    private void DrawReserve()
    {
        // Whole rows with room for the recruiting cell: 12 heroes give (12 / 6 + 1) * 6 = 18
        // cells, while 3 give 6, which is raised to 12.
        var cells = Math.Max(FewestCells, (Reserve.Count / Columns + 1) * Columns);
        var known = heroBoxList.Count;
        // The count does not fall when the reserve shrinks; surplus cells are drawn as free
        // places.
        heroBoxList.Show(Enumerable.Range(0, Math.Max(cells, known)), (cell, index) =>
        {
            // Only cells new to the pool get a handler; the known ones have theirs from an earlier
            // draw.
            if (index >= known) OnSilentTap(cell.Node, () => ClickBoxHero(index + 1));
            var hero = Reserve.ElementAtOrDefault(index);
            cell.Draw(hero?.charType, hero == selected);
            cell.Find("AddBtn").SetActive(index == Reserve.Count);
            cell.Node.Get<Button>().Pressable = index <= Reserve.Count;
        });
    }
}
