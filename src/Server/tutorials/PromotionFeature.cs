/*
 * Checks a link and its comment, stores them and trims the player's posts to the newest ones.
 */
namespace Fivefold.Server;

/// <summary>Keeps the links that players send to their posts about the game. Nothing is paid for them.</summary>
public sealed class PromotionFeature() : Feature(1710)
{
    private const int PostsKept = 20;

    public override void Register(Routes routes) => routes.On(Api.SetSNSAction, Promotion.Enter, Store);

    private static Reply Store(Player player, Fields request)
    {
        var (url, comment) = (request.Text("url"), request.Text("comment"));
        // Length counts runes, so an emoji stored as a surrogate pair counts once. The comment may
        // be empty, the link may not.
        Require(url != "" && new[] { url, comment }.All(text => text.EnumerateRunes().Count() <= Promotion.LongestText));
        player.Db.Execute($"""
            INSERT INTO promotion_posts (player_id, url, comment, sent_at) VALUES ({player}, {url}, {comment}, {player.Now})
            """);
        // Runs after the insert so that the new post counts among those kept; LIMIT -1 means no
        // limit, so everything past the offset goes.
        player.Db.Execute($"""
            DELETE FROM promotion_posts WHERE id IN
                (SELECT id FROM promotion_posts WHERE player_id = {player} ORDER BY id DESC LIMIT -1 OFFSET {PostsKept})
            """);
        return new SetSnsAlarm();
    }
}
