namespace Fivefold.Game;

/// <summary>What a fight in the battle scene is about.</summary>
public enum BattleMode { DevilTower, Challenge, Ladder, Prison, Tournament, ClanWar, RankingTower }

public sealed partial class GameManager
{
    /// <summary>The kind of fight that starts from where the player is.</summary>
    public BattleMode BattleMode => (iMenu, iSubMenu) switch
    {
        _ when isRankingTowerFaze => BattleMode.RankingTower,
        (Page.Dungeons, _) => BattleMode.DevilTower,
        (Page.Battle, PageTab.Ladder) => BattleMode.Ladder,
        (Page.Battle, PageTab.Prison) => BattleMode.Prison,
        (Page.Battle, PageTab.Tournament) => BattleMode.Tournament,
        (Page.Clan, _) => BattleMode.ClanWar,
        _ => BattleMode.Challenge,
    };
}
