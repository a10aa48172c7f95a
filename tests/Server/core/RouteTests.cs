using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

public class RouteTests
{
    private static readonly List<Route> Routes = [.. new Routes().All];

    [Fact]
    public void Every_action_of_the_protocol_is_answered()
    {
        var actions = typeof(Api).GetFields().Select(field => field.Name).Where(name => name != nameof(Api.StatusFile));
        Assert.Equal(actions.Order(), Routes.Select(route => route.Action).Distinct().Order());
    }

    [Theory]
    [InlineData(Api.SetServerUpdate, typeof(ServerUpdate), typeof(StageAction), typeof(ArenaUpdate), typeof(QuestUpdate))]
    [InlineData(Api.SetServerUpdate, typeof(ProfileAction), typeof(RelicBox), typeof(Mission), typeof(RankingFight))]
    [InlineData(Api.GetCommonList, typeof(Ranking), typeof(MarketList), typeof(ArenaBoard))]
    [InlineData(Api.SetBoardAction, typeof(BoardAction), typeof(ChatShare))]
    [InlineData(Api.SetReward, typeof(QuestClaim), typeof(RoomClaim))]
    [InlineData(Api.GetBoardList, typeof(BoardType))]
    [InlineData(Api.GetClan, typeof(ClanQuery))]
    [InlineData(Api.GetClanWarList, typeof(ClanWarQuery))]
    [InlineData(Api.SetAccountAction, typeof(AccountAction))]
    [InlineData(Api.SetCharacter, typeof(CharacterAction))]
    [InlineData(Api.SetClanAction, typeof(ClanAction))]
    [InlineData(Api.SetClanWarTournamentAction, typeof(ClanWarAction))]
    [InlineData(Api.SetGameCombatResult, typeof(CombatResult))]
    [InlineData(Api.SetGameResult, typeof(FloorResult))]
    [InlineData(Api.SetInfiniteTowerActionController, typeof(EndlessAction))]
    [InlineData(Api.SetMakeItemAction, typeof(CraftAction))]
    [InlineData(Api.SetMineData, typeof(MineAction))]
    [InlineData(Api.SetPSTAction, typeof(PassiveAction))]
    [InlineData(Api.SetRaidAction, typeof(RaidAction))]
    [InlineData(Api.SetRelicItemAction, typeof(RelicAction))]
    [InlineData(Api.SetRoulleteAction, typeof(RouletteAction))]
    [InlineData(Api.SetRuneAction, typeof(RuneAction))]
    [InlineData(Api.SetSmallReward, typeof(PetAction))]
    [InlineData(Api.SetTournamentActionController, typeof(TournamentAction))]
    [InlineData(Api.SetUserItemAction, typeof(ItemAction))]
    public void Every_kind_of_request_that_the_client_knows_has_a_route(string action, params Type[] kinds) =>
        Assert.DoesNotContain(kinds.SelectMany(kind => Enum.GetValues(kind).Cast<Enum>()), kind => !IsRouted(action, kind));

    [Fact]
    public void Every_good_on_sale_can_be_bought() =>
        Assert.DoesNotContain(ShopGoods.All.Keys, good => !IsRouted(Api.SetServerUpdate, good));

    private static bool IsRouted(string action, Enum kind) =>
        Routes.Exists(route => route.Action == action && route.Selectors.ContainsValue(Packed.Field(kind)));
}
