namespace Fivefold.Game;

// The mine, which goes on between visits to its page. Times are in seconds.
public sealed partial class GameManager
{
    private const int OreKinds = MineRules.OreKinds, FloorsPerOddsRow = 500, FirstGoldFloor = 10000;

    /// <summary>Ore per dig of the miner and of a goblin, before any boost.</summary>
    public const float DIG_AMOUNT = 2, DIG_AMOUNT_GO = 1;

    public MineInfo mineInfo = new();

    /// <summary>By kind: the ore held, and the ore found since the last save. The items made of it are resources.</summary>
    public int[] mineOriNums = new int[OreKinds], mineOriAddNums = new int[OreKinds];

    /// <summary>The sum of the ore that the player holds.</summary>
    public int iSumOriMine => mineOriNums.Sum();

    /// <summary>By kind, the ore that one item takes.</summary>
    public int[] mineChangeAmount = new int[OreKinds];

    public int iMineFloor, iDigAmount = 2, iDigAmountGoblin = 1;
    public float fFloorTime = 45, fPassTime, iDigNum, iMaxDigNum, fDigSpeed = 1;

    /// <summary>The current floor's bonus. Every save of the mine hands it back.</summary>
    public int iBonusType, iBonusNum;

    /// <summary>What the last refining started from and made, in case it is refused.</summary>
    private (int[] MadeBefore, int[] Made) lastRefining = ([], []);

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

    /// <summary>The ore or an upgrade level has changed. Neither is part of the resource block.</summary>
    public Signal MineChanged { get; } = new();

    public int iMineBoxAmount => MineRules.BagSize(MineLevel(MinePerk.Bag));

    /// <summary>Deep down the rock turns to gold, and the goblins with it.</summary>
    public bool IsGoldMine => iMineFloor >= FirstGoldFloor;

    public void KeepMine(MineInfo mine)
    {
        mineInfo = mine;
        iMineFloor = mine.mineCurLevel.ToInt();
        mineOriNums = Read(mine.mineItem11, mine.mineItem21, mine.mineItem31, mine.mineItem41, mine.mineItem51, mine.mineItem61);
        mineMadeNums = Read(mine.mineItem12, mine.mineItem22, mine.mineItem32, mine.mineItem42, mine.mineItem52, mine.mineItem62);

        static int[] Read(params string[] texts) => Array.ConvertAll(texts, Numbers.ToInt);
    }

    public void KeepMineBonus(string bonusCode)
    {
        if (bonusCode.Split('_') is [var type, var amount, ..]) (iBonusType, iBonusNum) = (type.ToIntOr(0), amount.ToIntOr(0));
    }

    public int MineLevel(MinePerk upgrade) => (upgrade == MinePerk.Bag ? mineInfo.mineAmount : mineInfo.mineItemFind).ToIntOr(0);

    public void ChangeMineLevel(MinePerk upgrade, int by)
    {
        ref var level = ref upgrade == MinePerk.Bag ? ref mineInfo.mineAmount : ref mineInfo.mineItemFind;
        level = (MineLevel(upgrade) + by).ToText();
        // The top level offers no ad, so no cool-down is left waiting for one.
        if (MineLevel(upgrade) >= MineRules.MaxLevel) prefs[Pref.MineAd((int)upgrade)] = null;
        MineChanged.Raise();
    }

    /// <summary>The seconds that a boost has left; 0 or less when it is off.</summary>
    public int MineBoostLeft(MinePerk boost) =>
        GetBuffRemainTime(boost == MinePerk.Amount ? userInfo.addMineAmountDate : userInfo.addMineSpeedDate, TimeUnit.Seconds);

    /// <summary>Draws a kind of ore, from 1 to 6, by the odds of the current floor.</summary>
    public int GetMineType()
    {
        var odds = mineFindRatio[Math.Min(iMineFloor / FloorsPerOddsRow, mineFindRatio.Count - 1)];
        var (kind, roll) = (0, World.Random.Between(1, odds.Sum()));
        while (roll > 0) roll -= odds[kind++];
        return kind;
    }

    /// <summary>Draws how much digging a floor's bonus takes. The product is in single precision: 180 gives 233.</summary>
    public int GetDigMaxNum(int iType) => (int)(1.3f * (Resource)iType switch
    {
        Resource.Gold or Resource.MineProduct4 or Resource.MineProduct5 or Resource.MineProduct6 =>
            World.Random.Between(180, 335),
        Resource.Gems or Resource.ItemBox2 => World.Random.Between(280, 502),
        _ => 160,
    });

    /// <summary>Shows a floor's bonus as gained, or as lost again, until the next resource block.</summary>
    /// <param name="isTakenBack">The save was refused: what was shown ahead goes again.</param>
    public void AdvanceMineBonus(Resource bonus, int amount, bool isTakenBack = false)
    {
        var sign = isTakenBack ? -1 : 1;
        if (bonus == Resource.Gold) ChangeGold(sign * amount);
        else if (bonus == Resource.Gems) ChangeJewel(sign * amount);
        // A box bonus is one box, whatever amount the floor names.
        else if (bonus == Resource.ItemBox2) Change(ref userInfo.itemBox2, sign);
        else if (ResourceCodes.MineProducts.ToList().IndexOf(bonus) is >= 0 and var index) mineMadeNums[index] += sign * amount;
        Screen<TopBar>()?.ChangeAllHaveNum();
        MineChanged.Raise();
    }

    /// <summary>By kind, the products that refining would make now.</summary>
    public int[] RefiningYield() => [.. mineOriNums.Zip(mineChangeAmount, MineRules.Refined)];

    /// <summary>Refines ahead of the server's answer.</summary>
    public void RefineOre()
    {
        lastRefining = ([.. mineMadeNums], RefiningYield());
        foreach (var (index, made) in lastRefining.Made.Index())
        {
            mineMadeNums[index] += made;
            mineOriNums[index] -= made * mineChangeAmount[index];
        }

        MineChanged.Raise();
    }

    public void UndoRefining()
    {
        foreach (var (index, made) in lastRefining.Made.Index())
        {
            mineMadeNums[index] = lastRefining.MadeBefore[index];
            mineOriNums[index] += made * mineChangeAmount[index];
        }

        MineChanged.Raise();
    }
}
