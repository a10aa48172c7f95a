/*
 * Presents a stored player as a Contender, so that other code can treat people and rivals alike.
 * Names, level and experience pass straight through from the player, while the stage, the
 * baselines and the roster are gathered from other features and the database when asked for.
 */
namespace Fivefold.Server;

/// <summary>The public face of a stored player.</summary>
internal sealed class Person(Player player) : Contender(player.Realm, player.Id)
{
    public override Player Player => player;

    public override string Nickname => player.Nickname;

    public override int Portrait => player.Portrait;

    public override int Level => player.Level;

    public override int Experience => player.Experience;

    public override int Stage => StageProgress.Of(player).BestStage;

    /// <summary>
    /// Only these two feats have a figure kept elsewhere; the others start from 0, where a rival's
    /// follow from its level.
    /// </summary>
    internal override int Baseline(Feat feat) => feat switch
    {
        Feat.TowerFloors => Feature.Service<IDevilTowers>().HighestFloor(player),
        Feat.MineFloor => player.Db.One<int>($"SELECT floor FROM mines WHERE player_id = {player}"),
        _ => 0,
    };

    public override Loadout Loadout(Team team = Team.Arena) => Feature.Service<ITeams>().LoadoutOf(Roster, team);

    public override UserInfoTarget RosterIn(Locale locale)
    {
        var heroes = Hero.AllOf(player);
        // Items without a hero are left out, as are unworn relics below, but all heroes are
        // listed.
        var worn = Item.AllOf(player).Where(item => item.HeroId is not null);
        return new()
        {
            userLevel = Level.ToText(),
            characterInfoList = [.. heroes.Select(hero => hero.ToWire())],
            skillInfoList = [.. heroes.Select(hero => hero.SkillsToWire(player.Db))],
            itemInfoList = [.. worn.Select(item => item.In(locale).ToWire())],
            relicItemList = [.. Relic.AllOf(player).Where(relic => relic.IsWorn).Select(relic => relic.In(locale).ToWire())],
            runeInfo = RunesFeature.ToWire(player),
            pstInfo = string.Join('|', PassiveTreeFeature.NodesOf(player)),
        };
    }
}
