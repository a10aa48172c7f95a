/*
 * Lets the player raise, unlock and reset the skills of the hero chosen in the parent MainHero,
 * which holds the team and the hero's place. Changes are only requested here; HeroReplies replaces
 * the skill record when the reply comes and then calls SkillInfoChangeSuccess. Points, open slots
 * and the remainder are read afresh from that record at each use, so a redraw is enough to show a
 * change. The state kept here is iSelSkill, the slot whose details ResetSelectSkill writes.
 */
namespace Fivefold.Game;

/// <summary>The skill tab: it spends, and takes back, the points of a member of the shown team.</summary>
public sealed class M2Menu2Manager : GameComponent
{
    private const string CurrentColor = "#F10AE4";

    /// <summary>The chosen slot, from 1.</summary>
    public int iSelSkill { get; private set; } = 1;

    private MainHero par => Node.GetAbove<MainHero>();

    private int[] Points => gm.SkillsOf(par.Hero).SlotLevels();

    private int iSellHeroSkillOpen => gm.SkillsOf(par.Hero).skillOpenCount.ToInt();

    /// <summary>
    /// Each hero spends from the full skillCount: 30 points with 12 spent on this hero leave 18,
    /// whatever the other heroes have spent.
    /// </summary>
    private int iRemainSkillPoint => gm.userInfo.skillCount.ToInt() - Points.Sum();

    /// <summary>
    /// One price row gives both parts: the number of the resource when no column is named, and the
    /// amount at column 1.
    /// </summary>
    private Reward ResetPrice => new((Resource)gm.Price(Training.ResetPriceRow), gm.Price(Training.ResetPriceRow, 1));

    public void ClickSubTap(int idx)
    {
        // Redraws only if the parent took the choice, and then starts again at slot 1.
        if (par.ChooseTeam(idx)) ResetSkillInfo();
    }

    public void ClickHero(int iSel)
    {
        if (par.ChooseHero(iSel)) ResetSkillInfo();
    }

    public void ClickSkillList(int iNum)
    {
        // With three slots open, 1 to 3 can be chosen, 4 offers to be unlocked, and 5 upwards does
        // nothing.
        if (iNum == iSelSkill || iNum > iSellHeroSkillOpen + 1) return;

        Play(Sound.Btn);
        if (iNum <= iSellHeroSkillOpen)
        {
            iSelSkill = iNum;
            Redraw();
        }
        else if (gm.CanPay(Resource.Gems, Training.UnlockGems))
        {
            Confirm(gm.Text(WordHeroSub2Text.UnlockQuestion), gm.Text(WordHeroSub2Text.Unlock),
                Requests.SetCharacterSkill(SkillAction.Unlock, par.Hero, iNum), Sender.SkillTab);
        }
    }

    public void UpgradeSkillPoint()
    {
        Play(Sound.Btn);
        // The remaining points are not tested here: ResetSelectSkill hides the button when none
        // are left or the slot is full.
        gm.Send(Requests.SetCharacterSkill(SkillAction.Raise, par.Hero, iSelSkill), Sender.SkillTab);
    }

    /// <param name="iType">2 makes sure of the price before asking; 1 leaves that to the server.</param>
    public void ClickBtnSkillPointReset(int iType)
    {
        // With nothing spent there is nothing to take back, so the player is not asked to pay.
        if (Points.Sum() == 0) return;

        Play(Sound.Btn);
        var action = iType == 1 ? SkillAction.PlainReset : SkillAction.Reset;
        if (action == SkillAction.Reset && !gm.CanPay(ResetPrice.Resource, ResetPrice.Amount)) return;

        var question = gm.Text(WordHeroSub2Text.ResetQuestion)
            .FillMarked(("name", gm.NameOf(par.Hero.Class())), ("100", ResetPrice.Amount));
        Confirm(question, gm.Text(WordHeroSub2Text.Reset),
            Requests.SetCharacterSkill(action, par.Hero, iSelSkill), Sender.SkillTab);
    }

    public void ClickBtnHelp()
    {
        Play(Sound.Btn);
        gm.PopUpHelp(HelpPage.Skills);
    }

    /// <summary>The hero's record already holds the change.</summary>
    public void SkillInfoChangeSuccess(SkillAction action)
    {
        // A raise or an unlock keeps the slot being worked on, while a reset goes back to slot 1.
        if (action is SkillAction.Raise or SkillAction.Unlock) Redraw();
        else ResetSkillInfo();
    }

