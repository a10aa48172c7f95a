/*
 * Follows up purchase replies with the redraws that each good needs. A success reads the good back
 * from the request's value1, refreshes boosts, then the shop, and confirms a pack where the action
 * was a pack's. A refusal shows its error, and while an ad is still cooling down it first tells
 * the shop that the movie has ended.
 */
namespace Fivefold.Game;

/// <summary>What a purchase changes beyond the resource block.</summary>
public sealed class ShopReplies : Replies
{
    protected override void Register()
    {
        On(UpdateRoute.Shop).Do(_ =>
        {
            var good = Request.value1.As<Good>();
            ApplyBoosts(good);
            RedrawShop(good);
            if (Request.actionType == ShopGoods.PackAction) ConfirmPack(good);
            OpenShop?.ResetGemText();
        });
        On(UpdateRoute.Shop).Refused(reply =>
        {
            if (reply.Error == ErrorCode.AdCoolingDown) Screen<ShopPop>()?.SaveMovieResultEnd();
            gm.PopupError(reply.Error);
        });
    }

    /// <summary>
    /// Null while the shop is missing or hidden, so redraws through it are skipped.
    /// </summary>
    private ShopPop? OpenShop => Screen<ShopPop>() is { IsShown: true } shop ? shop : null;

    private void ApplyBoosts(Good good)
    {
        // The range goes by the numbers of Good, so a good numbered between Attack and Dragon
        // resets the buffs too.
        if (good is >= Good.Attack and <= Good.Dragon or Good.WeekOfBoosts) Screen<TopBar>()?.ResetBuffs();
        if (good is Good.Speed or Good.SpeedByAd or Good.WeekOfBoosts) gm.ChangeGameSpeed();
        if (good is Good.WeekOfBoosts && gm.iMenu == Page.Mine) Screen<MineList>()?.GetSevenDayBuffs();
    }

    private void RedrawShop(Good good)
    {
        if (good is Good.FirstMeatStore or Good.SecondMeatStore or Good.FirstPack or Good.SecondPack) OpenShop?.ResetShopList();
        else if (ShopGoods.All.GetValueOrDefault(good) is { IsPaidByAd: true }) OpenShop?.SaveMovieResultEnd();
    }

    private void ConfirmPack(Good good)
    {
        if (good == Good.ThirdPack) OpenShop?.ResetShopList();
        else gm.Alert(good == Good.WeekOfBoosts ? ShopWordText.BoostsApplied : ShopWordText.PackMailed);
    }
}
