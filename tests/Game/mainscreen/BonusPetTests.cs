/*
 * Follows the bonus pet, which flies over the screen with a gift: when it comes, how long it
 * stays, what a tap claims and what the replies change. The tests run the session's clock forward
 * and read the pet's widgets, the offer in gm.smallReward and the last gift request. Periodic
 * checks launch a flight once three minutes have passed since the stamp in the preferences, and a
 * claim renews that stamp.
 */
using System.Text.Json.Nodes;
using Fivefold.Game;

namespace Fivefold.Tests;

public sealed class BonusPetTests : IDisposable
{
    private readonly GameSession game = GameSession.AtLevel(30);

    private GameManager gm => game.gm;

    /// <summary>
    /// Needs a stamp to be present, since reading the value of an empty preference throws.
    /// </summary>
    private double SinceStamp => (gm.Now - gm.prefs[Pref.LastPetGift]!.Value).TotalSeconds;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_gift_is_asked_for_at_the_start_and_a_tapped_one_is_claimed_and_comes_again_after_three_minutes()
    {
        Assert.Equal(("1", "_"), LastAsked());
        game.RunUntil(() => SinceStamp >= 182, atMostSeconds: 200);
        Assert.False(game.IsShown("BonusPet/Bird"));

        // The checks come every 61 s from the start, so the first flight starts at the fourth.
        game.RunUntil(() => game.IsShown("BonusPet/Bird"), atMostSeconds: 2);
        // Read before the tap, because the reply to the claim puts the next offer in its place.
        var offer = string.Join('_', gm.smallReward);
        game.Run(1);
        game.Tap("BonusPet/Bird");
        Assert.Equal((("2", offer), false, true), (LastAsked(), game.IsShown("BonusPet/Bird"), game.IsShown("BonusPet/Box")));
        Assert.Equal(offer.Split('_')[1], game.TextOf("BonusPet/Box/Text"));

        game.Settle();
        Assert.InRange(SinceStamp, 0, 1);
        game.Run(180);
        Assert.False(game.IsShown("BonusPet/Box"));
        game.RunUntil(() => game.IsShown("BonusPet/Bird"), atMostSeconds: 61);
        // The next flight needs a check that falls after the three minutes, and checks are 61 s
        // apart, so it starts between 181 and 181 + 61 = 242 s.
        Assert.InRange(SinceStamp, 181, 242);
    }

    [Fact]
    public void A_gift_answered_without_a_resource_block_keeps_the_players_numbers()
    {
        game.RunUntil(() => game.IsShown("BonusPet/Bird"), atMostSeconds: 250);
        game.Run(1);
        var (gold, level) = (gm.userInfo.goldPoint, gm.userInfo.userLevel);
        // The reply holds just a result and the next offer. Gold and level must keep their values
        // and not be overwritten with defaults.
        game.Answer(Api.SetSmallReward, new(200, """{"result":0,"reward":"5_3"}"""));
        game.Tap("BonusPet/Bird");
        game.Settle();

        Assert.Equal((gold, level, "5_3"), (gm.userInfo.goldPoint, gm.userInfo.userLevel, string.Join('_', gm.smallReward)));
    }

    [Theory]
    [InlineData("1_500", 5, 6.5)]
    [InlineData("5_3", 7.5, 18)]
    public void A_gift_of_gold_flies_at_the_top_speed_and_any_other_at_one_of_the_two_below(string offer, double shortest, double longest)
    {
        // Set before the flight starts, since the kind of gift decides its speed. The pet is not
        // tapped, so the time measured is that of a whole flight.
        gm.smallReward = offer.Split('_');
        game.RunUntil(() => game.IsShown("BonusPet/Bird"), atMostSeconds: 250);
        var start = gm.Now;
        game.RunUntil(() => !game.IsShown("BonusPet/Bird"), atMostSeconds: 20);
        Assert.InRange((gm.Now - start).TotalSeconds, shortest, longest);
    }

    [Fact]
    public void A_bat_flies_over_the_mine_and_is_gone_as_soon_as_the_player_leaves_it()
    {
        game.Tap("BtnMenu_6");
        game.RunUntil(() => game.IsShown("BonusPet/Bat"), atMostSeconds: 250);
        Assert.False(game.IsShown("BonusPet/Bird"));

        game.Tap("BtnMenu_1");
        Assert.False(game.IsShown("BonusPet/Bat"));
        // A flight cut short is not a claim, so the next check, at most 61 s later, sends the
        // bird.
        game.RunUntil(() => game.IsShown("BonusPet/Bird"), atMostSeconds: 62);
    }

    private (string Action, string Reward) LastAsked()
    {
        var body = JsonNode.Parse(game.Sent(Api.SetSmallReward)[^1])!;
        // ToJsonString keeps the quotes of a JSON string, so the expected "1" and "2" also prove
        // that the action is sent as a number.
        return (body["actionType"]!.ToJsonString(), (string)body["reward"]!);
    }
}