    /// <summary>The levels that gear, relics and the passive tree add to a slot.</summary>
    public int GetSkillPointSlotItemSkill(int slot) =>
        Training.BonusLevels(gm.LoadoutOf(par.iSubNum), par.Hero, Skills.Of(par.Hero.Class(), slot));

    public void ResetSkillInfo()
    {
        iSelSkill = 1;
        Redraw();
    }

    public void ResetSelectSkill()
    {
        var skill = Skills.Of(par.Hero.Class(), iSelSkill);
        var row = gm.skillInfo.dicSkills[skill];
        var (spent, bonus) = (Points[iSelSkill - 1], GetSkillPointSlotItemSkill(iSelSkill));
        var level = spent + bonus;

        Find<SkillCell>("SkillInfo/SelectSkill").Show(skill, level.ToText());
        SetText("SkillInfo/TextSkillName", $"{row.Name}  +{level.ToText()}");
        SetText("SkillInfo/TextSkillPoint1", $"{gm.Text(WordHeroSub2Text.SpentPoints)} +{spent.ToText()}");
        SetText("SkillInfo/TextSkillPoint2", $"{gm.Text(WordHeroSub2Text.BonusPoints)} +{bonus.ToText()}");
        SetText("SkillInfo/SkillExp/txt", row.Description.FillFirst("x", Marked(ValueAt(level))));
        // The list ends at MaxSkillPoints, but once more than that is spent it runs on to the full
        // level, bonus included.
        var steps = spent > Training.MaxSkillPoints ? level : Training.MaxSkillPoints;
        SetText("SkillInfo/SkillExp2/txt", string.Join(", ", Enumerable.Range(1, steps).Select(Step)));

        // A negative remainder means that more points are spent than the player owns; it is
        // reported, and the button stays as it was.
        if (iRemainSkillPoint < 0) gm.PopupError(ErrorCode.SkillPointsOverspent);
        else Find("SkillInfo/LevelUpBtn").SetActive(iRemainSkillPoint > 0 && spent < Training.MaxSkillPoints);

        // Seven significant digits, as a single-precision number is written: 30.0125, and 1.4 rather than 1.4000001.
        string ValueAt(int at) => at == 0 ? "0%" : $"{row.ValueAt(at).ToText("G7")}%";

        string Step(int at)
        {
            var entry = $"Lv.{at.ToText()}:{ValueAt(at)}";
            return at == level ? Marked(entry) : entry;
        }

        static string Marked(string words) => $"<color={CurrentColor}>{words}</Color>";
    }

    // A level gained meanwhile can bring a point to spend.
    protected override void OnCreate() => WhileShown(gm.ResourcesChanged, Redraw);

    protected override void OnShow() => ResetSkillInfo();

    private void Redraw()
    {
        Find<TeamStrip>("Team").Draw(par.iSubNum, par.iSelChar);
        Find<Figure>("SkillPoint/Char").Src = Pictures.HeroFigure(par.Hero.charType);
        SetText("SkillPoint/HeroClassName", gm.NameOf(par.Hero.Class()));
        SetText("SkillPoint/HavePoint/TextNum", gm.userInfo.skillCount);
        SetText("SkillPoint/RemainPoint/TextNum", iRemainSkillPoint.ToText());
        SetText("SkillPoint/SkillResetBtnJewel/Price/Text", ResetPrice.Amount.Grouped());
        foreach (var skill in Skills.Of(par.Hero.Class())) DrawSlot(skill);
        ResetSelectSkill();
    }

    private void DrawSlot(Skill skill)
    {
        var (slot, open) = (skill.Slot(), iSellHeroSkillOpen);
        var button = Find($"SkillList/List{slot}");
        // The list shows the spent points alone, whereas the details below it add the bonus.
        if (slot <= open) button.Find<SkillCell>("Cell").Show(skill, Points[slot - 1].ToText());
        else button.Find<SkillCell>("Cell").Clear();
        button.Find("SelectLine").SetActive(slot == iSelSkill);
        // Only the next slot to open has the lock: with two open, slot 3 is locked but can be
        // pressed, and slot 4 is blank and cannot.
        button.Find("lock").SetActive(slot == open + 1);
        button.Get<Button>().Pressable = slot <= open + 1;
    }
}
