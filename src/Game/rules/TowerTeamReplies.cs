namespace Fivefold.Game;

public static partial class Sender
{
    public const string TowerTeam = "4_1";
}

/// <summary>A tower floor whose defenders are heroes: the server sends their equipment, and the fight begins.</summary>
public sealed class TowerTeamReplies : Replies
{
    protected override void Register() => On<CommonData>(Api.GetCommonData).From(Sender.TowerTeam).Do(reply =>
    {
        gm.GetTowerEnemyInfo(reply.data);
        gm.MoveScene(Scene.Battle);
    });
}
