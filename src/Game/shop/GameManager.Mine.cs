namespace Fivefold.Game;

// The mine, which goes on between visits to its page. Times are in seconds.
public sealed partial class GameManager
{
    public const int OreKinds = 6;
    public const int iMineBoxAmountStart = 1000, iMineBoxAmountUpgrade = 1000;
    public const int iMineBoxAUpgradeMax = 50, iMineFindRareUpgradeMax = 50;
    public const float fMineFindRareUpgrade = 2;
    public const int iMineDoubleItemTime = 3600, iMineMovieCoolTime = 14400;

    /// <summary>Ore per dig of the miner and of a goblin, before any boost.</summary>
    public const float DIG_AMOUNT = 2, DIG_AMOUNT_GO = 1;

    public MineInfo mineInfo = new();

    /// <summary>By kind: the ore held, the items made of it, and the ore found since the last save.</summary>
    public int[] mineOriNums = new int[OreKinds], mineMadeNums = new int[OreKinds], mineOriAddNums = new int[OreKinds];

    /// <summary>By kind, the ore that one item takes.</summary>
    public int[] mineChangeAmount = new int[OreKinds];

    public int iMineFloor, iMineBoxAmount, iDigAmount = 2, iDigAmountGoblin = 1;
    public float fFindRareRate, fFloorTime = 45, fPassTime, iDigNum, fDigSpeed = 1;

    /// <summary>The current floor's bonus. Every save of the mine hands it back.</summary>
    public int iBonusType, iBonusNum;

    /// <summary>The odds in thousandths of each kind of ore, one row for every 500 floors.</summary>
    public IReadOnlyList<IReadOnlyList<int>> mineFindRatio { get; } =
    [
        [757, 150, 90, 1, 1, 1],
        [728, 160, 100, 10, 1, 1],
        [689, 170, 110, 20, 10, 1],
        [640, 180, 120, 30, 20, 10],
        [590, 190, 130, 40, 30, 20],
        [540, 200, 140, 50, 40, 30],
        [490, 210, 150, 60, 50, 40],
        [440, 220, 160, 70, 60, 50],
        [390, 230, 170, 80, 70, 60],
        [340, 240, 180, 90, 80, 70],
        [290, 250, 190, 100, 90, 80],
    ];

    public void KeepMine(MineInfo mine)
    {
        mineInfo = mine;
        iMineFloor = mine.mineCurLevel.ToInt();
        fFindRareRate = fMineFindRareUpgrade * mine.mineItemFind.ToInt();
        iMineBoxAmount = iMineBoxAmountStart + iMineBoxAmountUpgrade * mine.mineAmount.ToInt();
        mineOriNums = Read(mine.mineItem11, mine.mineItem21, mine.mineItem31, mine.mineItem41, mine.mineItem51, mine.mineItem61);
        mineMadeNums = Read(mine.mineItem12, mine.mineItem22, mine.mineItem32, mine.mineItem42, mine.mineItem52, mine.mineItem62);

        static int[] Read(params string[] texts) => Array.ConvertAll(texts, Numbers.ToInt);
    }

    public void KeepMineBonus(string bonusCode)
    {
        if (bonusCode.Split('_') is [var type, var amount, ..]) (iBonusType, iBonusNum) = (type.ToIntOr(0), amount.ToIntOr(0));
    }
}
