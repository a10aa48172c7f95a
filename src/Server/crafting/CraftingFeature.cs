/*
 * Carries a scroll from its gain to the finished item. A scroll is a row whose done_at tells its
 * state: NULL before Make, ahead of the clock while the work runs, reached once the item can be
 * taken. Tower finds and purchases go through Give, while Outfit adds its scrolls directly. Make
 * fixes the words, options and skills and sets the time, FinishNow pulls that time to the present,
 * and Take turns the scroll into an item and deletes it. Sell accepts only a scroll that Make has
 * not started.
 */
namespace Fivefold.Server;

/// <summary>Scrolls: where they come from, and how one becomes an item.</summary>
public sealed class CraftingFeature() : Feature(1300), ICrafting
{
    private static readonly CraftingTuning Rules = CraftingTuning.Current;

    /// <summary>
    /// Take indexes this by grade minus Gear.EpicGrade, so the order must follow the grades upward
    /// from epic.
    /// </summary>
    private static readonly Feat[] ItemsMade = [Feat.EpicItemsMade, Feat.LegendaryItemsMade, Feat.MythicItemsMade];

    /// <summary>
    /// The first find is certain: FindInTower reports the deed, and once its total is no longer 0
    /// the tuned chance applies.
    /// </summary>
    public int TowerPercent(Player player) => player.Total(Deed.ScrollFound) == 0 ? 100 : Rules.TowerPercent;

    public MakeRollInfo FindInTower(Player player)
    {
        player.Report(Deed.ScrollFound);
        // The draw is among heroes, not classes, so a class with two heroes has two chances.
        return Give(player, HeroTypes.ClassOf(player.Random.Pick(Hero.AllOf(player)).Type), grade => grade.TowerWeight);
    }

    public override void Register(Routes routes)
    {
        routes.On(Api.GetMakeItem, List);
        routes.On(Api.SetMakeItemAction, CraftAction.Make, Make);
        routes.On(Api.SetMakeItemAction, CraftAction.FinishNow, FinishNow);
        routes.On(Api.SetMakeItemAction, CraftAction.Take, Take);
        routes.On(Api.SetMakeItemAction, CraftAction.Sell, Sell);
        foreach (var good in ShopGoods.Scrolls.Keys)
            routes.On(Api.SetServerUpdate, ShopGoods.BuyAction, good, (player, _) => Buy(player, good));
    }

    // A scroll of each grade for the first hero, and the materials for it.
    public override void Outfit(Player player)
    {
        var role = HeroTypes.ClassOf(Hero.AllOf(player)[0].Type);
        // Slots run against the grades: the highest grade gets slot 1, the one below it slot 2, so
        // no two of these scrolls share a slot.
        for (var grade = Gear.EpicGrade; grade <= Gear.Grades; grade++)
            player.Grant(new Scroll(Gear.Grades - grade + 1, player.Level, grade, role).AddTo(player).Materials());
    }

    /// <summary>
    /// A scroll not yet started has NULL in done_at, which passes no comparison in SQL, so it is
    /// left out of the count.
    /// </summary>
    public override void Describe(Player player, UserResource block) => block.makeItemDoneCount =
        player.Db.One<int>($"SELECT count(*) FROM scrolls WHERE player_id = {player} AND done_at <= {player.Now}");

    /// <summary>
    /// The weight function decides whose odds apply to the grade, the tower's or the shop's.
    /// </summary>
    private static MakeRollInfo Give(Player player, HeroClass role, Func<CraftingTuning.Grade, int> weight)
    {
        var grade = CraftingTuning.RollGrade(player.Random, weight);
        // Next leaves out its upper bound, so adding 1 gives slots from 1 to Gear.Slots.
        return new Scroll(player.Random.Next(Gear.Slots) + 1, player.Level, grade, role).AddTo(player).ToWire(player.Now);
    }

