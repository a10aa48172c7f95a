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
        if (!Has(new(recipe.Product, MineRules.ProductsPerMake)) || !Has(new(recipe.Medal, MineRules.MedalsPerMake))) return;

        var chosen = new int[MineRules.OreKinds];
        chosen[iType - 1] = 1;
        gm.Send(Requests.SetMineData(MineAction.Make, chosen));
    }

    /// <summary>Whether the player holds so much. If not, tells them what is missing.</summary>
    public bool Has(Reward cost)
    {
        if (gm.GetResourceNum(cost.Resource) >= cost.Amount) return true;

        gm.Alert(gm.Text(MainMineText.NotEnough).FillMarked(("x", gm.NameOf(cost.Resource))));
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
        foreach (var (index, yield) in gm.RefiningYield().Index())
        {
            var icon = $"{Rows}/List5/Icon{index + 1}";
            Find<Image>($"{icon}/Product").Src = Pictures.Of(ResourceCodes.MineProducts[index]);
            SetText($"{icon}/num1", gm.mineOriNums[index].Grouped());
            SetText($"{icon}/num2", gm.mineMadeNums[index].Grouped());
            SetText($"{icon}/num3", "+" + yield.Grouped());
            DrawRecipe(index);
        }
    }

    private void DrawRecipe(int index)
    {
        var (row, recipe) = ($"{Rows}/List1{index + 1}", MineRules.Recipes[index]);
        DrawResource($"{row}/Source1", recipe.Product, HeldOfNeeded(recipe.Product, MineRules.ProductsPerMake));
        DrawResource($"{row}/Source2", recipe.Medal, HeldOfNeeded(recipe.Medal, MineRules.MedalsPerMake));
        DrawResource($"{row}/MakeItem", recipe.Yield, "x" + gm.Price(MineRules.YieldRow, index).Grouped());
    }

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

/// <summary>What the mine's purchases change beyond the resource block, whichever page is showing by then.</summary>
public sealed class MineReplies : Replies
{
    protected override void Register()
    {
        // Refining and upgrades by ad are shown at once, so it is their refusal that changes something.
        Undo(MineAction.Refine, gm.UndoRefining);
        foreach (var terms in MineRules.Perks.Where(terms => terms.Perk.IsUpgrade()))
        {
            On<SetMineDataInfo>(Api.SetMineData).For(terms.ForGems).Do(_ => gm.ChangeMineLevel(terms.Perk, +1));
            Undo(terms.ByAd, () => gm.ChangeMineLevel(terms.Perk, -1));
        }

        foreach (var terms in MineRules.Perks.Where(terms => !terms.Perk.IsUpgrade()))
        {
            On<SetMineDataInfo>(Api.SetMineData).For(terms.ByAd).Do(_ =>
            {
                gm.prefs[Pref.MineAd((int)terms.Perk)] = gm.Now;
                gm.MineChanged.Raise();
            });
        }
    }

    private void Undo(MineAction action, Action undo) => On<SetMineDataInfo>(Api.SetMineData).For(action).Refused(reply =>
    {
        undo();
        gm.PopupError(reply.Error);
    });
}
