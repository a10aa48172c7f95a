/*
 * Walks through what one player can do alone, area by area: heroes, items, progression, stages,
 * climbs, mining, crafting, quests and mail. The methods send requests one after another, and the
 * server keeps the state between them, so an id returned or read early is used by later steps and
 * the order of the calls matters. Where play alone would take too long, they prepare the state by
 * editing the player, writing to the database or advancing the clock.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

// What a player does alone.
public sealed partial class AbuseTests
{
    private void Heroes()
    {
        Do(Api.SetCharacter, new { actionType = CharacterAction.FirstHero, charType = 1 });
        var recruit = new { actionType = CharacterAction.Recruit, charType = 1 };
        // The id of the recruit is carried through renaming, skills and dismissal, so Dismiss has
        // to stay behind the steps that need the hero.
        var charSeq = Do<SetCharacterReturn>(Api.SetCharacter, recruit).charSeq;
        Do(Api.SetCharacter, new { actionType = CharacterAction.RenameHero, charSeq, value = "Bramble" });
        Do(Api.SetCharacter, new { actionType = CharacterAction.RenamePlayer, value = "Thistle" });
        Do(Api.SetCharacter, new { actionType = CharacterAction.ChoosePortrait, charSeq = 2 });
        Do(Api.SetAttackTeam, new { actionType = TeamAction.Remove, charSeq = me.Read(Hero.AllOf)[1].Id, currentAttackType = 3 });
        Do(Api.GetCharacterSkill, new { charSeq });
        Do(Api.SetCharacterSkill, new { actionType = SkillAction.Raise, charSeq, skillCode = Skills.Of(HeroClass.Warrior, 1) });
        Do(Api.SetCharacter, new { actionType = CharacterAction.Dismiss, charSeq });
        Write(ServerUpdate.SetLanguage, "en");
    }

    private void Items()
    {
        var charSeq = me.Read(Hero.AllOf)[0].Id;
        var itemSeq = me.Read(player => Item.AllOf(player).First(item => item.HeroId == charSeq && item.Slot == 1).Id);
        // Made for slot 1, the same as the worn item, and open to any class, so that it can take
        // that item's place in the swap below.
        var spare = me.Read(player => player.Give(ItemMaker.MakeFor(player, Gear.EpicGrade, 1) with { Role = HeroClass.Any }).Id);
        Do(Api.GetCharacterItem, new { itemSeq });
        Share(ChatShare.Item, itemSeq);
        Each(Api.SetUserItemAction, actionType => new { actionType, charSeq, itemSeq }, ItemAction.TakeOff, ItemAction.Equip);
        Do(Api.SetUserItemAction, new { actionType = ItemAction.Swap, charSeq, itemSeq = spare, charItemSeq = itemSeq });
        // The swap has put the spare on the hero, so the first item is free to be upgraded and
        // sold. Its id is used up after that, which is why a new item is made for the dismantling.
        Each(Api.SetUserItemAction, actionType => new { actionType, itemSeq }, ItemAction.Upgrade, ItemAction.Sell);
        Do(Api.SetUserItemAction, new { actionType = ItemAction.SellGrade, itemSeq = 1 });
        itemSeq = me.Read(player => player.Give(ItemMaker.MakeFor(player, Gear.EpicGrade)).Id);
        Do(Api.SetUserItemAction, new { actionType = ItemAction.Dismantle, itemSeq });
        Do(Api.SetOpenBox, new { box = ItemBoxes.OpeningCode(1) });

        var offers = Do<StoreItemList>(Api.GetStoreItem, new { type = ItemPlace.Shop }).itemInfoList;
        Do(Api.SetUserItemAction, new { actionType = ItemAction.Buy, offers[0].itemCode });
        Clock.Advance(TimeSpan.FromDays(1));
        Do(Api.SetUserItemAction, new { actionType = ItemAction.RefreshFree });
        offers = Do<StoreItemList>(Api.GetStoreItem, new { type = Merchant.Store }).itemInfoList;
        Share(ChatShare.MerchantItem, offers[0].itemSeq);
        // The first offer is shared as an item and the last as a relic, and the same two are
        // bought below, so one purchase of either kind is made.
        Share(ChatShare.MerchantRelic, offers[^1].itemSeq);
        Each(Api.SetUserItemAction, offer => new { actionType = Merchant.BuyAction, offer.itemCode }, offers[0], offers[^1]);
    }

    private void Progression()
    {
        Each(Api.SetRuneAction, actionType => new { actionType, charType = 1, runeCode = 101 },
            RuneAction.RaiseOne, RuneAction.RaiseTen, RuneAction.Reset);

        var itemSeq = me.Read(Relic.AllOf)[0].Id;
        Share(ChatShare.Relic, itemSeq);
        Each(Api.SetRelicItemAction, actionType => new { actionType, itemSeq },
            RelicAction.Wear, RelicAction.TakeOff, RelicAction.Break);

        // A start node is written as row@column, and the two halves go into the request as text. A
        // point is bought before it can be spent, and the node is learned first so that there is
        // something to unlearn.
        var node = PassiveBoard.StartNodes.First().Split('@');
        Do(Api.SetPSTAction, new { actionType = PassiveAction.BuyPoint });
        Each(Api.SetPSTAction, actionType => new { actionType, row = node[0], column = node[1] },
            PassiveAction.LearnStart, PassiveAction.Unlearn, PassiveAction.Learn);
    }

    private void Stages()
    {
        // The secure code is read inside the lambda, once for each action, so the second request
        // carries the code that is current after the first.
        Each(Api.SetServerUpdate, actionType => new { actionType, value5 = "0", value6 = me.SecureCode },
            StageAction.Won, StageAction.Lost);
        Update(StageAction.SwitchJump, 2);
        Update(QuestUpdate.ClaimMilestone, FloorMap.StagesPerMilestone);
        Do(Api.GetCommonList, new { actionType = FloorMap.ListAction, pageNum = 0 });

        // The second tower is the first to drop scrolls, and everybody may try it.
        Store($"UPDATE devil_tower_progress SET frontier_tower = 3");
        Each(Api.SetGameResult, gameCode => new { gameCode, position = 2, level = 1 },
            FloorResult.Won, FloorResult.Lost, FloorResult.Swept);

        Clock.Advance(TimeSpan.FromHours(8));
        Each(Api.SetServerUpdate, actionType => new { actionType },
            ServerUpdate.PreviewOfflineGains, ServerUpdate.ClaimOfflineGainsDoubled);
        // The doubled claim has already taken the gains of the eight hours, so another hour has to
        // pass before the plain claim.
        Clock.Advance(TimeSpan.FromHours(1));
        me.Try(Api.SetServerUpdate, new { actionType = ServerUpdate.PreviewOfflineGains });
        Do(Api.SetServerUpdate, new { actionType = ServerUpdate.ClaimOfflineGains });
    }

    private void EndlessClimbs()
    {
        const string Tower = Api.SetInfiniteTowerActionController;
        // The tower opens at a level that the price table sets, so the player is raised to it
        // before entering.
        me.Edit(player => player.RaiseToLevel(PriceTable.Int(EndlessTower.UnlockLevelRow)));
        Climb(EndlessAction.Enter);
        Choose(1, EndlessAction.ChooseTower);
        Do(Tower, new { actionType = EndlessAction.FloorWon, secureCode = "" });
        Clock.Advance(TimeSpan.FromHours(8));
        Climb(EndlessAction.PreviewRest, EndlessAction.ClaimRestDoubled);
        foreach (var revival in new[] { EndlessAction.Revive, EndlessAction.ReviveDoubled })
        {
            // Puts the climb back on the revival floor with the same points before either revival,
            // so that the second does not start from what the first left behind. The condition
            // leaves climbs on floor 0 alone.
            Store($"UPDATE endless_climbs SET floor = {EndlessTower.RevivalFloor}, points = 100000 WHERE floor > 0");
            Climb(revival);
        }

        Choose(1, EndlessAction.Raise1, EndlessAction.Raise10, EndlessAction.Raise100);
        Choose(int.MaxValue, EndlessAction.JumpToFloor);
        Climb(EndlessAction.ListRewards);
        // The hero is taken from the list of tower 1, the tower chosen above.
        Choose(EndlessTower.HeroesOf(1)[0], EndlessAction.TakeReward);

        void Climb(params EndlessAction[] actions) => Each(Tower, actionType => new { actionType }, actions);
        void Choose(int value, params EndlessAction[] actions) => Each(Tower, actionType => new { actionType, value }, actions);
    }

    private void Mining()
    {
        // The lambda runs once for each action, so Bonus reads the code as it stands at that
        // moment and not one kept from before the first request.
        Each(Api.SetMineData,
            actionType => new { actionType, opt1 = 1, opt2 = 0, opt3 = 0, opt4 = 0, opt5 = 0, opt6 = 0, bonusCode = Bonus() },
            MineAction.FloorEnded, MineAction.BonusFound, MineAction.Make);

        string Bonus() => me.Read(Mine.Of).BonusCode;
    }

    private void Crafts()
    {
        // Read once, before anything is crafted. The first epic scroll is used for crafting and
        // the last in the list is sold, so these must be two different scrolls.
        var scrolls = me.Read(Scroll.AllOf);
        var scrollSeq = scrolls.First(scroll => scroll.Grade == Gear.EpicGrade).Id;
        Do(Api.GetMakeItem, new { itemGrade = 0, itemRolePart = 0 });
        Do(Api.SetMakeItemAction, new
        {
            actionType = CraftAction.Make,
            scrollSeq,
            itemOption = "2|4|6",
            itemSkill = "101",
            itemName = "Axe",
            itemContent = "Sharp",
            itemDropCount = Crafting.UsualDrops,
        });
        Each(Api.SetMakeItemAction, actionType => new { actionType, scrollSeq }, CraftAction.FinishNow, CraftAction.Take);
        Do(Api.SetMakeItemAction, new { actionType = CraftAction.Sell, scrollSeq = scrolls[^1].Id });
        Each(Api.GetCommonList, actionType => new { actionType, value1 = 0, pageNum, pageSize }, Enum.GetValues<MarketList>());

        // The offer is looked up by its maker, this player, and then bought by the stranger, so
        // buyer and maker are different players.
        var itemSeq = me.Read(player => player.Db.One<int>($"SELECT id FROM market_offers WHERE maker_id = {player}"));
        abuser.Do<Reply>(stranger, Api.SetUserItemAction, new { actionType = ItemAction.BuyCrafted, itemSeq });
    }

    private void Quests()
    {
        Do(Api.GetCommonData, new { actionType = Crossword.PuzzleAction, value1 = 1 });
        // Zip pairs the lists with the claims by their place in value order and stops at the
        // shorter one, so the two enums have to keep matching orders.
        foreach (var (list, actionType) in Enum.GetValues<QuestList>().Zip(Enum.GetValues<QuestClaim>()))
        {
            var quest = Do<QuestListRe>(Api.GetQuestList, new { actionType = list }).listInfo[1];
            // Marks the quest as reached directly in the database, so its reward can be claimed
            // without playing for it.
            Store($"UPDATE quests SET done = goal WHERE id = {quest.questSeq}");
            Do(Api.SetReward, new { actionType, value1 = quest.questSeq });
        }

        Do(Api.SetSNSAction, new { actionType = Promotion.Enter, url = "https://example.org", comment = "Fun" });
    }

    private void Mailbox()
    {
        var seq = Do<MailList>(Api.GetBoardList, new { boardType = BoardType.Mail }).listInfo[0].seq;
        // Both actions use the same mail, so its content has to be taken before the mail is
        // deleted.
        Each(Api.SetBoardAction, actionType => new { boardType = BoardType.Mail, actionType, seq },
            BoardAction.Take, BoardAction.Delete);
        Do(Api.GetBoardList, new { boardType = BoardType.Notices, pageNum, pageSize });
    }
}
