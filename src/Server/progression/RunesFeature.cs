/*
 * Stores rune levels, one row for each player and rune, and sends them as one text for each hero
 * class. LevelsOf parses the very list that ToWire makes, so a change to its order or separator
 * also reaches the server's own checks. Raise and Reset check first, then take the payment and
 * write the levels, and answer with the changed class alone.
 */
namespace Fivefold.Server;

/// <summary>The levels of a player's runes.</summary>
public sealed class RunesFeature() : Feature(700), IRunes
{
    public static RuneLevels LevelsOf(Player player) => new(RuneLevels.Parse(ToWire(player)));

    RuneLevels IRunes.LevelsOf(Player player) => LevelsOf(player);

    public static List<UmulSettingInfo> ToWire(Player player)
    {
        // A rune without a row counts as level 0, so stored levels of 3, none and 5 are sent as
        // 3|0|5.
        var levels = player.Db.List<(Rune, int)>($"SELECT rune, level FROM runes WHERE player_id = {player}").ToDictionary();
        return
        [
            .. HeroTypes.Classes.Select(heroClass => new UmulSettingInfo
            {
                charJob = (int)heroClass,
                runeValue = Packed.Join('|', Runes.Of(heroClass).Select(rune => levels.GetValueOrDefault(rune.Code))),
            }),
        ];
    }

    /// <summary>
    /// Takes the final level, not a step, and serves the first raise as well as later ones.
    /// </summary>
    public static void SetLevel(Player player, Rune rune, int level) =>
        player.Db.Execute($"INSERT OR REPLACE INTO runes VALUES ({player}, {rune}, {level})");

    public override void Register(Routes routes)
    {
        routes.On(Api.SetRuneAction, RuneAction.List, (player, _) => new UmulDataInfo { runeInfo = ToWire(player) });
        routes.On(Api.SetRuneAction, RuneAction.RaiseOne, Raise);
        routes.On(Api.SetRuneAction, RuneAction.RaiseTen, Raise);
        routes.On(Api.SetRuneAction, RuneAction.Reset, Reset);
    }

    private static Reply Raise(Player player, Fields request)
    {
        // The action that chose the route also gives the number of steps, so one handler does for
        // both raises.
        var (rune, steps) = (request.Choice<Rune>("runeCode"), request.Choice<RuneAction>("actionType").Levels());
        var levels = LevelsOf(player);
        Require(rune.Class() == request.Choice<HeroClass>("charType"));
        Require(levels.IsOpen(rune), ErrorCode.Locked);
        // A raise is all or nothing: ten steps with room for four are refused, not cut short.
        Require(levels.Level(rune) + steps <= RuneRules.MaxLevel, ErrorCode.AtMaximum);

        player.Spend(Resource.RunePiece, steps * RuneRules.PiecesPerLevel);
        SetLevel(player, rune, levels.Level(rune) + steps);
        player.Report(Deed.RuneRaised, steps);
        return Changed(player, rune.Class());
    }

    private static Reply Reset(Player player, Fields request)
    {
        var heroClass = request.Choice<HeroClass>("charType");
        var levels = LevelsOf(player);
        // Raise charges the same for every level, so the sum is enough for the refund: levels 5
        // and 3 give back the pieces of 8 levels.
        var bought = Runes.Of(heroClass).Sum(rune => levels.Level(rune.Code));
        Require(bought > 0);

        player.Spend(Resource.Gems, RuneRules.ResetGems);
        player.Grant(Resource.RunePiece, bought * RuneRules.PiecesPerLevel);
        foreach (var rune in Runes.Of(heroClass)) SetLevel(player, rune.Code, 0);
        return Changed(player, heroClass);
    }

    private static UmulDataInfo Changed(Player player, HeroClass heroClass) =>
        new() { runeInfo = ToWire(player).FindAll(runes => runes.charJob == (int)heroClass) };
}
