namespace Fivefold.Game;

public static partial class Requests
{
    public static ApiCallData SetUserItemAction(
        Field action, string itemCode = "0", string itemSeq = "0", string charSeq = "0", string charItemSeq = "0") =>
        new(Api.SetUserItemAction)
        {
            actionType = action,
            charSeq = charSeq,
            itemCode = itemCode,
            itemSeq = itemSeq,
            charItemSeq = charItemSeq,
        };

    /// <summary>Fetches an item that the player has just gained, into the bag.</summary>
    public static ApiCallData GetNewItem(int itemSeq) => new(Api.GetCharacterItem) { charSeq = 0, itemSeq = itemSeq };

    public static ApiCallData SetOpenBox(int kind) => new(Api.SetOpenBox) { box = ItemBoxes.OpeningCode(kind) };

    public static ApiCallData SetCharacterSkill(SkillAction action, CharInfoData hero, int slot) => new(Api.SetCharacterSkill)
    {
        actionType = action,
        charSeq = hero.charSeq,
        skillCode = Skills.Of(hero.Class(), slot),
    };

    public static ApiCallData SetAttackTeam(TeamAction action, CharInfoData hero, Team team) => new(Api.SetAttackTeam)
    {
        actionType = action,
        charSeq = hero.charSeq,
        currentAttackType = team,
        charAttackType = Training.WithTeam(hero.charAttackType, team, isMember: action != TeamAction.Remove),
    };
}

public static partial class Sender
{
    /// <summary>The item popups: the tab that opened one, then 1 for the lower or 2 for the upper.</summary>
    public const string GearLower = "1_1", GearUpper = "1_2", ShopLower = "5_1", ShopUpper = "5_2";

    public const string GradeSale = "1_10", ShopRefresh = "5_3", BoxPurchase = "5_4";
    public const string SkillTab = "2", RenameHero = "ChangeNick_2", Crafting = "3_1";

    /// <summary>Opening a box from the bag of this tab.</summary>
    public static string BoxOpening(string host) => $"5_{host}";
}
