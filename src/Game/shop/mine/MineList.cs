using System.Collections;

namespace Fivefold.Game;

/// <summary>The mine's workshop: boosts and upgrades, refining, and making. It also sets the pace of the digging.</summary>
public sealed class MineList : GameComponent
{
    private const float BoostedDigSpeed = 0.5f;
    private const int BoostedAmount = 2;
    private const string Rows = "ScrollView/Viewport/Content", ShortColor = "#FF0000";

    private MainMine main5 => field ??= Node.GetAbove<MainMine>();

    /// <summary>Works out the amount and the speed of a dig from the miner's rune and the running boosts.</summary>
    public void ApplyBoosts()
    {
        var rune = (float)gm.itemInfo.GetRuneAbilOne(Side.Own, Rune.Miner) + 1;
        var boost = gm.MineBoostLeft(MinePerk.Amount) > 0 ? BoostedAmount : 1;
        gm.iDigAmount = (int)(GameManager.DIG_AMOUNT * rune * boost);
        gm.iDigAmountGoblin = (int)(GameManager.DIG_AMOUNT_GO * rune * boost);
        main5.CheckBuffIcons();

        var speed = gm.MineBoostLeft(MinePerk.Speed) > 0 ? BoostedDigSpeed : 1;
        if (speed == gm.fDigSpeed) return;

        gm.fDigSpeed = speed;
        main5.ChangeMineGetSpeed();
    }

    /// <summary>Shows the boosts that a pack has brought, and digs at their pace.</summary>
    public void GetSevenDayBuffs() => Draw();

    /// <param name="iType">The kind, from 1.</param>
    public void UpdateMineOriNum(int iType, int iNum)
    {
        SetText($"{Furnace(iType)}/num1", iNum.Grouped());
        SetText($"{Furnace(iType)}/num3", "+" + MineRules.Refined(iNum, gm.mineChangeAmount[iType - 1]).Grouped());
    }

    /// <inheritdoc cref="UpdateMineOriNum"/>
    public void UpdateMineMadeNum(int iType, int iNum)
    {
        Find<Image>($"{Furnace(iType)}/Product").Src = Pictures.Of(ResourceCodes.MineProducts[iType - 1]);
        SetText($"{Furnace(iType)}/num2", iNum.Grouped());
    }

    /// <summary>Draws the recipes, with what is held against what is needed.</summary>
    public void ResetMade2Nums()
    {
        foreach (var (index, recipe) in MineRules.Recipes.Index())
        {
            var row = $"{Rows}/List1{index + 1}";
            DrawResource($"{row}/Source1", recipe.Product, HeldOfNeeded(recipe.Product, MineRules.ProductsPerMake));
            DrawResource($"{row}/Source2", recipe.Medal, HeldOfNeeded(recipe.Medal, MineRules.MedalsPerMake));
            DrawResource($"{row}/MakeItem", recipe.Yield, "x" + gm.Price(MineRules.YieldRow, index).Grouped());
        }
    }

    public void ClickListBtnMake()
    {
        if (gm.RefiningYield().Sum() == 0) return;

        Play(Sound.MakeMine);
        StopRoutines();
        StartRoutine(Refine());
    }

    /// <param name="iType">The kind, from 1.</param>
    public void ClickListBtnMakeSource(int iType)
    {
        Play(Sound.MakeMine);
        var recipe = MineRules.Recipes[iType - 1];
        if (!Has(new(recipe.Product, MineRules.ProductsPerMake), forMaking: true)
            || !Has(new(recipe.Medal, MineRules.MedalsPerMake), forMaking: true)) return;

        var chosen = new int[MineRules.OreKinds];
        chosen[iType - 1] = 1;
        gm.Send(Requests.SetMineData(MineAction.Make, chosen));
    }

    /// <summary>Whether the player holds so much. If not, tells them what is missing.</summary>
    /// <param name="forMaking">A make names what is missing even in a wording without its slot, in place of its first words.</param>
    public bool Has(Reward cost, bool forMaking = false)
    {
        if (gm.GetResourceNum(cost.Resource) >= cost.Amount) return true;

        var (wording, name) = (gm.Text(MainMineText.NotEnough), gm.NameOf(cost.Resource));
        gm.Alert(forMaking ? wording.FillFirst("x", name) : wording.FillMarked(("x", name)));
        return false;
    }

    protected override void OnCreate()
    {
        WhileShown(gm.ResourcesChanged, Draw);
        WhileShown(gm.MineChanged, Draw);
    }

    protected override void OnShow()
    {
        Draw();
        main5.StartMinAni();
    }

    // The server refines the ore of a save on its way too, so that has to be booked here first.
    private IEnumerator Refine()
    {
        if (main5.IsSaving) yield return Wait.Until(() => !main5.IsSaving);

        gm.RefineOre();
        gm.Send(Requests.SetMineData(MineAction.Refine, [.. Enumerable.Repeat(1, MineRules.OreKinds)]));
    }

    private void Draw()
    {
        ApplyBoosts();
        foreach (var terms in MineRules.Perks) Find<MinePerkRow>($"{Rows}/List{terms.Perk:D}").Draw();
        foreach (var (index, ore) in gm.mineOriNums.Index()) UpdateMineOriNum(index + 1, ore);
        main5.RefreshMadeNum();
    }

    private static string Furnace(int kind) => $"{Rows}/List5/Icon{kind.ToText()}";

    private void DrawResource(string cell, Resource resource, string amount)
    {
        Find<Image>($"{cell}/Icon").Src = Pictures.Of(resource);
        SetText($"{cell}/Text", gm.NameOf(resource));
        SetText($"{cell}/Text2", amount);
    }

    private string HeldOfNeeded(Resource resource, int needed)
    {
        var held = gm.GetResourceNum(resource);
        return $"{(held < needed ? Markup.Color(held.Grouped(), ShortColor) : held.Grouped())}/{needed.ToText()}";
    }
}
