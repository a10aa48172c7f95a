/*
 * Tests the way of a scroll from the maker's choices to the market. GiveScroll supplies a scroll,
 * Make starts the work, Act sends a further step, and Craft runs the whole chain so that an item
 * named Axe goes on sale. The market tests then look for that item by name in List. Work and
 * rivals depend on Clock, which the tests move by hand.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class CraftingTests : ServerTest
{
    /// <summary>
    /// Each refused row differs in one value from a set that passes (2|4|6, 101, Axe, Sharp, 10):
    /// an option given twice, one option too few, a code that cannot be chosen, a wrong skill, a
    /// skill too many, a drop count of 99, and then three faulty texts. The last row shows that a
    /// name may hold underscores and the content spaces.
    /// </summary>
    [Theory]
    [InlineData("2|2|4", "101", "Axe", "Sharp", 10, ErrorCode.InvalidRequest)]
    [InlineData("2|4", "101", "Axe", "Sharp", 10, ErrorCode.InvalidRequest)]
    [InlineData("1|2|4", "101", "Axe", "Sharp", 10, ErrorCode.InvalidRequest)]
    [InlineData("2|4|6", "201", "Axe", "Sharp", 10, ErrorCode.InvalidRequest)]
    [InlineData("2|4|6", "101|102", "Axe", "Sharp", 10, ErrorCode.InvalidRequest)]
    [InlineData("2|4|6", "101", "Axe", "Sharp", 99, ErrorCode.InvalidRequest)]
    [InlineData("2|4|6", "101", "An axe", "Sharp", 10, ErrorCode.InvalidText)]
    [InlineData("2|4|6", "101", "Axe", "Sh~arp", 10, ErrorCode.InvalidText)]
    [InlineData("2|4|6", "101", "Axe", "No shit", 10, ErrorCode.ForbiddenWord)]
    [InlineData("2|4|6", "101", "Twelve_chars_Armadura", "Armadura de la forja de Twelve_chars.", 20, ErrorCode.None)]
    public void The_server_checks_every_choice(
        string itemOption, string itemSkill, string itemName, string itemContent, int itemDropCount, ErrorCode expected)
    {
        var client = Host.RichPlayer(level: 20);
        var scrollSeq = GiveScroll(client);
        var make = new { actionType = 1, scrollSeq, itemOption, itemSkill, itemName, itemContent, itemDropCount };
        Assert.Equal(expected, client.Try(Api.SetMakeItemAction, make));
    }

    [Fact]
    public void The_rune_shortens_the_work_which_gives_its_item_once_and_not_early()
    {
        var client = Host.RichPlayer(level: 20);
        client.Edit(player => RunesFeature.SetLevel(player, Rune.Blacksmith, 50));
        var scroll = GiveScroll(client);
        Assert.Equal(306, Make(client, scroll).remainTime);

        // The work takes 306 minutes at this rune level, so after 305 it is one minute short: the
        // item cannot be taken nor the scroll sold.
        Clock.Advance(TimeSpan.FromMinutes(305));
        Assert.Equal(ErrorCode.CoolingDown, Act(client, CraftAction.Take, scroll));
        Assert.Equal(ErrorCode.InUse, Act(client, CraftAction.Sell, scroll));

        Clock.Advance(TimeSpan.FromMinutes(1));
        var gems = client.Amount(Resource.Gems);
        // At 306 minutes the work is done, so FinishNow succeeds without charging gems.
        Assert.Equal(ErrorCode.None, Act(client, CraftAction.FinishNow, scroll));
        Assert.Equal(gems, client.Amount(Resource.Gems));
        Assert.Equal(ErrorCode.NotFound, Act(Host.NewPlayer(), CraftAction.Take, scroll));
        Assert.Equal(ErrorCode.None, Act(client, CraftAction.Take, scroll));
        Assert.Equal(ErrorCode.NotFound, Act(client, CraftAction.Take, scroll));
    }

    [Fact]
    public void The_last_copy_cannot_be_bought_twice_nor_any_by_its_maker()
    {
        var (maker, buyer) = (Host.RichPlayer(level: 20), Host.RichPlayer(level: 20));
        Craft(maker);
        var buy = new { actionType = 21, itemSeq = List(buyer, MarketList.ForSale).Single(IsAxe).Item.itemSeq };

        // The requests run in this order: the maker is refused without using up a copy, the buyer
        // gets both copies, and the fourth request finds none.
        Assert.Equal(
            [ErrorCode.NotYourself, ErrorCode.None, ErrorCode.None, ErrorCode.SoldOut],
            new[] { maker, buyer, buyer, buyer }.Select(client => client.Try(Api.SetUserItemAction, buy)).ToList());
    }

    [Fact]
    public void Over_a_long_absence_rivals_buy_both_copies_and_keep_the_market_stocked()
    {
        var maker = Host.RichPlayer(level: 20);
        Craft(maker);
        Clock.Advance(TimeSpan.FromDays(400));

        // No client acts in these 400 days, so the two copies must have gone to rivals.
        var market = List(maker, MarketList.ForSale);
        Assert.InRange(market.Count, 20, 72);
        Assert.DoesNotContain(market, IsAxe);
        Assert.Equal(10 + 2 * 15, List(maker, MarketList.Popular).Single(IsAxe).Score);
        Assert.Equal(3, maker.Read(player =>
            player.Db.One<int>($"SELECT count(*) FROM mail WHERE player_id = {player} AND content LIKE '%Axe%'")));
    }

    private static bool IsAxe(MarketEntry entry) => entry.Item.itemName == "Axe";

    /// <summary>
    /// The materials are granted too, so that Make is not refused for want of them. Read is used
    /// although the callback writes, because it hands back the new id.
    /// </summary>
    private static int GiveScroll(ApiClient client) => client.Read(player =>
    {
        var scroll = new Scroll(Gear.WeaponSlot, Level: 20, Gear.EpicGrade, HeroClass.Warrior).AddTo(player);
        player.Grant(scroll.Materials());
        return scroll.Id;
    });

    private static MakeItemActionRe Make(ApiClient client, int scrollSeq) =>
        client.Send<MakeItemActionRe>(Api.SetMakeItemAction, new
        {
            actionType = 1,
            scrollSeq,
            itemOption = "2|4|6",
            itemSkill = "101",
            itemName = "Axe",
            itemContent = "Sharp",
            itemDropCount = 10,
        });

    private static ErrorCode Act(ApiClient client, CraftAction action, int scrollSeq) =>
        client.Try(Api.SetMakeItemAction, new { actionType = (int)action, scrollSeq });

    /// <summary>
    /// FinishNow stands in for the hours of waiting and has to come before Take.
    /// </summary>
    private static void Craft(ApiClient client)
    {
        var scroll = GiveScroll(client);
        Make(client, scroll);
        Act(client, CraftAction.FinishNow, scroll);
        Act(client, CraftAction.Take, scroll);
    }

    /// <summary>
    /// A page of 100 holds the whole market, which is expected to have at most 72 entries.
    /// </summary>
    private static List<MarketEntry> List(ApiClient client, MarketList list) => client
        .Send<CommonListData>(Api.GetCommonList, new { actionType = (int)list, pageNum = 1, pageSize = 100, value1 = "0" })
        .commonList.ConvertAll(row => MarketEntry.Parse(row.data));
}
