namespace Fivefold.Game;

/// <summary>The open half of a ready scroll's row: what the item will be, and what it takes.</summary>
public sealed class ScrollPanel : GameComponent
{
    private const int OptionLines = 5, SkillCells = 3, MaterialCells = 8;
    private const string ShortColor = "#FF0000";

    public InputField nameInput = null!, madeInput = null!;

    public MakeRollInfo dt { get; private set; } = new();

    private int DoublingPrice => gm.Price(Crafting.DoublingPriceRow, 1);

    public void Draw(MakeRollInfo scroll)
    {
        dt = scroll;
        (nameInput.Value, madeInput.Value) = (dt.itemName, dt.itemContent);
        SetText("BaseAillBg/AbillTxt", gm.BaseRange(dt));
        DrawDrops();
        ResetStatInfo();
        ResetSkillInfo();
        DrawMaterials();
    }

    public void ResetStatInfo()
    {
        var picks = Crafting.ParsePicks(dt.itemOption);
        for (var index = 0; index < OptionLines; index++)
        {
            var line = Find<Text>($"StatInfo/BaseTxt{index + 1}");
            line.SetActive(index < Crafting.OptionCount(dt.Grade()));
            line.Value = index < picks.Count ? gm.OptionRange(dt, (Ability)picks[index]) : "";
        }
    }

    public void ResetSkillInfo()
    {
        var picks = Crafting.ParsePicks(dt.itemSkill);
        for (var index = 0; index < SkillCells; index++)
        {
            var cell = Find<SkillCell>($"SkillInfo/Skill{index + 1}");
            cell.Node.SetActive(index < Gear.SkillCount(dt.Grade()));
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
            var heldText = held < needed ? Markup.Color(held.Grouped(), ShortColor) : held.Grouped();
            cell.Find<Image>("Image").Src = Pictures.Of(resource);
            cell.Find<Text>("Text").Value = $"{heldText}/{needed.Grouped()}";
            cell.Find<Text>("Text2").Value = gm.NameOf(resource);
        }
    }

    /// <summary>Only marks the choice: the gems are taken when the work starts.</summary>
    public void ClickDropDouble()
    {
        if (!gm.CanPay(Resource.Gems, DoublingPrice)) return;

        dt.itemDropCount = Crafting.DoubledDrops.ToText();
        DrawDrops();
    }

    protected override void OnCreate()
    {
        (nameInput.Limit, madeInput.Limit) = (Crafting.MaxNameLength, Crafting.MaxDescriptionLength);
        nameInput.Changed += typed => dt.itemName = typed;
        madeInput.Changed += typed => dt.itemContent = typed;
        OnTap("StatInfo/BtnStat", () => Open<PopStat>(pop => pop.info = this));
        OnTap("SkillInfo/BtnSkill", () => Open<PopSkill>(pop => pop.info = this));
        OnTap("DropNum/BtnDouble", ClickDropDouble);
    }

    private void DrawDrops()
    {
        var drops = dt.itemDropCount.ToIntOr(Crafting.UsualDrops);
        SetText("DropNum/ExpTxt", $"{gm.Text(MakeItemText.DropCount)}: {drops.ToText()}");
        SetText("DropNum/BtnDouble/Price/TextNum", DoublingPrice.Grouped());
        Find("DropNum/BtnDouble").SetActive(drops == Crafting.UsualDrops);
    }
}