    private static Reply Buy(Player player, Good good)
    {
        player.Pay(good);
        // A good sold for any class gets one drawn at random; the others keep the class they are
        // sold for.
        var role = ShopGoods.Scrolls[good] is var sold and not HeroClass.Any ? sold : player.Random.Pick(HeroTypes.Classes);
        return new SetServerUpdate { makeItemInfo = Give(player, role, grade => grade.ShopWeight) };
    }

    /// <summary>
    /// The grade filter narrows the whole reply, the class filter only the list of scrolls, so the
    /// counts still cover the other classes.
    /// </summary>
    private static Reply List(Player player, Fields request)
    {
        // The clock is read once, so no scroll changes its status between the counts and the list.
        var (grade, role, now) = (request.Int("itemGrade"), request.Int("itemRolePart"), player.Now);
        var scrolls = Scroll.AllOf(player).FindAll(scroll => grade == Crafting.Unfiltered || scroll.Grade == grade);
        return new MakeScrollData
        {
            makeItemInfoList = CountByClass(scrolls),
            makeItemCompletedInfoList = CountByClass(scrolls.Where(scroll => scroll.Status(now) == ScrollStatus.Made)),
            itemInfoList =
            [
                .. from scroll in scrolls
                   where role == Crafting.Unfiltered || (int)scroll.Role == role
                   orderby scroll.Status(now) descending, scroll.Grade descending, scroll.Id descending
                   select scroll.ToWire(now),
            ],
        };
    }

    /// <summary>
    /// A class without scrolls is missing from the result, not listed with 0.
    /// </summary>
    private static List<MakeRollCount> CountByClass(IEnumerable<Scroll> scrolls) =>
    [
        .. scrolls.CountBy(scroll => scroll.Role)
            .Select(count => new MakeRollCount { itemRole = Packed.Field(count.Key), itemRoleCount = count.Value.ToText() }),
    ];

    /// <summary>
    /// Words, drops and picks are checked before the first Spend, so a request that fails on them
    /// is refused before anything is paid.
    /// </summary>
    private static Reply Make(Player player, Fields request)
    {
        var scroll = Scroll.Of(player, request.Int("scrollSeq"));
        Require(scroll.DoneAt is null, ErrorCode.AlreadyDone);
        var (name, description, drops) = (request.Text("itemName"), request.Text("itemContent"), request.Int("itemDropCount"));
        CheckWords(name, description);
        Require(drops is Crafting.UsualDrops or Crafting.DoubledDrops);
        var options = RollOptions(player.Random, scroll, Crafting.ParsePicks(request.Text("itemOption")));
        var skills = RollSkills(player.Random, scroll, Crafting.ParsePicks(request.Text("itemSkill")));

        player.Spend(scroll.Materials());
        if (drops == Crafting.DoubledDrops) player.Spend(PriceTable.Cost(Crafting.DoublingPriceRow));

        // The rune takes its fraction off the time: 60 minutes at 0.3 become 42. The work lasts at
        // least 1 minute, however strong the rune.
        var minutes = Math.Max(1, (int)Math.Round(Crafting.Minutes(scroll.Grade) * (1 - player.RuneValue(Rune.Blacksmith))));
        // The rolled options and skills are stored at the start, so ending the work early does not
        // roll them again.
        player.Db.Execute($"""
            UPDATE scrolls SET done_at = {player.Now.AddMinutes(minutes)}, name = {name}, description = {description},
                               options = {options}, skills = {skills}, drops = {drops}
            WHERE id = {scroll.Id}
            """);
        return new MakeItemActionRe { remainTime = minutes };
    }

    private static void CheckWords(string name, string description)
    {
        var nameFault = Names.Check(name, Crafting.MaxNameLength);
        Require(nameFault == ErrorCode.None, nameFault);
        Require(description.Length is > 0 and <= Crafting.MaxDescriptionLength, ErrorCode.InvalidText);
        // Line breaks and tabs count as control characters, so the description stays on one line.
        Require(!description.Any(letter => letter == MarketEntry.Separator || char.IsControl(letter)), ErrorCode.InvalidText);
        Require(!Names.HasForbiddenWord(description), ErrorCode.ForbiddenWord);
    }

