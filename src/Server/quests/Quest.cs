namespace Fivefold.Server;

/// <summary>A quest that a player has been given.</summary>
/// <param name="Name">A packed <see cref="Localized"/>.</param>
/// <param name="Prize">Reward text.</param>
public sealed record Quest(
    int Id, QuestList List, string Deed, QuestPlace Place, string Name, int Goal, int Done, string Prize, bool IsClaimed)
{
    /// <summary>The deed of the row that counts the claims of the others.</summary>
    public const string AllClear = "";

    public bool IsClaimable => Done == Goal && !IsClaimed;

    /// <summary>The all-clear row comes first.</summary>
    public static List<Quest> AllOf(Player player, QuestList list) =>
        player.Db.List<Quest>($"SELECT * FROM quests WHERE player_id = {player} AND list = {list} ORDER BY id");

    public void AddTo(Player player) => player.Db.Execute($"""
        INSERT INTO quests (player_id, list, deed, place, name, goal, done, prize)
        VALUES ({player}, {List}, {Deed}, {Place}, {Name}, {Goal}, {Done}, {Prize})
        """);

    public QuestListInfo ToWire(Locale locale) => new()
    {
        questSeq = Id.ToText(),
        questId = Packed.Field(Place),
        questType = List == QuestList.Main && Deed == nameof(Server.Deed.CrosswordSolved)
            ? QuestCodes.CrosswordType
            : Packed.Field(List),
        questName = Localized.Unpack(Name).In(locale),
        clearCount = Done.ToText(),
        totalCount = Goal.ToText(),
        rewardYN = IsClaimed ? QuestCodes.Claimed : QuestCodes.Unclaimed,
        rewardItem = Prize,
    };
}
