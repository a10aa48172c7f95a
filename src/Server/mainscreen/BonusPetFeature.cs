/*
 * Offers a player one random gift at a time and pays it on request. The offer is stored as reward
 * text in pet_offers, and Claim pays from that text alone. Asking again returns the same offer,
 * while claiming removes it, pays it and rolls the next, so the reply to a claim shows the coming
 * gift.
 */
using System.Text.Json.Serialization;

namespace Fivefold.Server;

/// <summary>The gifts that the bird and the bat carry. Only the stored offer is paid, whatever the client names.</summary>
public sealed partial class BonusPetFeature() : Feature(270)
{
    private enum PetTimer { NextClaim }

    private sealed record Gift(double Weight, Resource Resource, int Amount, double PerLevel);

    private sealed record Tuning(int SecondsBetweenClaims, Gift[] Gifts);

    private static readonly Tuning Rules = DataFile.Load<Tuning>(
        "bonusPet.json", BonusPetJson.Default, rules => rules.Gifts.Length > 0);

    public override void Register(Routes routes)
    {
        routes.On(Api.SetSmallReward, PetAction.AskForOffer, (player, _) => Offer(player));
        routes.On(Api.SetSmallReward, PetAction.Claim, Claim);
    }

    private static SetSmallRewardRe Claim(Player player, Fields request)
    {
        player.Timers.StartCoolDown(PetTimer.NextClaim, TimeSpan.FromSeconds(Rules.SecondsBetweenClaims));
        // Reading and deleting in one statement means that a stored offer is paid once. Without a
        // row the result is null and the claim is refused.
        var gift = player.Db.Find<string>($"DELETE FROM pet_offers WHERE player_id = {player} RETURNING reward");
        Require(gift is not null, ErrorCode.NothingToClaim);
        player.Grant(Reward.Parse(gift));
        return Offer(player);
    }

    // An offer stays until it is claimed, so starting the game anew does not roll a better one.
    private static SetSmallRewardRe Offer(Player player)
    {
        var offer = player.Db.Find<string>($"SELECT reward FROM pet_offers WHERE player_id = {player}") ?? Roll(player);
        // This runs for an offer just read as well as for a new one. It relies on the table
        // holding one row for each player, so that a repeat is ignored.
        player.Db.Execute($"INSERT OR IGNORE INTO pet_offers VALUES ({player}, {offer})");
        return new() { reward = offer };
    }

    private static string Roll(Player player)
    {
        var gift = player.Random.Pick(Rules.Gifts, gift => gift.Weight);
        // The part for the level is cut to a whole number: 10 plus 0.5 for each level gives 13 at
        // level 7. Level and team bonus are fixed now and do not change while the offer waits.
        var found = new Reward(gift.Resource, gift.Amount + (int)(gift.PerLevel * player.Level));
        return Reward.Write(player.WithGiftBonus(found, player.Loadout(Team.Stages)));
    }

    [JsonSerializable(typeof(Tuning))]
    private sealed partial class BonusPetJson : JsonSerializerContext;
}
