namespace Fivefold.Game;

/// <summary>The marathon's dice. The server's count is read once; from then on the scene keeps its own.</summary>
public sealed class DiceStock : GameComponent
{
    /// <summary>The scene counts a little behind the server, so that it never offers a die too early.</summary>
    private const int LagSeconds = 2;

    private DateTime lastRefillTime;

    /// <summary>A die is growing back: the stock is short, or a full stock has just been drawn from.</summary>
    private bool isGrowing;

    public int iDiceHaveNum { get; private set; }

    private bool IsFull => iDiceHaveNum >= RaidRules.MostDice;

    public void Fill(RaidUserInfo runner)
    {
        (iDiceHaveNum, lastRefillTime) = (runner.diceCount, Dates.Read(runner.diceChargeDate) ?? gm.ServerNow);
        isGrowing = !IsFull;
        CountRefillDice();
        Every(1, CountRefillDice, first: 1);
    }

    /// <summary>A die is asked for. Drawn from a full stock, the next one starts growing at once.</summary>
    public void Reserve()
    {
        if (!IsFull) return;

        (lastRefillTime, isGrowing, gm.IDiceCountFull) = (gm.ServerNow, true, Math.Max(0, gm.IDiceCountFull - 1));
        CountRefillDice();
    }

    /// <summary>The server has granted the die.</summary>
    public void Use()
    {
        iDiceHaveNum--;
        CountRefillDice();
    }

    /// <summary>
    /// One die at most grows back at a time, however long the scene was away, and its period starts again then. The second
    /// in which it grows back shows no time.
    /// </summary>
    private void CountRefillDice()
    {
        var hasGrown = isGrowing && Waited() >= RaidRules.SecondsPerDie;
        if (hasGrown)
        {
            lastRefillTime = gm.ServerNow;
            if (!IsFull) iDiceHaveNum++;
            if (IsFull) (isGrowing, gm.IDiceCountFull) = (false, gm.IDiceCountFull + 1);
        }

        SetText("Num", $"{iDiceHaveNum.ToText()}/{RaidRules.MostDice.ToText()}");
        SetText("Time", isGrowing && !hasGrown ? $"({TimeText.GetStringFromSecMS(RaidRules.SecondsPerDie - Waited())})" : "");
    }

    private int Waited() => Math.Max(0, (int)(gm.ServerNow - lastRefillTime).TotalSeconds - LagSeconds);
}
