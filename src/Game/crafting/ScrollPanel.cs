/*
 * Draws a scroll's stored choices and the materials it needs, and writes typed words back to the
 * same record. ScrollRow calls Draw when it opens the panel; the methods for options, skills,
 * drops and materials can each run alone to refresh one part. Nothing is cached here: each drawing
 * reads the row's current record, so a change must be in the record before it is drawn.
 */
namespace Fivefold.Game;

/// <summary>The open half of a ready scroll's row: what the item will be, and what it takes.</summary>
public sealed class ScrollPanel : GameComponent
{
    private const int OptionLines = 5, SkillCells = 3, MaterialCells = 8;
    private const string ShortColor = "#FF0000";

    public InputField nameInput = null!, madeInput = null!;

    private MakeRollInfo dt => Node.GetAbove<ScrollRow>().dt;

    public void Draw()
    {
        (nameInput.Value, madeInput.Value) = (dt.itemName, dt.itemContent);
        SetText("BaseAillBg/AbillTxt", gm.BaseRange(dt));
        DrawDrops();
        DrawOptions();
        DrawSkills();
        DrawMaterials();
    }

    public void DrawOptions()
    {
        var picks = Crafting.ParsePicks(dt.itemOption);
        for (var index = 0; index < OptionLines; index++)
        {
            var line = Find<Text>($"StatInfo/BaseTxt{index + 1}");
            line.SetActive(index < Crafting.OptionCount(dt.Grade()));
            line.Value = index < picks.Count ? gm.OptionRange(dt, (Ability)picks[index]) : "";
        }
    }

    public void DrawSkills()
    {
        var picks = Crafting.ParsePicks(dt.itemSkill);
        for (var index = 0; index < SkillCells; index++)
        {
            var cell = Find<SkillCell>($"SkillInfo/Skill{index + 1}");
            cell.Node.SetActive(index < Gear.SkillCount(dt.Grade()));
            // Cells are reused from the last drawing, so one without a pick has to be cleared.
            if (index < picks.Count) cell.Show((Skill)picks[index], "");
            else cell.Clear();
        }
    }

    public void DrawMaterials()
    {
        var materials = Reward.Parse(dt.requireStuff);
        for (var index = 0; index < MaterialCells; index++)
        {
            var cell = Find($"MakeMines/Source{index + 1}");
            cell.SetActive(index < materials.Count);
            if (index >= materials.Count) continue;

            var (resource, needed) = materials[index];
            var held = gm.GetResourceNum(resource);
            // Red only for a shortage: 5 held of 5 needed keeps the plain colour.
            var heldText = held < needed ? Markup.Color(held.ToText(), ShortColor) : held.ToText();
            cell.Find<Image>("Image").Src = Pictures.Of(resource);
            cell.Find<Text>("Text").Value = $"{heldText}/{needed.ToText()}";
            cell.Find<Text>("Text2").Value = gm.NameOf(resource);
        }
    }

    /// <summary>A scroll that names no drop count gets the usual one, and only that can be doubled.</summary>
    public void DrawDrops()
    {
        var usual = Crafting.UsualDrops.ToText();
        // Written to the record, not just shown, so the comparison below finds the usual count.
        if (dt.itemDropCount == "") dt.itemDropCount = usual;
        SetText("DropNum/ExpTxt", $"{gm.Text(MakeItemText.DropCount)}: {dt.itemDropCount}");
        SetText("DropNum/BtnDouble/Price/TextNum", Node.GetAbove<MainItemMake>().iDropDoublePrice.ToText());
        Find("DropNum/BtnDouble").SetActive(dt.itemDropCount == usual);
    }

    protected override void OnCreate()
    {
        (nameInput.Limit, madeInput.Limit) = (Crafting.MaxNameLength, Crafting.MaxDescriptionLength);
        // Kept at each change, so the words survive when the panel is closed and drawn again.
        nameInput.Changed += typed => dt.itemName = typed;
        madeInput.Changed += typed => dt.itemContent = typed;
    }
}
