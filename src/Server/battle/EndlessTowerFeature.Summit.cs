namespace Fivefold.Server;

// The hero or the piece of equipment that a player picks at the top.
public sealed partial class EndlessTowerFeature
{
    /// <summary>Items for two classes share their codes, so offers are numbered from here, well clear of the heroes.</summary>
    private const int FirstOfferCode = 1000;

    private static EndlessTowerInfo ListRewards(Player player, Fields request)
    {
        var climb = AtSummit(player);
        var reply = Keep(player, climb);
        foreach (var (index, item) in Offers(player, climb).Index())
        {
            var offer = (item with { Code = FirstOfferCode + index }).ToWire();
            offer.rewardTower = climb.Tower.ToText();
            reply.rewardItemlist.Add(offer);
        }
        return reply;
    }

    private static EndlessTowerInfo TakeReward(Player player, Fields request)
    {
        var (climb, choice) = (AtSummit(player), request.Int("value"));
        var reply = Keep(player, climb.StartedAt(0) with { Clears = climb.Clears + 1 });
        if (EndlessTower.HeroesOf(climb.Tower).Contains(choice))
        {
            var hero = Hero.Add(player, choice);
            (reply.charSeq, reply.charName) = (hero.Id.ToText(), hero.Name);
            return reply;
        }

        var item = Offers(player, climb).ElementAtOrDefault(choice - FirstOfferCode) ?? throw new Refusal(ErrorCode.NotFound);
        reply.curItem = item.AddTo(player).ToWire();
        return reply;
    }

    private static EndlessClimb AtSummit(Player player)
    {
        var climb = EndlessClimb.Of(player);
        Require(climb.HasReachedTop, ErrorCode.NothingToClaim);
        return climb;
    }

    /// <summary>A full set for the class of each of the tower's heroes. Asking again never rolls better ones.</summary>
    private static List<Item> Offers(Player player, EndlessClimb climb)
    {
        var random = new Random(unchecked(((player.Realm.Seed * 31 + player.Id) * 31 + climb.Clears) * 31 + climb.Tower));
        var grade = climb.Clears >= EndlessClimb.Rules.ClearsForBestGrade ? Gear.Grades : EndlessClimb.Rules.RewardGrade;
        return
        [
            .. EndlessTower.HeroesOf(climb.Tower)
                .SelectMany(hero => ItemMaker.MakeSet(random, player.Locale, player.Level, grade, HeroTypes.ClassOf(hero))),
        ];
    }
}
