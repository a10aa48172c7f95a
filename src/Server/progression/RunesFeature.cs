namespace Fivefold.Server;

/// <summary>The levels of a player's runes.</summary>
public sealed class RunesFeature() : Feature(700)
{
    private const int List = 1;

    /// <summary>For the runes that the server applies: <c>LevelsOf(player).Value(rune)</c>.</summary>
    public static RuneLevels LevelsOf(Player player) => new(RuneLevels.Parse(ToWire(player)));

    public static List<UmulSettingInfo> ToWire(Player player)
    {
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

    public override void Register(Routes routes) =>
        routes.On(Api.SetRuneAction, List, (player, _) => new UmulDataInfo { runeInfo = ToWire(player) });
}