    private static string RollOptions(Random random, Scroll scroll, List<int> picks)
    {
        var abilities = picks.ConvertAll(code => (Ability)code);
        // A cast to an enum accepts any number, so the membership test is what turns away codes
        // that are no further option.
        Require(picks.Count == Crafting.OptionCount(scroll.Grade) && abilities.All(Gear.FurtherOptions.Contains));
        // Repeats are counted per code: picks of 4, 4 and 7 hold 4 twice, which passes only where
        // the limit is 2 or more.
        Require(picks.CountBy(code => code).All(same => same.Value <= Crafting.SameOptionLimit(scroll.Grade)));
        var main = ItemMaker.RollMain(random, scroll.Level, scroll.Grade, scroll.Slot);
        // The main option is not the player's choice. It goes first, ahead of the picked ones in
        // their order.
        return Option.Pack([main, .. abilities.Select(ability => ItemMaker.RollFurther(random, ability, scroll.Grade))]);
    }

    private static string RollSkills(Random random, Scroll scroll, List<int> picks)
    {
        var skills = picks.ConvertAll(code => (Skill)code);
        // The number of picks must match the grade exactly, and each skill must belong to the
        // scroll's class.
        Require(picks.Count == Gear.SkillCount(scroll.Grade) && skills.All(Skills.Of(scroll.Role).Contains));
        return Option.Pack(skills.Select(skill => ItemMaker.RollSkill(random, skill)));
    }

    private static Reply FinishNow(Player player, Fields request)
    {
        var scroll = Scroll.Of(player, request.Int("scrollSeq"));
        Require(scroll.DoneAt is not null);

        // The page keeps no clock, so it still offers this for work that has ended meanwhile. That costs nothing.
        if (scroll.Status(player.Now) == ScrollStatus.Making)
        {
            player.Spend(PriceTable.Cost(Crafting.FinishNowPriceRow));
            // Only the time moves; the item itself still has to be fetched through Take.
            player.Db.Execute($"UPDATE scrolls SET done_at = {player.Now} WHERE id = {scroll.Id}");
        }
        return new MakeItemActionRe();
    }

    private static Reply Take(Player player, Fields request)
    {
        var scroll = Scroll.Of(player, request.Int("scrollSeq"));
        // Refuses both a scroll whose work still runs and one that was never started.
        Require(scroll.Status(player.Now) == ScrollStatus.Made, ErrorCode.CoolingDown);
        var item = player.Give(scroll.ToItem(player.Nickname));
        // With the row gone the scroll cannot be taken twice. The object in memory still supplies
        // the grade, level and drops below.
        scroll.Delete(player.Db);

        MarketOffer.Put(player.Db, item, player.Id, scroll.Drops, player.Now, player.Random);
        // With a royalty of 10, level 20 and 2 drops, the mail carries 400 gold.
        var royalties = CraftingTuning.Of(scroll.Grade).Royalty * scroll.Level * scroll.Drops;
        player.SendMail(Rules.Royalties, [new(Resource.Gold, royalties)], item.Name, scroll.Drops);
        player.AsContender().Add(ItemsMade[scroll.Grade - Gear.EpicGrade], 1);
        player.Report(Deed.ItemCrafted);
        return new MakeItemActionRe { itemSeq = item.Id };
    }

    private static Reply Sell(Player player, Fields request)
    {
        var scroll = Scroll.Of(player, request.Int("scrollSeq"));
        // Once work has begun, its materials are spent and the scroll can only be finished and
        // taken, not sold.
        Require(scroll.DoneAt is null, ErrorCode.InUse);
        scroll.Delete(player.Db);
        var gold = CraftingTuning.Of(scroll.Grade).SaleGold * scroll.Level;
        player.Grant(Resource.Gold, gold);
        return new MakeItemActionRe { goldPoint = gold };
    }
}
