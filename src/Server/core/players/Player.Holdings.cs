namespace Fivefold.Server;

public sealed partial class Player
{
    /// <summary>Meat regenerates up to this amount; rewards can take it higher.</summary>
    public int MeatCap
    {
        get => Get<int>($"meat_cap");
        set
        {
            // The time spent at the old cap must not count towards the new one.
            SetAmount(Resource.Meat, Amount(Resource.Meat));
            Update($"meat_cap = {value}");
        }
    }

    public int Amount(Resource resource) => resource == Resource.Meat ? CountMeat().Amount : Stored(resource);

    /// <summary>Adds to a holding, up to the 32-bit limit.</summary>
    public void Grant(Resource resource, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        SetAmount(resource, AddCapped(Amount(resource), amount));
    }

    /// <returns>The reward text for the reply.</returns>
    public string Grant(params IReadOnlyList<Reward> rewards)
    {
        foreach (var reward in rewards) Grant(reward.Resource, reward.Amount);
        return Reward.Write(rewards);
    }

    /// <summary>Takes a price, or refuses the request with the message that fits the resource.</summary>
    public void Spend(Resource resource, long amount)
    {
        Require(amount >= 0);
        var held = Amount(resource);
        Require(amount <= held, Shortage(resource));
        SetAmount(resource, (int)(held - amount));
    }

    public void Spend(params IReadOnlyList<Reward> costs)
    {
        foreach (var cost in costs) Spend(cost.Resource, cost.Amount);
    }

    /// <summary>Overwrites a holding. Play goes through <c>Grant</c> and <c>Spend</c>; this is for set-up and tests.</summary>
    public void SetAmount(Resource resource, int amount)
    {
        if (resource == Resource.Meat) Update($"meat_counted_at = {CountMeat().CountedAt}");
        Db.Execute($"INSERT OR REPLACE INTO holdings VALUES ({Id}, {resource}, {amount})");
    }

    private static ErrorCode Shortage(Resource resource) => resource switch
    {
        Resource.Gold => ErrorCode.NotEnoughGold,
        Resource.Gems => ErrorCode.NotEnoughGems,
        Resource.Meat => ErrorCode.NotEnoughMeat,
        Resource.DungeonKey => ErrorCode.NotEnoughKeys,
        Resource.ItemPiece or Resource.RunePiece => ErrorCode.NotEnoughPieces,
        Resource.RouletteTicket => ErrorCode.NoTicketsLeft,
        >= Resource.HonorMedal and <= Resource.GladiatorMedal => ErrorCode.NotEnoughMedals,
        _ => ResourceCodes.MineProducts.Contains(resource) ? ErrorCode.NotEnoughMaterials : ErrorCode.NoneLeft,
    };

    private int Stored(Resource resource) =>
        Db.Find<int>($"SELECT amount FROM holdings WHERE player_id = {Id} AND resource = {resource}");

    /// <summary>The meat held now, and the time up to which regeneration is included in it.</summary>
    private (int Amount, DateTime CountedAt) CountMeat()
    {
        var stored = Stored(Resource.Meat);
        var (cap, countedAt) = Get<(int, DateTime)>($"meat_cap, meat_counted_at");
        if (Now <= countedAt) return (stored, countedAt);

        var interval = PlayersFeature.Rules.SecondsPerMeat;
        var grown = (long)(Now - countedAt).TotalSeconds / interval;
        return stored + grown >= cap
            ? (Math.Max(stored, cap), Now)
            : (stored + (int)grown, countedAt.AddSeconds(grown * interval));
    }
}
