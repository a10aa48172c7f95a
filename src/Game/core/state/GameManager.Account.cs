namespace Fivefold.Game;

// What the player owns, as the server last told it.
public sealed partial class GameManager
{
    private const string LevelFactorRow = "1204";

    public UserInfoClass userInfo = new();

    /// <summary>Another player: the opponent, or the one whose profile is open.</summary>
    public UserInfoTarget userInfoT = new();

    /// <summary>Prices and limits by code.</summary>
    public Dictionary<string, string[]> dicPrice = [];

    /// <summary>The end dates of the timed buffs.</summary>
    public string[] listBuffDates = ["", "", "", "", ""];

    public string sGemMonthPriceDate = "", sMeatMonthpriceDate = "", sRegistOnePlusOne = "";

    /// <summary>How many beginner's packs have been taken.</summary>
    public int inewbiePack;

    /// <summary>The newest notice that the player knows of, which marks the mail button until it is read.</summary>
    public string newsListLastSeq = "";

    /// <summary>How many players named this one as their referrer.</summary>
    public int recommandMemberCount;

    /// <summary>The heroes have changed, so the idle battle must work out their statistics again.</summary>
    public bool bMyInfoChange;

    /// <summary>The last resource block raised the player's level.</summary>
    public bool bLevelUp;

    public int GetLevel(int experience) => Levels.Of(experience, LevelFactor);

    /// <summary>The player's experience inside the current level, and the span of that level.</summary>
    public (int Gained, int Span) GetLevelPoint_1() =>
        Levels.Progress(userInfo.userLevel.ToInt(), userInfo.userExp.ToInt(), LevelFactor);

    private float LevelFactor => dicPrice[LevelFactorRow][0].ToFloat();

    /// <summary>One whole number of a row of <see cref="dicPrice"/>.</summary>
    public int Price(int code, int index = 0) => dicPrice[code.ToText()][index].ToInt();

    /// <summary>By kind of ore, the items that the mine has made of it.</summary>
    public int[] mineMadeNums = new int[MineRules.OreKinds];

    /// <summary>How much of a resource the player holds.</summary>
    public int GetResourceNum(Resource resource) => resource switch
    {
        Resource.MineProduct1 => mineMadeNums[0],
        Resource.MineProduct2 => mineMadeNums[1],
        Resource.MineProduct3 => mineMadeNums[2],
        Resource.MineProduct4 => mineMadeNums[3],
        Resource.MineProduct5 => mineMadeNums[4],
        Resource.MineProduct6 => mineMadeNums[5],
        _ => CounterOf(resource).ToIntOr(0),
    };

    // These three change only what the screens show, until the next resource block replaces it.
    public void ChangeGold(int iNum) => Change(ref userInfo.goldPoint, iNum);

    public void ChangeMeat(int iNum) => Change(ref userInfo.meatPoint, iNum);

    public void ChangeJewel(int iNum) => Change(ref userInfo.gemPoint, iNum);

    private static void Change(ref string counter, int by) =>
        counter = Math.Clamp(counter.ToLong() + by, 0, int.MaxValue).ToText();

    private string CounterOf(Resource resource) => resource switch
    {
        Resource.Gold => userInfo.goldPoint,
        Resource.Gems => userInfo.gemPoint,
        Resource.Meat => userInfo.meatPoint,
        Resource.DungeonKey => userInfo.dungeonKey,
        Resource.ItemPiece => userInfo.itemPiece,
        Resource.RunePiece => userInfo.runeAmount,
        Resource.RouletteTicket => userInfo.rouletteTicket,
        Resource.RevivePotion => userInfo.revivePotion,
        Resource.ItemBox1 => userInfo.itemBox1,
        Resource.ItemBox2 => userInfo.itemBox2,
        Resource.ItemBox3 => userInfo.itemBox3,
        Resource.ItemBox4 => userInfo.itemBox4,
        Resource.HonorMedal => userInfo.honorMedal,
        Resource.ConquerorMedal => userInfo.conquerorMedal,
        Resource.GloryMedal => userInfo.gloryMedal,
        Resource.GladiatorMedal => userInfo.gladiatorMedal,
        _ => throw new ArgumentOutOfRangeException(nameof(resource)),
    };
}
