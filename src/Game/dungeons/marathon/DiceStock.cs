namespace Fivefold.Game;

/// <summary>The marathon's dice. The server's count is read once; from then on the scene keeps its own.</summary>
public sealed class DiceStock : GameComponent
{
    /// <summary>The scene counts a little behind the server, so that it never offers a die too early.</summary>
    private const int LagSeconds = 2;

    private DateTime lastRefillTime;

    public int iDiceHaveNum { get; private set; }

    private bool IsFull => iDiceHaveNum >= RaidRules.MostDice;

    public void Fill(RaidUserInfo runner)
    {
        (iDiceHaveNum, lastRefillTime) = (runner.diceCount, Dates.Read(runner.diceChargeDate) ?? gm.ServerNow);
        CountRefillDice();
        Every(1, CountRefillDice, first: 1);
    }

    public void Use()
    {
        if (IsFull) (lastRefillTime, gm.IDiceCountFull) = (gm.ServerNow, Math.Max(0, gm.IDiceCountFull - 1));
        iDiceHaveNum--;
        CountRefillDice();
    }

    private void CountRefillDice()
    {
        while (!IsFull && Waited() >= RaidRules.SecondsPerDie)
        {
            lastRefillTime = lastRefillTime.AddSeconds(RaidRules.SecondsPerDie);
            iDiceHaveNum++;
            if (IsFull) gm.IDiceCountFull++;
        }

        SetText("Num", $"{iDiceHaveNum.ToText()}/{RaidRules.MostDice.ToText()}");
        SetText("Time", IsFull ? "" : $"({TimeText.GetStringFromSecMS(RaidRules.SecondsPerDie - Waited())})");
    }

    private int Waited() => Math.Max(0, (int)(gm.ServerNow - lastRefillTime).TotalSeconds - LagSeconds);
}
