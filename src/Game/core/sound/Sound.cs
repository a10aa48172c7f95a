namespace Fivefold.Game;

/// <summary>The sound effects, each named as its file in content/Sound/Effects. Skills sound by their own codes.</summary>
public enum Sound
{
    Btn,
    OpenBox,
    RoulletBar,
    RoulletEnd,
    RaidDice,
    MaratonMove,
    HeroDead,
    HeroAtt_1,
    HeroAtt_2,
    HeroAtt_3,
    HeroDamage,
    battleWin,
    battleLose,
    UserLevelUp,
    DragonFire,
    AlarmBoss,
    ClickBonusPet,
    MineSwing,
    MakeMine,
    MineBonus,
    TouchGoblin,
    upgradeSuc,
    upgradeFail,
    ItemSplit,
    CrossRight,
    CrossWrong,
    CrossFail,
    CrossSuc,
}
