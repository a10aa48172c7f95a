namespace Fivefold.Server;

/// <summary>A crafted item on the market. It stays in the rankings when its copies are sold.</summary>
/// <param name="NextSaleAt">When a rival will buy a copy; another follows after <paramref name="SaleMinutes"/>.</param>
internal sealed record MarketOffer(
    int Id, int MakerId, string Maker, string Name, string Description, int Slot, int Level, int Grade, HeroClass Role,
    string Options, string Skills, int Strength, int Popularity, int Price, Resource Currency, int Copies,
    int SaleMinutes, DateTime NextSaleAt)
{
    private const int MinutesPerHour = 60, PercentPerSkillLevel = 5, StrengthPerLevel = 10;

    private static readonly CraftingTuning.Trade Rules = CraftingTuning.Current.Market;

    /// <param name="shift">For the work of a rival.</param>
    public static void Put(Db db, Item item, int makerId, int drops, DateTime at, Random random, int? shift = null)
    {
        var terms = CraftingTuning.Of(item.Grade);
        var (currency, price) =
            terms.MarketGems > 0 ? (Resource.Gems, terms.MarketGems) : (Resource.Gold, terms.MarketGold * item.Level);
        var saleMinutes = random.Next(Rules.SoonestSaleHours * MinutesPerHour, Rules.LatestSaleHours * MinutesPerHour);
        db.Execute($"""
            INSERT INTO market_offers (maker_id, shift, maker, name, description, slot, level, grade, role, options, skills,
                                       strength, popularity, price, currency, copies, sale_minutes, next_sale_at)
            VALUES ({makerId}, {shift}, {item.Maker}, {item.Name}, {item.Description}, {item.Slot}, {item.Level}, {item.Grade},
                    {item.Role}, {item.Options}, {item.Skills}, {StrengthOf(item)}, {drops}, {price}, {currency},
                    {Crafting.MarketCopies}, {saleMinutes}, {at.AddMinutes(saleMinutes)})
            """);
    }

    /// <summary>Takes one copy off the market, and mails a person who made it their share.</summary>
    public void SellCopy(Realm realm)
    {
        realm.Db.Execute(
            $"UPDATE market_offers SET copies = copies - 1, popularity = popularity + {Rules.PopularityPerSale} WHERE id = {Id}");
        realm.FindPlayer(MakerId)?.SendMail(CraftingTuning.Current.Sale, [new(Currency, Price * Rules.MakerPercent / 100)], Name);
    }

    /// <summary>A rival's work has a rolled name, which everybody reads in their own language.</summary>
    public Item ToItem(Locale locale)
    {
        var item = new Item(
            ItemMaker.CodeOf(Level, Grade, Slot), Name, Slot, Level, Grade, Options, Skills, Role,
            Description: Description, Id: Id);
        return (Population.IsRival(MakerId) ? item.In(locale) : item) with { Maker = Maker };
    }

    /// <summary>The main option in levels of the plainest gear, so that slots compare, raised by options and skills.</summary>
    private static int StrengthOf(Item item)
    {
        var levels = (Option.First(item.Options)?.Value ?? 0) / ItemGrade.All[0].Main[Gear.MainColumn(item.Slot)];
        var percent = Option.Further(item.Options).Sum(option => option.Value)
            + PercentPerSkillLevel * Option.ParseAll(item.Skills).Sum(skill => skill.Value);
        return (int)(StrengthPerLevel * levels * (100 + percent) / 100);
    }
}
